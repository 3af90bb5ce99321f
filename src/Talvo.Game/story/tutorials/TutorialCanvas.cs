namespace Talvo.Game;

/// <summary>The card beside the playfield that holds a tutorial's text and the controls for its step.</summary>
public sealed class TutorialCanvas : CanvasBase
{
    private const float SuperThinMatch = 0.5f;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.1f;
    private const float CloseSeconds = 0.5f;
    private const float HintGap = 14;

    /// <summary>What a moved card leaves free at the screen's edge: its gem stands half out of its top.</summary>
    private const float EdgeRoom = 24;

    [Authored] private Label _tutorialText = null!;
    [Authored] private Label _nextText = null!;
    [Authored] private Frame _card = null!;
    [Authored] private Stack _hints = null!;

    /// <summary>Between the card's edge and what stands on it, in canvas units.</summary>
    [Authored] private Vector2 _padding;

    /// <summary>The card's width on a canvas that has room for it.</summary>
    [Authored] private float _width;

    private IntroManager.IntroEvent? _step;
    private Tween? _nextEmphasiseSequence;
    private Vector2 _margins;
    private (bool IsPortrait, Vector2 Shift) _cardShift;
    private (InputDevice Device, Vector2 Screen) _laidOutFor;

    public Label TutorialText => _tutorialText;

    public Label NextText => _nextText;

    public Canvas Canvas { get; private set; } = null!;

    private SceneObject Prompt => _nextText.Owner.Parent!;

    public override bool IsOtherInputAllowed() => !Canvas.Enabled;

    public void Open()
    {
        Tweens.Finish(_nextText);
        Canvas.Enabled = true;
    }

    public void Close()
    {
        Tweens.Finish(_nextText);
        _nextText.FadeTo(0, CloseSeconds).WhenDone(() => Canvas.Enabled = Prompt.Active = false);
    }

    /// <summary>
    /// Insets the text from the left, and from the top: the card follows its text, so a top margin moves the card down, and
    /// a negative one up, as far as the screen leaves it room. A step on the card is laid out again at once.
    /// </summary>
    public void SetMargins(float left, float top)
    {
        _margins = new Vector2(left, top);
        if (_step is not null)
        {
            Show(_step);
        }
    }

    /// <summary>Writes a step on the card in the current language, and fits the card to it.</summary>
    public void Show(IntroManager.IntroEvent step)
    {
        (_step, _laidOutFor) = (step, (Input.LastDevice, Display.Size));
        _nextEmphasiseSequence?.Finish();
        _nextText.Alpha = 1;
        var width = MathF.Min(_width, Canvas.Size.X - _padding.X);
        var hints = ShowHints(step, width - 2 * _padding.X);
        var footer = _padding.Y + hints + (hints > 0 ? HintGap : 0);
        _card.Size = new Vector2(width, footer + ShowText(step, width - 2 * _padding.X, footer) + _padding.Y);
        PlaceCard();
    }

    public void EmphasiseNext()
    {
        _nextEmphasiseSequence?.Finish();
        _nextEmphasiseSequence = new TweenSequence().For(this)
            .Then(Prompt.Transform.ScaleTo(PulseScale, PulseSeconds)).Then(Prompt.Transform.ScaleTo(1, PulseSeconds));
    }

    protected override void OnCreate()
    {
        Canvas = Require<Canvas>();
        Prompt.Active = false;
    }

    protected override void OnFirstFrame()
    {
        if (GeneralTools.IsSuperThinScreen())
        {
            Canvas.Match = SuperThinMatch;
        }
    }

    protected override void OnLateUpdate()
    {
        _card.Require<Group>().Alpha = _tutorialText.Alpha;
        if (_step is not null && _tutorialText.Alpha > 0 && _laidOutFor != (Input.LastDevice, Display.Size))
        {
            Show(_step);
        }
    }

    private void PlaceCard()
    {
        // A turn of the screen puts the card back where the layout has it.
        var authored = _card.Offset - (_cardShift.IsPortrait == Layout.IsPortrait ? _cardShift.Shift : Vector2.Zero);
        _card.Offset = authored;
        _card.Place();
        var centre = _card.Transform.LocalPosition.Y;
        var room = (Canvas.Size.Y - _card.Size.Y) / 2 - EdgeRoom;
        var (lowest, highest) = (Math.Min(0, -room - centre), Math.Max(0, room - centre));
        _cardShift = (Layout.IsPortrait, new Vector2(0, Math.Clamp(-_margins.Y, lowest, highest)));
        _card.Offset = authored + _cardShift.Shift;
    }

    /// <summary>Gives the height of the hints that the step and the device in use have.</summary>
    private float ShowHints(IntroManager.IntroEvent step, float width)
    {
        var hints = _hints.Owner.GetAllInChildren<TutorialHint>(includeInactive: true);
        foreach (var hint in hints)
        {
            hint.Show(hint.Owner == Prompt ? step.CanTouchProgressEvent : hint.Explains(step.IntroText), width);
        }

        List<Vector2> sizes = [.. hints.Where(hint => hint.Owner.Active).Select(hint => hint.Require<Frame>().Size)];
        if (sizes.Count == 0)
        {
            return 0;
        }

        var isRow = _hints.Direction == StackDirection.Row;
        var length = sizes.Sum(size => isRow ? size.X : size.Y) + (sizes.Count - 1) * _hints.Gap;
        var height = isRow ? sizes.Max(size => size.Y) : length;
        var frame = _hints.Require<Frame>();
        (frame.Offset, frame.Size) = (new Vector2(0, _padding.Y), new Vector2(width, height));
        frame.Transform.Scale = new Vector2(isRow ? MathF.Min(1, width / length) : 1);
        return height;
    }

    /// <summary>Gives the height of the words. They stand on the footer, so leading blank lines cannot push them off.</summary>
    private float ShowText(IntroManager.IntroEvent step, float width, float footer)
    {
        var frame = _tutorialText.Require<Frame>();
        frame.Size = new Vector2(width - _margins.X, Canvas.Size.Y);
        frame.Offset = new Vector2(_margins.X / 2, footer);

        var words = StringManager.Instance?.GetString(step.IntroText) ?? "";
        _tutorialText.UseCurrentLanguage();
        (_tutorialText.Text, _tutorialText.MaxSize) = (words, _tutorialText.Size);
        var height = _tutorialText.TextSize.Y;
        _tutorialText.Text = step.Prepend + words;
        return height;
    }
}
