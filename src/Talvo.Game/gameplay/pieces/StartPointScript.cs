namespace Talvo.Game;

/// <summary>Marks the start of its colour's bee. It hides itself at once, so a bee keeps the place its level gives it.</summary>
public sealed class StartPointScript : LevelSerializable, IHighlightable
{
    private const int BeginPlayOrder = 700;
    private const float OpenSeconds = 1.5f;
    private const float GrowSeconds = 0.5f;

    [Authored] public Vector2 beeSpawnOffset = new(0.5f, -0.3f);

    private SceneObject? glow;
    private Vector2 originalScale;
    private Vector2 glowOrigScale;

    public StartPointScript() => SerializableType = ObjectType.StartPoint;

    public SceneObject? RelatedBee { get; set; }

    protected override int SerializableOrder => BeginPlayOrder;

    public override void BeginPlay()
    {
        base.BeginPlay();
        Owner.Active = false;
    }

    public void OnHighlight() => glow?.Active = true;

    public void OnUnHighlight() => glow?.Active = false;

    /// <summary>Holds the portal open for a moment, then closes it.</summary>
    public void StartSequence(SceneObject bee)
    {
        Log.Info("[SPS] Starting sequence");
        Tweens.Stop(Transform);
        if (glow is not null)
        {
            Tweens.Stop(glow.Transform);
        }

        TweenUtilities.RunAfterDelay(PortalClosing, OpenSeconds);
    }

    public void PortalClosing()
    {
        Log.Info("[SPS] Closing");
        Owner.Get<Animator>()?.Fire("close");
    }

    public void FinishClosing()
    {
        Transform.Scale = Vector2.Zero;
        glow?.Transform.Scale = Vector2.Zero;
    }

    /// <summary>Grows the closed portal back to its size.</summary>
    public void EndSequence()
    {
        if (!this.IsAlive())
        {
            return;
        }

        Transform.ScaleTo(originalScale, GrowSeconds);
        if (Owner.Children is [var first, ..])
        {
            first.Transform.Scale = Vector2.One;
        }

        glow?.Transform.ScaleTo(glowOrigScale, GrowSeconds);
    }

    /// <summary>The portal starts open, so there is nothing to do.</summary>
    public void OpenPortal()
    {
    }

    protected override void OnCreate()
    {
        glow = Owner.Find("Glow");
        originalScale = Transform.Scale;
        glowOrigScale = glow?.Transform.Scale ?? Vector2.Zero;
        Owner.Active = false;
    }
}
