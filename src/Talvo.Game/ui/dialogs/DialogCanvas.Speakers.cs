/*
 * Keeps three pools of bubbles, filled on the canvas's first frame, and finds for a line both a
 * free bubble and the object it floats over. Advance asks GetDialogHolder first and, on null, lets
 * the sequence wait for a later update; only with a bubble in hand does it call GetSpeaker. InUse
 * alone marks a bubble as taken: Advance sets it and ResetHolder clears it.
 */
namespace Talvo.Game;

// Which bubble a line gets, and whom it floats over.
public sealed partial class DialogCanvas
{
    private const int RURA_DIALOG_COUNT = 3;
    private const int ZIDUDE_DIALOG_COUNT = 3;
    private const int NEUTRAL_DIALOG_COUNT = 2;

    private const string Rura = "Rura";
    /// <summary>
    /// Shares Rura's pool but has no case in GetSpeaker, so unless the sequence's map names it, the
    /// line floats over the neutral point.
    /// </summary>
    private const string RuraThinking = "RuraNeutral";
    private const string Zidude = "Zidude";
    private const string Boss = "Boss";

    /// <summary>Where a line without a speaker floats, as a fraction of the screen's height.</summary>
    private const float NeutralHeightLandscape = 0.85f, NeutralHeightPortrait = 0.95f;

    private readonly List<SingleDialogObject> _ruraDialogs = [];
    private readonly List<SingleDialogObject> _zidudeDialogs = [];
    private readonly List<SingleDialogObject> _neutralDialogs = [];

    [Authored] private Template _ruraDialogTemplate = null!;
    [Authored] private Template _zidudeDialogTemplate = null!;
    [Authored] private Template _neutralDialogTemplate = null!;

    /// <summary>Unused: lines without a speaker float over an object that the canvas makes and places itself.</summary>
    [Authored] public SceneObject? _neutralPoint;

    private SceneObject? _neutralObject;

    /// <summary>True while any bubble holds a line.</summary>
    public bool IsPlaying() => IsInUse(_ruraDialogs) || IsInUse(_zidudeDialogs) || IsInUse(_neutralDialogs);

    /// <summary>Whether an object is the stand-in for speakers who have none.</summary>
    public bool IsNeutralPoint(SceneObject? speaker) => speaker == _neutralObject;

    private static bool IsInUse(List<SingleDialogObject> pool) => pool.Exists(static bubble => bubble.InUse);

    private void SpawnDialogObjects()
    {
        FillPool(_ruraDialogs, _ruraDialogTemplate, RURA_DIALOG_COUNT);
        FillPool(_zidudeDialogs, _zidudeDialogTemplate, ZIDUDE_DIALOG_COUNT);
        FillPool(_neutralDialogs, _neutralDialogTemplate, NEUTRAL_DIALOG_COUNT);
    }

    private void FillPool(List<SingleDialogObject> pool, Template template, int count)
    {
        while (pool.Count < count)
        {
            var bubble = template.Spawn(Owner).Require<SingleDialogObject>();
            // Attached once, for the life of the bubble. PlayNextDialog resets the bubble before
            // it advances the sequence, so the same one can serve the next line.
            bubble.OnDialogComplete += PlayNextDialog;
            pool.Add(bubble);
        }
    }

    /// <summary>
    /// Finds a bubble without claiming it. A full pool gives null even when another has room: a
    /// fourth Rura line waits while neutral bubbles are free.
    /// </summary>
    private SingleDialogObject? GetDialogHolder(string speaker)
    {
        var pool = speaker switch
        {
            Rura or RuraThinking => _ruraDialogs,
            Zidude => _zidudeDialogs,
            _ => _neutralDialogs,
        };
        return pool.Find(static bubble => !bubble.InUse);
    }

    private SceneObject GetSpeaker(SequenceState sequence, string speaker)
    {
        // The sequence's own map goes before the built-in names. A mapped object that is no longer
        // alive leads to the neutral point, not to the built-in one.
        var found = sequence._speakerToObjectMap?.GetValueOrDefault(speaker) ?? speaker switch
        {
            Rura => GameControl.Instance?.GetBee(Tags.BLUE),
            Zidude => GameControl.Instance?.GetBee(Tags.RED),
            Boss => Search.ByName("Void"),
            _ => null,
        };
        return found.IsAlive() ? found : PlaceNeutralPoint();
    }

    /// <summary>
    /// Makes the point anew if the earlier one has been destroyed, so callers need no null check.
    /// </summary>
    private SceneObject GetNeutralObject() =>
        _neutralObject.IsAlive() ? _neutralObject : _neutralObject = new SceneObject("NeutralPoint");

    private SceneObject PlaceNeutralPoint()
    {
        var point = GetNeutralObject();
        var height = GeneralTools.IsWidescreen() ? NeutralHeightLandscape : NeutralHeightPortrait;
        // Worked out at each call, since the screen's size and shape can change: a wide 1920 by
        // 1080 screen gives (960, 918).
        point.Transform.Position = _canvas.FromScreen(Display.Size * new Vector2(0.5f, height));
        return point;
    }
}
