/*
 * Keeps the bee's protection in two flags, where haveShield covers both kinds of shield and
 * _isShieldTemporary marks the brief one that has no visible object. Delayed callbacks read the
 * flags again when they fire, so a shield gained during the wait survives them. CreateShield has
 * to run before a shield is raised, broken or restored, because those steps use shieldObj. Death
 * ends in OnDeath, and RestoreState undoes its looks from the last SaveState.
 */
namespace Talvo.Game;

// The shield, death, and coming back from a checkpoint.
public sealed partial class BeeScript
{
    public const float SHIELD_DOWN_DELAY_DURATION = 0.3f;

    private const string ShieldTemplate = "Prefabs/Effects/ShieldEffect";
    private const int DeadDirection = -1;
    private const int DeadSortingOrder = 100;

    private static readonly Colour s_blueShield = new(144 / 255f, 222 / 255f, 1, 203 / 255f);
    private static readonly Colour s_redShield = new(1, 144 / 255f, 156 / 255f, 203 / 255f);

    /// <summary>
    /// Negative means no override, so -1 gives 0.3 seconds, while 0 counts as a real override.
    /// </summary>
    [Authored] private float _shieldDownTimeOverride = -1;

    private SceneObject shieldObj = null!;
    private Sprite? shieldSR;
    private bool _isShieldTemporary;
    private State? _savedState;

    /// <summary>Seconds that a broken shield lingers, and that the bee is safe after the hit.</summary>
    public float ShieldDownDuration => _shieldDownTimeOverride >= 0 ? _shieldDownTimeOverride : SHIELD_DOWN_DELAY_DURATION;

    private bool HasLastingShield => haveShield && !_isShieldTemporary;

    public void ShieldUp()
    {
        if (HasLastingShield)
        {
            return;
        }

        SetLastingShield(true);
        shieldObj.Get<Animator>()?.Fire("ShieldUp");
    }

    public void ShieldDown()
    {
        if (!haveShield)
        {
            return;
        }

        haveShield = _isShieldTemporary = false;
        var shards = shieldObj.Find("ShieldDeactivationParticle");
        // Detached, the shards stay where the shield broke while the bee moves on; the callback
        // hangs them back for the next break.
        shards?.SetParent(null);
        shards?.Get<ParticleEmitter>()?.Play();
        this.After(ShieldDownDuration, () =>
        {
            if (shards.IsAlive())
            {
                shards.SetParent(shieldObj);
            }

            shards?.Transform.LocalPosition = Vector2.Zero;
            // Reads the flag now, not at the break, so a shield picked up during the delay stays
            // visible.
            shieldObj.Active = HasLastingShield;
        });
    }

    /// <summary>Makes the bee safe from enemies for a moment. A shield picked up meanwhile outlasts it.</summary>
    public void TempShield()
    {
        _isShieldTemporary = !HasLastingShield;
        haveShield = true;
        // Both right-hand values are computed before either is assigned. Were the flag cleared
        // first, HasLastingShield would turn true and the brief shield would never end.
        this.After(ShieldDownDuration, () => (haveShield, _isShieldTemporary) = (HasLastingShield, false));
    }

    /// <summary>Stops the bee and lets it burst in front of the darkening screen.</summary>
    public void GameOver()
    {
        IsMoving = false;
        SetTrailParticlesVisibility(false);
        SetSorting(SortingLayers.OVERUI, DeadSortingOrder, followsHeight: false);
        ExplodeBee();
        OnDeath?.Invoke(this);
    }

    public void ExplodeBee()
    {
        // -1 lies outside the Direction values, 0 to 8; RestoreState puts DOWN back through
        // SetDirection.
        BeeAnimator.Set(DirectionParameter, DeadDirection);
        BeeAnimator.Fire("died");
    }

    /// <summary>
    /// Stores only a lasting shield, so a save made during the brief one does not make it
    /// permanent.
    /// </summary>
    public void SaveState() => _savedState = new State(Owner, HasLastingShield);

    /// <summary>Leaves the costs alone: laying the saved path again sets them.</summary>
    public void RestoreState()
    {
        if (_savedState is null)
        {
            return;
        }

        _savedState.RestoreTransform(Owner);
        SetLastingShield(_savedState.haveShield);
        SetDirection();
        BeeAnimator.Set(RunningParameter, false);
        EnableLineRender();
        // ResetPath would also zero pathCost.
        EmptyPath();
        ClearTrail();
        _fingerHeld = _isPlayingDrawingSound = false;
        destIndex = 0;
        Collider.Enabled = true;
        SetSorting(SortingLayers.FOREGROUND, 0, followsHeight: true);
    }

    private void CreateShield()
    {
        shieldObj = Resources.Load<Template>(ShieldTemplate).Spawn(BeeSprite.Owner);
        shieldObj.Transform.LocalPosition = Vector2.Zero;
        shieldSR = shieldObj.Get<Sprite>();
        shieldSR?.Tint = IsBlue ? s_blueShield : s_redShield;
        shieldObj.Active = false;
    }

    private void SetLastingShield(bool isUp)
    {
        haveShield = shieldObj.Active = isUp;
        // Clearing this lets a pending TempShield callback keep a shield raised meanwhile.
        _isShieldTemporary = false;
    }

    private void SetSorting(string layer, int order, bool followsHeight)
    {
        BeeSprite.Owner.Get<DynamicSortingOrder>()?.StopUpdate = !followsHeight;
        ColourTools.SetSpriteLayer(Owner, layer, order);
    }

    private sealed class State(SceneObject bee, bool hasShield) : BaseRestartState(bee)
    {
        public readonly bool haveShield = hasShield;
    }
}
