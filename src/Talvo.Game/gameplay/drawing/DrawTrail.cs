/*
 * Reacts to the draw events of the bees that share this object's tag. A begin or reset puts the
 * trail at the path's end and hides the circle, updates move it along, a release with no valid
 * path shows the circle, and an end switches trail and circle off. The HUD's play button makes a
 * visible circle pulse when the paths are not ready. OnCreate must run before OnInitialize, which
 * looks at the head's parts to decide what to subscribe to.
 */
namespace Talvo.Game;

/// <summary>The sparkle that follows the drawing head of one colour, and the circle that marks an unfinished stroke.</summary>
public sealed class DrawTrail : IngameInitializable
{
    private const float PulseSeconds = 1.5f;
    private const float PulseSpinFactor = 12;

    private ParticleEmitter? ps;
    private Sprite? trailHeadCircle;
    private Rotate? circleRotate;
    private float originalRotateSpd;
    private Tween? _circleTween;

    public Trail TrailRenderer { get; private set; } = null!;

    public ParticleEmitter? HeadParticle { get; private set; }

    public static DrawTrail? GetTrail(string tag) => Search.All<DrawTrail>().FirstOrDefault(trail => trail.Owner.Tag == tag);

    public override void OnInitialize()
    {
        ListenToPlayButton();
        foreach (var bee in GameControl.Instance?.bees.Where(bee => bee.Owner.Tag == Owner.Tag) ?? [])
        {
            bee.OnDrawUpdate += MoveTrail;
            // Without a head emitter or circle, the trail still follows the stroke but hears none
            // of the other events.
            if (HeadParticle is null || trailHeadCircle is null)
            {
                continue;
            }

            bee.OnDrawBegin += OnDrawBegin;
            bee.OnDrawResetPath += OnDrawResetPath;
            bee.OnDrawReleased += OnDrawReleased;
            bee.OnDrawEnd += OnDrawEnd;
        }
    }

    public override void OnPostRestart()
    {
        ListenToPlayButton();
        HideCircle();
    }

    public void MoveTrail(BeeScript bee, Vector2 previousTouchPosition, Vector2 currentTouchPosition, bool pointAdded)
    {
        Transform.Position = currentTouchPosition;
        ps?.Emit(1);
    }

    /// <summary>Stops the head's sparkle and marks the spot with the circle.</summary>
    public void StopHeadEmphasis()
    {
        HeadParticle?.Stop();
        ShowCircle();
    }

    protected override void OnCreate()
    {
        ps = Owner.Get<ParticleEmitter>();
        TrailRenderer = Owner.Require<Trail>();
        // The first child has to be the head; its emitter, its circle and the circle's rotation
        // are optional.
        var head = Owner.Children[0];
        HeadParticle = head.Get<ParticleEmitter>();
        trailHeadCircle = head.Find("Circle")?.Get<Sprite>();
        circleRotate = trailHeadCircle?.Owner.Get<Rotate>();
        originalRotateSpd = circleRotate?.speed ?? 0;
    }

    protected override void OnFirstFrame() => HideCircle();

    private void ListenToPlayButton()
    {
        var hud = UIDisplayScript.Instance?.GetPlayingCanvasScript();
        // Removed before it is added, because both initialisation and restart come here and a
        // doubled handler would answer one press twice.
        hud?.OnClickPlayButtonDel -= OnClickPlayButton;
        hud?.OnClickPlayButtonDel += OnClickPlayButton;
    }

    private void OnDrawBegin(BeeScript bee, bool isFirst)
    {
        if (isFirst)
        {
            HeadParticle?.Play();
        }

        // Runs for a stroke taken up again too; only the sparkle's start is kept for the first
        // touch.
        OnDrawResetPath(bee, isFirst);
    }

    // A stroke that is taken up again starts at the path's end; starting at the bee would draw a streak across the island.
    private void OnDrawResetPath(BeeScript bee, bool isFirst)
    {
        HideCircle();
        Transform.Position = bee.TouchPositions is [.., var end] ? end : bee.Transform.Position;
        TrailRenderer.Clear();
        TrailRenderer.Enabled = true;
    }

    private void OnDrawReleased(BeeScript bee)
    {
        if (!bee.isValidPath)
        {
            ShowCircle();
        }
    }

    private void OnDrawEnd(BeeScript bee, bool isColouringLevel)
    {
        HeadParticle?.Stop();
        HideCircle();
        TrailRenderer.Clear();
        TrailRenderer.Enabled = false;
    }

    // Play pressed too early points at the stroke that is not finished.
    private void OnClickPlayButton(bool ready)
    {
        // A press during a running pulse is ignored, so pulses do not pile up on the circle's
        // scale.
        if (ready || trailHeadCircle is not { Enabled: true } || _circleTween is { IsLive: true })
        {
            return;
        }

        _circleTween = trailHeadCircle.Transform.PunchScale(Vector2.One, PulseSeconds, swings: 1, rebound: 1);
        // Worked out from the speed stored at creation, not the current one: a speed of 10 becomes
        // 120 for 1.5 seconds, then 10 again.
        circleRotate?.speed = originalRotateSpd * PulseSpinFactor;
        this.After(PulseSeconds, () => circleRotate?.speed = originalRotateSpd);
    }

    private void ShowCircle()
    {
        trailHeadCircle?.Owner.Active = true;
        // Starts from transparent, so that the circle fades in even if an earlier fade left it
        // opaque.
        trailHeadCircle?.Alpha = 0;
        trailHeadCircle?.FadeTo(1, 1);
    }

    private void HideCircle() => trailHeadCircle?.Owner.Active = false;
}
