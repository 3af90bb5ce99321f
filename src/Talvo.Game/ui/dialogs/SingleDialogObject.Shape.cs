namespace Talvo.Game;

// The bubble's size and place. Every length is in screen pixels.
public sealed partial class SingleDialogObject
{
    private const float FontSizeMultiplier = 0.0213f;

    /// <summary>In pixels: the multiplier alone falls under it only in windows less than about 660 pixels high.</summary>
    private const float MinFontSize = 14;

    private const float MinDialogWidthPortrait = 5f / 24;
    private const float MinDialogWidthPortraitThin = 7f / 36;
    private const float MinDialogHeightPortrait = 15f / 128;
    private const float MinDialogWidthLandscape = 15f / 128;
    private const float MinDialogHeightLandscape = 1f / 6;
    private const float WidthFactor = 1.8f, ThinWidthFactor = 1.67f, HeightFactor = 2;
    private const float PortraitHeightFactor = 0.9f, LandscapeHeightFactor = 0.65f, PortraitExtraWidth = 100;

    private const float Spread = 10;
    private const float ClearanceAbove = 1.5f;
    private const float WideAspect = 16f / 9;
    private const float AspectTolerance = 1e-3f;
    private const float SmoothSeconds = 0.8f;
    private const float MaxSpeed = 600;

    /// <summary>
    /// The text size that the card's pictures and the lengths below are drawn for; they all scale with the text.
    /// </summary>
    private const float DesignSize = 21;
    private const float LineWidth = 300;
    private const float TailInset = 46;
    private const float TailRoom = 10;

    private static readonly Vector2 s_cardPadding = new(76, 52);

    /// <summary>The solid shape around the text. The underlay is the glow around that, and the room it keeps on screen.</summary>
    [Authored] private Image _card = null!;
    [Authored] private Frame _tail = null!;
    [Authored] private float _spreadSpeed = 0.8f;

    private (Vector2 Screen, string Text) _fittedFor;
    private Vector2 _objectExtentsScreen;
    private Vector2 _moveVel;
    private Vector2 _speakerWas;
    private bool _isBelowObject;
    private float _loopTime;

    /// <summary>The speaker. Setting one moves the bubble onto it at once.</summary>
    public SceneObject? ParentObject
    {
        get;
        set
        {
            field = value;
            if (value is not null && Camera.Main is { } camera)
            {
                MeasureSpeaker();
                _holderRect.Offset = _speakerWas = camera.WorldToScreen(value.Transform.Position);
            }
        }
    }

    private Frame UnderlayFrame => _underlay.Require<Frame>();

    private Vector2 CardSize => _card.Require<Frame>().Size;

    private void RefitIfChanged()
    {
        if (_fittedFor != (Display.Size, _text.Text))
        {
            MeasureSpeaker();
            FitUnderlay();
            TrimToShape();
        }
    }

    private void MeasureSpeaker()
    {
        if (ParentObject.IsAlive())
        {
            _objectExtentsScreen = ParentObject.Transform.GetExtents();
        }
    }

    /// <summary>
    /// The speaker's measured height. The measure is the speaker's real half-height times half the screen's aspect, so
    /// on a screen narrower than 4:3 the clearance above falls short of the speaker's top and the bubble would sit on its
    /// face. There the speaker is taken as it measures at 16:9.
    /// </summary>
    private float SpeakerHeight =>
        Display.Aspect * ClearanceAbove / 2 >= 1 - AspectTolerance
            ? _objectExtentsScreen.Y
            : _objectExtentsScreen.Y * WideAspect / Display.Aspect;

    private void FitUnderlay()
    {
        _fittedFor = (Display.Size, _text.Text);
        FitText();
        var isThin = GeneralTools.IsSuperThinScreen();
        var least = GeneralTools.IsWidescreen()
            ? new Vector2(MinDialogWidthLandscape, MinDialogHeightLandscape)
            : new Vector2(isThin ? MinDialogWidthPortraitThin : MinDialogWidthPortrait, MinDialogHeightPortrait);
        var size =
            Vector2.Max(least * Display.Size, _text.TextSize * new Vector2(isThin ? ThinWidthFactor : WidthFactor, HeightFactor));
        UnderlayFrame.Size = size.WithX(Math.Min(size.X, Display.Width));
    }

    private void FitText()
    {
        _text.AutoSize = false;
        _text.Size = Math.Max(Display.Height * FontSizeMultiplier, MinFontSize);
        var scale = _text.Size / DesignSize;
        var widest = Display.Width - s_cardPadding.X * scale;

        // Japanese stays on one line for as long as the screen has room for it.
        var isJapanese = StringManager.Instance?.GetCurrentLangId() == Language.JAPANESE;
        _text.Require<Frame>().Size = new Vector2(isJapanese ? widest : Math.Min(widest, LineWidth * scale), Display.Height);
        _card.Require<Frame>().Size = _text.TextSize + s_cardPadding * scale;
        _card.BorderScale = scale;
        _tail.Transform.Scale = new Vector2(scale);
    }

    private void TrimToShape()
    {
        var size = UnderlayFrame.Size;
        UnderlayFrame.Size = GeneralTools.IsWidescreen()
            ? size.WithY(size.Y * LandscapeHeightFactor)
            : new Vector2(Math.Min(size.X + PortraitExtraWidth, Display.Width), size.Y * PortraitHeightFactor);
    }

    private void FollowSpeaker()
    {
        _loopTime = Maths.Wrap(_loopTime + Time.Delta * _spreadSpeed, MathF.Tau);
        if (!ParentObject.IsAlive() || Camera.Main is not { } camera)
        {
            return;
        }

        var speaker = camera.WorldToScreen(ParentObject.Transform.Position);

        // The bubble rides along with its speaker; on the spring alone, a bee walking upwards would catch up and hide under it.
        var carried = _holderRect.Offset + speaker - _speakerWas;
        _speakerWas = speaker;
        var place = Maths.SpringTowards(carried, Target(speaker), ref _moveVel, SmoothSeconds, MaxSpeed, Time.Delta);
        _holderRect.Offset = KeptOnScreen(place, CardSize);
        PointTailAt(speaker);
    }

    private Vector2 Target(Vector2 speaker)
    {
        var size = Vector2.Max(UnderlayFrame.Size, CardSize + new Vector2(0, 2 * TailRoom * _card.BorderScale));
        var target = speaker + new Vector2(0, ClearanceAbove * SpeakerHeight + size.Y / 2)
            + VectorTools.GetInfinityLoop(_loopTime, Spread);
        _isBelowObject |= target.Y + size.Y / 2 >= Display.Height;
        return KeptOnScreen(_isBelowObject ? target.WithY(speaker.Y - SpeakerHeight - size.Y / 2) : target, size);
    }

    private static Vector2 KeptOnScreen(Vector2 centre, Vector2 size) =>
        Vector2.Max(Vector2.Min(centre, Display.Size - size / 2), size / 2);

    private void PointTailAt(Vector2 speaker)
    {
        var reach = Math.Max(0, CardSize.X / 2 - TailInset * _card.BorderScale);
        _tail.Owner.Active = DialogCanvas.Instance?.IsNeutralPoint(ParentObject) != true;

        // By where the bubble is, not where it is going: it takes a moment to cross over.
        var isBelow = _holderRect.Offset.Y < speaker.Y;
        _tail.Anchor = isBelow ? Anchor.Top : Anchor.Bottom;
        _tail.Offset = new Vector2(Math.Clamp(speaker.X - _holderRect.Offset.X, -reach, reach), 0);
        _tail.Transform.LocalAngle = isBelow ? 180 : 0;
    }
}
