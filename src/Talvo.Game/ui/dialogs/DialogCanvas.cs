namespace Talvo.Game;

/// <summary>
/// Plays dialog sequences as speech bubbles: queued ones one after another, instant ones beside whatever else is on screen.
/// It never holds back input.
/// </summary>
public sealed partial class DialogCanvas : CanvasBase
{
    /// <summary>Bubbles turn this faint while a path is drawn, so that they hide nothing that it must avoid.</summary>
    private const float DrawingAlpha = 0.25f;
    private const float AlphaPerSecond = 4;

    private static DialogCanvas? s_instance;

    private readonly List<SequenceState> _queuedSequences = [];

    /// <summary>Sequences whose next line found no free bubble.</summary>
    private readonly Queue<SequenceState> _waitingSequences = new();

    private Canvas _canvas = null!;

    public delegate void DialogSequenceComplete(DialogSequence sequence);

    public enum PlayingState { NotPlayed, Playing, Played }

    public static DialogCanvas? Instance => s_instance.IsAlive() ? s_instance : null;

    private static string Level => GeneralTools.GetLoadedLevelName();

    public override bool IsOtherInputAllowed() => true;

    public override void OnInitialize() => _canvas.Camera = Camera.Main;

    public void DisableCanvas() => _canvas.Enabled = false;

    public void QueueLevelStartDialogs()
    {
        Log.Info("[DC] Queuing Level Start Dialogs");
        TryQueue(Level + "_sp");
    }

    /// <summary>
    /// Queues the lines of this midpoint, counted from 1, or else those that serve every midpoint of the level.
    /// </summary>
    public void QueueMidpointDialog(int midpointId)
    {
        if (!TryQueue($"{Level}_mp{midpointId}"))
        {
            TryQueue(Level + "_mp");
        }
    }

    public bool HasEndLevelDialogs()
    {
        Log.Info($"[DC] Checking {Level}_ep");
        return StringManager.Instance?.GetDialogSequence(Level + "_ep") is not null;
    }

    public void QueueEndpointDialogs(DialogSequenceComplete? callback) => TryQueue(Level + "_ep", callback);

    public void QueueSequence(
        DialogSequence sequence, Dictionary<string, SceneObject>? speakerToObjectMap = null,
        DialogSequenceComplete? callback = null) =>
        _queuedSequences.Add(new SequenceState(sequence, speakerToObjectMap, callback));

    /// <summary>Starts a sequence now. When its first speaker has no free bubble it is dropped, callback and all.</summary>
    public void PlayInstantSequence(
        DialogSequence sequence, Dictionary<string, SceneObject>? speakerToObjectMap = null,
        DialogSequenceComplete? callback = null)
    {
        sequence.AnyBehaviour = DialogBehaviour.Override;
        if (sequence.Dialogs is not [var first, ..])
        {
            return;
        }

        Log.Info($"[DC] Instant Dialog: {first.TextId}");
        Log.Info($"[DC] Instant Dialog Speaker: {first.Speaker}");
        if (GetDialogHolder(first.Speaker) is not null)
        {
            Advance(new SequenceState(sequence, speakerToObjectMap, callback));
        }
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Enabled = false;
            Owner.Destroy();
            return;
        }

        s_instance = this;
        _canvas = Require<Canvas>();
    }

    protected override void OnFirstFrame()
    {
        if (UIDisplayScript.Instance is { } screens)
        {
            screens.AddExistingCanvas(this);
        }
        else
        {
            Log.Info("[DC] UIDisplayScript not found");
        }

        _canvas.Camera = Camera.Main;
        SpawnDialogObjects();
        GetNeutralObject();
    }

    protected override void OnUpdate()
    {
        // Bubbles are measured in pixels.
        _canvas.ReferenceSize = Display.Size;
        var alpha = GameControl.Instance?.IsDrawing() == true ? DrawingAlpha : 1;
        _canvas.Alpha = Maths.MoveTowards(_canvas.Alpha, alpha, AlphaPerSecond * Time.Delta);
        for (var waiting = _waitingSequences.Count; waiting > 0; waiting--)
        {
            Advance(_waitingSequences.Dequeue());
        }

        if (_queuedSequences.Count > 0 && !GameControl.IsTutorialRunning && _canvas.Camera is not null)
        {
            PlaceNeutralPoint();
            PlayNextDialogSequence();
        }
    }

    private bool TryQueue(string id, DialogSequenceComplete? callback = null)
    {
        if (StringManager.Instance?.GetDialogSequence(id) is not { } sequence)
        {
            return false;
        }

        QueueSequence(sequence, DialogObjectMapper.GetMapper(id)?.GetMap(), callback);
        return true;
    }

    private void PlayNextDialogSequence()
    {
        if (_queuedSequences[0] is { _state: PlayingState.NotPlayed } head)
        {
            head._state = PlayingState.Playing;
            Advance(head);
        }
    }

    private void PlayNextDialog(SequenceState sequence, Dialog completedDialog, SingleDialogObject completedDialogHolder)
    {
        completedDialogHolder.ResetHolder();
        Advance(sequence);
    }

    /// <summary>Shows the sequence's next line that has a text, waits for a bubble, or ends the sequence.</summary>
    private void Advance(SequenceState sequence)
    {
        while (sequence.NextLine is { } line)
        {
            if (GetDialogHolder(line.Speaker) is not { } bubble)
            {
                _waitingSequences.Enqueue(sequence);
                return;
            }

            sequence._currentDialogId++;
            bubble.ParentObject = GetSpeaker(sequence, line.Speaker);
            bubble.InUse = true;
            bubble.Italics = line.Speaker == RuraThinking;
            if (bubble.PopulateDialogHolder(sequence, line))
            {
                bubble.Show();
                return;
            }

            bubble.ResetHolder();
        }

        End(sequence);
    }

    private void End(SequenceState sequence)
    {
        sequence._state = PlayingState.Played;
        _queuedSequences.Remove(sequence);
        sequence._completeCallback?.Invoke(sequence._sequence);
        Log.Info($"[DC] Dialog sequence {sequence._sequence.SequenceId} ended");
    }

    /// <summary>How far one playing of a sequence has come.</summary>
    public sealed class SequenceState(
        DialogSequence sequence, Dictionary<string, SceneObject>? speakerToObjectMap, DialogSequenceComplete? completeCallback)
    {
        public readonly DialogSequence _sequence = sequence;
        public readonly Dictionary<string, SceneObject>? _speakerToObjectMap = speakerToObjectMap;
        public readonly DialogSequenceComplete? _completeCallback = completeCallback;
        public PlayingState _state;

        /// <summary>The index of the line on screen.</summary>
        public int _currentDialogId = -1;

        public Dialog? NextLine => _sequence.Dialogs.ElementAtOrDefault(_currentDialogId + 1);
    }
}
