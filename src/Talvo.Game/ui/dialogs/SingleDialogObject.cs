/*
 * Runs one line at a time through a bubble. DialogCanvas sets the speaker and InUse, calls
 * PopulateDialogHolder and, if that succeeds, Show, which starts the timer. The timer, a click and
 * Enter all lead to FadeOutAndHandBack, where _isCompleting lets only the first through. After the
 * fade, OnDialogComplete returns the line to the canvas, which calls ResetHolder to free the
 * bubble.
 */
namespace Talvo.Game;

/// <summary>
/// One pooled speech bubble: it fades a line in, floats over its speaker and hands the line back when it has faded out.
/// </summary>
public sealed partial class SingleDialogObject : Component, IClickHandler
{
    private const float TimePerCharacter = 0.35f;
    private const float MinLineSeconds = 1.5f;
    private const float LingerSeconds = 1.6f;
    private const float GroupFadeSeconds = 0.7f;
    private const float CHAR_FADE_BASE_DURATION = 1;
    private const float CHAR_FADE_DURATION_DEVIATION = 0.1f;
    private const float CHAR_FADE_RANDOM_DELAY_MAX = 0.5f;

    public Action<DialogCanvas.SequenceState, Dialog, SingleDialogObject>? OnDialogComplete;

    [Authored] private Label _text = null!;
    [Authored] private Image _underlay = null!;
    [Authored] private Group _group = null!;

    private Frame _holderRect = null!;
    private LocalizedText _stringLocalizer = null!;
    private Dialog? _dialogInUse;
    private DialogCanvas.SequenceState? _seqState;
    private Routine? _timer;
    private bool _isCompleting;

    public bool InUse { get; set; }

    public bool Italics { get; set; }

    /// <summary>Takes a line and sizes the bubble to it; false when the line has no text.</summary>
    public bool PopulateDialogHolder(DialogCanvas.SequenceState sequenceState, Dialog dialog)
    {
        (_dialogInUse, _seqState, _isBelowObject) = (dialog, sequenceState, false);
        // The line is already stored when this fails, so the caller has to reset the bubble, as
        // Advance does before it tries the next line.
        if (StringManager.Instance?.GetString(dialog.TextId) is not { Length: > 0 })
        {
            Log.Info($"[SDO] No text in dialog ID: {sequenceState._currentDialogId}");
            return false;
        }

        _stringLocalizer.Show(dialog.TextId!);
        // Read here only, so Italics must be set before the line is taken.
        _text.Italic = Italics;
        FitUnderlay();
        return true;
    }

    /// <summary>Fades the line in and starts its clock.</summary>
    public void Show()
    {
        // An earlier fade must end before alpha is set, or it would go on writing over the new
        // value.
        Tweens.Finish(_group);
        (_group.Alpha, _group.BlocksPointer, _group.Interactable) = (0, true, true);
        _group.FadeTo(1, GroupFadeSeconds);

        Tweens.Finish(_text);
        TweenUtilities.DOCharFade(_text, 0, 1, CHAR_FADE_BASE_DURATION, CHAR_FADE_DURATION_DEVIATION, CHAR_FADE_RANDOM_DELAY_MAX);
        // Changes the size that FitUnderlay left, so it may run only once per fit: on a wide
        // screen a height of 200 becomes 130, and a second run would make it 84.5.
        TrimToShape();

        // Without a duration of its own, a line of 10 characters gets 3.5 seconds and one of 2
        // gets the least, 1.5. The linger comes on top, so they fade out after 5.1 and 3.1.
        var seconds = _dialogInUse is { Duration: > 0 }
            ? _dialogInUse.Duration
            : Math.Max(MinLineSeconds, TimePerCharacter * _text.CharacterCount);
        _timer = TweenUtilities.RunAfterDelay(FadeOutAndHandBack, seconds + LingerSeconds);
    }

    /// <summary>Starts the fade-out; null when it has begun already.</summary>
    public Tween? CompleteDialog()
    {
        if (_isCompleting)
        {
            return null;
        }

        // Stays set until ResetHolder, so a tap during the fade-out cannot hand the line back
        // twice.
        _isCompleting = true;
        Tweens.Finish(_group);
        return _group.FadeTo(0, GroupFadeSeconds);
    }

    /// <summary>Ends the line before its time.</summary>
    public void ManualCompleteDialog()
    {
        if (!InUse)
        {
            return;
        }

        Log.Info("ManualCompleteDialog called");
        if (!_isCompleting)
        {
            Log.Info("ManualCompleteDialog: is not completing");
            // Left running, the timer could fire after the bubble has taken another line and cut
            // that one short.
            TweenUtilities.StopRoutine(_timer);
            _timer = null;
            FadeOutAndHandBack();
        }
    }

    /// <summary>Frees the bubble for another line.</summary>
    public void ResetHolder()
    {
        (InUse, Italics, _isCompleting, _isBelowObject) = (false, false, false, false);
        (_dialogInUse, _timer, ParentObject, _moveVel) = (null, null, null, Vector2.Zero);
        Deactivate();
    }

    public void Deactivate() => (_group.Alpha, _group.BlocksPointer, _group.Interactable) = (0, false, false);

    void IClickHandler.OnClick(PointerEvent e) => ManualCompleteDialog();

    protected override void OnCreate()
    {
        _holderRect = Require<Frame>();
        _stringLocalizer = _text.Require<LocalizedText>();
        Deactivate();
    }

    protected override void OnUpdate()
    {
        if (!InUse)
        {
            return;
        }

        // Fitting comes before following, which uses the new size to keep the bubble on screen.
        RefitIfChanged();
        FollowSpeaker();

        // On a paused screen "Enter" belongs to the menu.
        if (Input.Pressed("Enter") && Time.Scale > 0)
        {
            ManualCompleteDialog();
        }
    }

    /// <summary>
    /// A second caller gets null from CompleteDialog and registers nothing. The line is read when
    /// the fade is done, so the bubble must not be reset before then.
    /// </summary>
    private void FadeOutAndHandBack() =>
        CompleteDialog()?.WhenDone(() => OnDialogComplete?.Invoke(_seqState!, _dialogInUse!, this));
}
