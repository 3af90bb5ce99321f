namespace Talvo.Game;

/// <summary>A prop that reacts to a passing bee, the drawing finger or a tap. Subclasses say how.</summary>
public class LevelInteractable : LevelSerializable, IContactListener, IPressHandler
{
    [Authored] protected bool _triggerOnDraw;
    [Authored] protected bool _triggerOnMovePast;
    [Authored] protected bool _triggerOnTap;

    /// <summary>The least number of seconds between two firings.</summary>
    [Authored] protected float _cooldown = 0.5f;

    /// <summary>The most firings in a level; negative means no limit.</summary>
    [Authored] protected int _maxTriggerCount = -1;

    private float _cooldownTimer;
    private int _triggerCount;

    /// <summary>Firings of all interactables in this level.</summary>
    public static int FidgetCount { get; set; }

    public override void BeginPlay()
    {
        base.BeginPlay();
        FidgetCount = 0;
    }

    public void OnContactBegin(HitShape other)
    {
        if (GameControl.Instance is not { } game)
        {
            return;
        }

        if (game.IsMoving() && other.Get<BeeScript>() is not null && TryFire(_triggerOnMovePast))
        {
            TriggerWalk(other.Transform.Position);
        }

        if (!game.IsMoving() && other.Get<FeedbackScript>() is not null && TryFire(_triggerOnDraw))
        {
            TriggerDraw();
        }
    }

    public void OnPress(PointerEvent e)
    {
        if (TryFire(_triggerOnTap))
        {
            TriggerTap(e.Position);
        }
    }

    protected override void OnUpdate() => _cooldownTimer = MathF.Max(0, _cooldownTimer - Time.Delta);

    protected bool CanTrigger() => _maxTriggerCount < 0 || _triggerCount < _maxTriggerCount;

    protected virtual void TriggerWalk(Vector2 enterPoint) => TriggerUniversal(enterPoint);

    /// <summary>Passes the world's origin, so an effect that answers drawing needs a spawn point of its own.</summary>
    protected virtual void TriggerDraw() => TriggerUniversal(Vector2.Zero);

    protected virtual void TriggerTap(Vector2 screenPosition) =>
        TriggerUniversal(Camera.Main?.ScreenToWorld(screenPosition) ?? Transform.Position);

    protected virtual void TriggerUniversal(Vector2 triggerPosition) => FidgetCount++;

    private bool TryFire(bool isKindEnabled)
    {
        if (!isKindEnabled || _cooldownTimer > 0 || !CanTrigger())
        {
            return false;
        }

        _cooldownTimer = _cooldown;
        _triggerCount++;
        return true;
    }
}
