/*
 * Prepares a hidden hand in BeginPlay, then queues the drawing lesson: a first path that the hand
 * demonstrates, a touch on the bee, a second path and the Play button. The steps' enter and leave
 * callbacks share two flags with OnDrawBegin, which clears the dark at a path's first stroke;
 * Darken brings it back when the path's step is over. Without a HUD only the first path is taught.
 * A restart skips BeginPlay's preparation, so the hand can be null.
 */
namespace Talvo.Game;

/// <summary>Teaches drawing: a path, starting over, the bonus crystal, and Play.</summary>
public sealed class Intro1_2 : LevelIntro
{
    private const float HandRestSeconds = 1;
    private const float HandMoveSeconds = 0.8f;
    private const float HandFadeSeconds = 0.3f;
    private const float SlowFadeSeconds = 0.6f;
    private const float QuickFadeSeconds = 0.3f;
    private const float ButtonStartScale = 1.5f;
    private const float ButtonEndScale = 0.7695984f;
    private const float ButtonDepth = 4;

    /// <summary>
    /// The negative height mirrors the picture top to bottom.
    /// </summary>
    private static readonly Vector2 s_handScale = new(0.3f, -0.3f);
    private static readonly Vector2 s_firstTextOffset = new(0, -40);
    private static readonly Vector2 s_buttonPlaceWithoutHud = new(-0.27f, -12.1f);

    [Authored] public SceneObject endCrystal = null!;
    [Authored] public SceneObject? yellowCrystal;
    [Authored] public Picture? cursorSprite;
    [Authored] public Picture? playButtonSprite;

    /// <summary>The hand passes the first of these on its way to the crystal.</summary>
    [Authored] public SceneObject[] Path = [];

    /// <summary>Has the polygon whose sides are traced in the dark.</summary>
    [Authored] public SceneObject outlineBackground = null!;

    /// <summary>From the bee, and from the crystal, to the hand.</summary>
    [Authored] public Vector2 offset = new(0, 2);

    // Level files carry these three; the tutorial does not read them.
    [Authored] public SceneObject? blueres1;
    [Authored] public SceneObject? blueres2;
    [Authored] public float tweenDur = 0.5f;

    [Authored] private SceneObject? _hexHighlighter;

    /// <summary>Lends its shape to the outline, so that the shore is written only once.</summary>
    [Authored] private HitPolygon? _shore;

    private SceneObject? cursor;
    private SceneObject? _fakePlayButton;
    /// <summary>
    /// How far the button has flown: 0 at the centre of the view, 1 at the real button's place.
    /// </summary>
    private float _buttonFlight;
    private PathEraser? _eraser;
    /// <summary>
    /// True while a path step waits for its stroke; strokes at other times must not clear the dark.
    /// </summary>
    private bool _isInDrawTutorial;
    /// <summary>
    /// Makes the dark clear once in each path step, and has to be reset before the second.
    /// </summary>
    private bool _hasActivatedBeeDraw;

    private static BeeScript Bee => Control.GetBeeScript(Tags.BLUE)!;

    private static PlayingCanvasScript? Hud => UIDisplayScript.Instance?.GetPlayingCanvasScript();

    public override void BeginPlay()
    {
        base.BeginPlay();
        if (IsRestart)
        {
            return;
        }

        // TriggerIntroEvent refuses a trigger whose key is saved, so deleting the key makes this
        // one available again.
        PPrefWrapper.DeleteKey(nameof(IntroManager.IntroTriggerEvent.DRAWTUTORIAL));
        cursor = new SceneObject("Hand") { Active = false };
        cursor.Add(new Sprite { Picture = cursorSprite, SortingLayer = SortingLayers.FOREGROUND, Order = 2 });
        // The lifetime is 2 × 0.8 = 1.6 seconds, the length of both moves, so the line still
        // reaches back to the bee when the hand arrives at the crystal.
        cursor.Add(new Trail
        {
            Lifetime = 2 * HandMoveSeconds,
            Width = 0.4f,
            EndWidth = 0.4f,
            SortingLayer = SortingLayers.FOREGROUND,
            Order = 1,
            StartColour = Colour.FromRgb(0xC4ECFF),
            EndColour = Colour.FromRgb(0x2EA8FF).WithAlpha(0),
        });
        (cursor.Transform.Scale, cursor.Transform.Position) = (s_handScale, Bee.Transform.Position + offset);
        Log.Info("[1-2 Tut] BeginPlay called");
    }

    public override void StartIntro()
    {
        Log.Info("[1-2 Tut] StartIntro called");
        base.StartIntro();
    }

    protected override void QueueSteps(IntroManager intros)
    {
        // Stays subscribed across the steps; the flags decide which strokes count.
        Bee.OnDrawBegin += OnDrawBegin;
        OffsetText(s_firstTextOffset);
        var (body, line) = (Bee.BeeSprite.Owner, Bee.LineRender.Owner);
        intros.EnqueueIntroDrawEventWithInitCallback(
            tq_string.DrawTutorial1, time: 4, EnterFirstPath, LeaveFirstPath, Bee,
            cursor, endCrystal, body, line, DrawTrail.GetTrail(Tags.BLUE)?.TrailRenderer.Owner, outlineBackground);
        // Leaves before the eraser is switched off, because the step that switches it on again is
        // not queued in this case.
        if (Hud is null)
        {
            return;
        }

        _eraser = Search.First<PathEraser>();
        // Off until RemoveFakePlayButton, so the player cannot erase with it during the lesson.
        _eraser?.Enabled = false;
        intros.EnqueueIntroTouchBeeEventWithInitCallback(
            tq_string.DrawTutorial3, time: 2, () => _hexHighlighter?.Active = true, () => _hexHighlighter?.Active = false,
            Bee, body);
        intros.EnqueueIntroDrawEventWithInitCallback(
            tq_string.DrawTutorial2, time: 2, EnterSecondPath, () => Darken(QuickFadeSeconds), Bee,
            body, endCrystal, yellowCrystal, line);
        intros.EnqueueIntroEventWithInitCallback(tq_string.DrawTutorial4, time: 1.6f, ShowFakePlayButton, RemoveFakePlayButton);
    }

    // Placed anew in every step, because the real button moves when the window changes shape.
    protected override void OnLateUpdate()
    {
        if (_fakePlayButton.IsAlive() && Camera.Main is { } camera)
        {
            _fakePlayButton.Transform.Position = Vector2.Lerp(camera.View.Centre, PlayButtonPlace(), _buttonFlight);
        }
    }

    private static void OffsetText(Vector2 by)
    {
        // On very thin screens the card keeps the place that its layout gives it.
        if (!GeneralTools.IsSuperThinScreen())
        {
            IntroManager.Instance?.OffsetTextPosition(by);
        }
    }

    private static Vector2 PlayButtonPlace()
    {
        // With no button to measure, the flight ends at a fixed place.
        if (Hud?.GetUiElements(PlayingCanvasScript.UIElements.PLAY)?.Get<Frame>() is not { } button)
        {
            return s_buttonPlaceWithoutHud;
        }

        // Its canvas does not place it while it is hidden.
        button.Place();
        return button.Transform.Position;
    }

    private void EnterFirstPath()
    {
        var outline = outlineBackground.Require<HitPolygon>();
        // Taken over before the outline is traced; without a shore the polygon keeps its own
        // paths.
        outline.Paths = _shore?.Paths ?? outline.Paths;
        EffectsTools.OutlineCollider(outline);
        cursor?.Active = true;
        Demonstrate();
        _isInDrawTutorial = true;
    }

    /// <summary>Leads the hand from the bee to the crystal, again and again until the player takes over.</summary>
    private void Demonstrate()
    {
        if (cursor is null)
        {
            return;
        }

        var hand = cursor.Require<Sprite>();
        (cursor.Transform.Position, hand.Alpha) = (Bee.Transform.Position + offset, 0);
        // The hand has just jumped back to the bee, and an uncleared trail would draw that jump as
        // a line.
        cursor.Require<Trail>().Clear();
        // One round takes 0.3 + 0.7 + 0.8 + 0.8 + 1 + 0.3 = 3.9 seconds and then starts the next.
        // The easing speeds the hand up towards Path[0] and slows it down after, so it does not
        // halt there. Path needs at least one entry.
        new TweenSequence().For(cursor)
            .Then(hand.FadeTo(1, HandFadeSeconds))
            .Wait(HandRestSeconds - HandFadeSeconds)
            .Then(cursor.Transform.MoveTo(Path[0].Transform.Position, HandMoveSeconds).Eased(Ease.InSine))
            .Then(cursor.Transform.MoveTo(endCrystal.Transform.Position + offset, HandMoveSeconds).Eased(Ease.OutSine))
            .Wait(HandRestSeconds)
            .Then(hand.FadeTo(0, HandFadeSeconds))
            .WhenDone(Demonstrate);
    }

    /// <summary>
    /// Darkens again for the touch step. The new offset replaces the first one's margin of -40 with
    /// -6.23 and is not added to it.
    /// </summary>
    private void LeaveFirstPath()
    {
        Darken(SlowFadeSeconds);
        OffsetText(IntroManager.CrystalTextOffset);
    }

    /// <summary>
    /// The first path left _hasActivatedBeeDraw set; unless it is cleared, OnDrawBegin would ignore
    /// the second path and the screen would stay dark.
    /// </summary>
    private void EnterSecondPath()
    {
        (_isInDrawTutorial, _hasActivatedBeeDraw) = (true, false);

        // The touch that ended the step before may have become this step's stroke already.
        if (Bee is { IsDrawing: true, TouchPositions.Count: > 0 })
        {
            OnDrawBegin(Bee, isFirst: true);
        }
    }

    private void OnDrawBegin(BeeScript bee, bool isFirst)
    {
        if (!isFirst || !_isInDrawTutorial || _hasActivatedBeeDraw)
        {
            return;
        }

        _hasActivatedBeeDraw = true;
        ScreenFade.Instance?.FadeToClear(null, SlowFadeSeconds, fadeSound: false, fadeFromCurrentAlpha: true);
        outlineBackground.Active = false;
        if (cursor is not null)
        {
            // Ends the demonstration for good, since each finished round starts another.
            Tweens.Stop(cursor);
            cursor.Active = false;
        }
    }

    private void Darken(float seconds)
    {
        // Cleared together with the darkening, so that a touch on the bee in the next step does
        // not lift the dark again.
        _isInDrawTutorial = false;
        ScreenFade.Instance?.FadeTo(IntroManager.Darkness, null, seconds);
    }

    /// <summary>
    /// Shows a copy of the Play button above the interface, because IntroManager hides the real one
    /// while a tutorial runs.
    /// </summary>
    private void ShowFakePlayButton()
    {
        _fakePlayButton = new SceneObject("FakePlayButton");
        _fakePlayButton.Add(new Sprite { Picture = playButtonSprite, SortingLayer = SortingLayers.OVERUI });
        var button = _fakePlayButton.Transform;
        (button.Position, button.Depth, button.Scale) = (Camera.Main!.View.Centre, ButtonDepth, new Vector2(ButtonStartScale));
        // After 0.5 seconds the flight takes 1 second; the shrinking starts 0.15 into it and lasts
        // 0.85, so both end together, 1.5 seconds after the start.
        new TweenSequence().For(button).Delayed(0.5f)
            .Then(Tween.Value(0f, 1f, 1, flight => _buttonFlight = flight))
            .At(0.15f, button.ScaleTo(ButtonEndScale, 0.85f));
    }

    private void RemoveFakePlayButton()
    {
        _fakePlayButton?.Require<Sprite>().FadeTo(0, 0.5f).WhenDone(() => _fakePlayButton.Destroy());
        // The lesson's last step is over, so erasing is allowed again.
        _eraser?.Enabled = true;
    }
}
