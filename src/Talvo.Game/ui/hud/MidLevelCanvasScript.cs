/*
 * Runs in two taps. StartCanvas plays an entrance sequence, and OnUpdate reads a tap during it as
 * a skip and a tap after it as the order to proceed. Proceed calls EndCanvas, which invokes the
 * end callback, fades the widgets and closes the canvas. The callback and the transition must be
 * handed over beforehand: without a transition that has started, the entrance can't be skipped and
 * has to run out.
 */
namespace Talvo.Game;

/// <summary>The screen between two levels of a sequence: it counts up the points left while the view pans behind it.</summary>
public sealed class MidLevelCanvasScript : CanvasBase
{
    private const float SecondsAfterSkip = 0.1f;
    private const float ScreensToFall = 3;

    private static readonly Colour s_green = Colour.FromBytes(137, 171, 93);

    [Authored] private Image _background = null!;
    [Authored] private Label _totalBlancText = null!;
    [Authored] private Label _totalBlancLabel = null!;
    [Authored] private Image _resetLevelButton = null!;
    [Authored] private Label _resetLevelText = null!;
    [Authored] private Label _tapText = null!;

    /// <summary>The ornaments around the total, which leave with it.</summary>
    [Authored] private Group? _ornaments;

    private Canvas _canvas = null!;
    /// <summary>
    /// Null means that there is nothing to skip. EndCanvas uses the same field for its fade-out.
    /// </summary>
    private TweenSequence? _showSequence;
    /// <summary>
    /// True once a tap may proceed, whether the entrance ran out or was skipped.
    /// </summary>
    private bool _skipTapped;
    private bool _proceedTapped;
    private Action? _endAction;
    private Transition? _activeTransition;

    // A finger counts for as long as it is down, a mouse button or a key only as it goes down.
    private static bool IsTapped => Input.Touches is [{ IsMouse: false }, ..] || Input.Tapped || Input.Pressed("Enter");

    public override bool IsOtherInputAllowed() => false;

    public void SetTransition(Transition transition) => _activeTransition = transition;

    public void SetEndCallback(Action endAction) => _endAction = endAction;

    public void StartCanvas(int totalBlanc)
    {
        Log.Info(FormattableString.Invariant($"Canvas: {Display.Height}, {_canvas.PixelsPerUnit}"));
        _background.Tint = Colour.Black;
        HideAll();
        var total = _totalBlancText.Require<Frame>();
        // The authored place must be read before the next line moves the total away, because the
        // slide below ends there.
        var place = total.Offset;
        // With a display height of 1000, the total starts 3000 further along y.
        total.Offset += new Vector2(0, ScreensToFall * Display.Height);
        _totalBlancText.Text = "0";
        // The steps overlap, as each gives its own start time. The slide ends at 0.5 + 3.5 = 4
        // seconds, just as the tap text starts to appear, and that text is the last to finish, at
        // 4.2.
        _showSequence = new TweenSequence().For(this)
            .At(0, _background.FadeTo(1, 1.5f))
            .At(0.5f, _resetLevelText.FadeTo(1, 1))
            .At(0.5f, _resetLevelButton.FadeTo(1, 1))
            .At(0.5f, TweenUtilities.TweenNumberText(_totalBlancText, totalBlanc, 2))
            .At(0.5f, total.SlideTo(place, 3.5f))
            .At(1.5f, _background.TintTo(s_green, 1))
            .At(4, _tapText.FadeTo(1, 0.2f))
            .Call(() => (_showSequence, _skipTapped) = (null, true));
    }

    /// <summary>Starts the next level at once, and fades away over it.</summary>
    public void EndCanvas(float duration = 1.5f)
    {
        _endAction?.Invoke();
        _showSequence = new TweenSequence().For(this).At(0, _ornaments?.FadeTo(0, duration));
        Widget[] widgets = [_background, _totalBlancLabel, _totalBlancText, _resetLevelText, _resetLevelButton, _tapText];
        // Every fade starts at 0, so the widgets vanish together and the canvas closes only after
        // the last of them.
        Array.ForEach(widgets, widget => _showSequence.At(0, widget.FadeTo(0, duration)));
        _showSequence.WhenDone(() => UIDisplayScript.Instance?.Close(CanvasNames.NEWENDLEVELCANVAS));
    }

    public void HideAll() => _background.Alpha = _tapText.Alpha = _resetLevelButton.Alpha = _resetLevelText.Alpha = 0;

    public void SetBackgroundColour(Colour newColour, float duration)
    {
        // A duration of zero or less sets the colour at once, without a tween.
        if (duration <= 0)
        {
            _background.Tint = newColour;
        }
        else
        {
            _background.TintTo(newColour, duration);
        }
    }

    protected override void OnCreate()
    {
        // StartCanvas reads this canvas, so it can't run before the object is created.
        _canvas = Require<Canvas>();
        _canvas.Camera = Camera.Main;
    }

    protected override void OnFirstFrame() => HideAll();

    protected override void OnUpdate()
    {
        if (_proceedTapped || !IsTapped)
        {
            return;
        }

        // This is asked first, so that once the entrance is over a tap proceeds and no longer
        // tries to skip.
        if (_skipTapped)
        {
            Proceed();
        }
        else if (_showSequence is not null && _activeTransition is { CurrentState: not Transition.TransitionState.NotStarted })
        {
            Skip();
        }
    }

    private void Skip()
    {
        Log.Info("[MLC] Completing sequence");
        _showSequence?.Finish();
        // Clearing the field stops a finger that stays down from skipping again on the next frame.
        _showSequence = null;
        // The pan is a tween of its own, found by name, so finishing the sequence doesn't finish
        // it. Nothing happens if no such tween is found.
        TweenManager.GetTween(PanUpTransition.PanName)?.Finish();
        _activeTransition?.EndTransition();
        this.After(SecondsAfterSkip, () => _skipTapped = true);
    }

    private void Proceed()
    {
        Log.Info("[MLC] Ending Midlevelcanvas");
        // Set before the canvas ends, so that later taps during the fade don't invoke the end
        // callback a second time.
        _proceedTapped = true;
        EndCanvas();
    }
}
