/*
 * Runs the change between this object's enemy and its partner, each wrapped in a Twin. BeginPlay
 * ties HandOver to the end of both paths. HandOver hides the leaving enemy and sets the arriving
 * one's ArrivalTimer, which CrossFade, called from OnUpdate for both directions, counts down until
 * FinishChange. Meanwhile GenericEnemyScript asks IsEnemyFadingOut whether to hide its frost. If
 * one enemy dies, the other carries on alone.
 */
namespace Talvo.Game;

/// <summary>Makes its enemy and a partner take turns: when one's path ends it vanishes and the other appears.</summary>
public sealed partial class TeleportingEnemyAddon : LevelSerializable, IRestartable
{
    private const string HolePicture = "Textures/Characters/Enemy_Orb_Single";
    private const float FlashAfterglow = 1.1f;
    private const float Idle = -1;

    /// <summary>With this share of the delay left, the leaving enemy turns harmless and the other starts to show.</summary>
    private const float AppearShare = 0.85f;

    /// <summary>With this share of the delay left, the arriving enemy hurts.</summary>
    private const float HarmShare = 0.5f;

    [Authored] private WaypointFollower? _enemyToToggle;

    /// <summary>Seconds that the change takes.</summary>
    [Authored] private float _teleportDelay;

    private Twin _self = null!;
    private Twin? _other;
    private bool _selfEnabled = true;
    /// <summary>
    /// Both twirls are kept so that Restore can remove them when it breaks off a change.
    /// </summary>
    private SceneObject? _twirl1;
    private SceneObject? _twirl2;
    private State? _savedState;

    public WaypointFollower? EnemyToToggle => _enemyToToggle;

    protected override int SerializableOrder => -80;

    public override void BeginPlay()
    {
        if (_enemyToToggle?.Get<GenericEnemyScript>() is not { } partner)
        {
            return;
        }

        // The delegates hold this local and not the field, which OnUpdate clears once the partner
        // is gone. HandOver then finds the partner missing and sends the leaving enemy back to its
        // start.
        var other = _other = Enlist(partner);
        // This twin was made in OnCreate, so its scale is read again in case it has changed since.
        _self.OriginalScale = Transform.Scale;
        _self.Follower.OnPathEndedDelegates += () => HandOver(_self, other);
        other.Follower.OnPathEndedDelegates += () => HandOver(other, _self);
        this.NextFrame(other.TurnEnemyOff);
    }

    public bool IsSelfFadingOut() => _other is { IsArriving: true };

    public bool IsOtherFadingOut() => _self.IsArriving;

    public bool IsEnemyFadingOut(GenericEnemyScript enemy) =>
        enemy == _self.Enemy ? IsSelfFadingOut() : enemy == _other?.Enemy && IsOtherFadingOut();

    public void SaveState() => _savedState = _other is null ? null : new State(this, _other);

    public void RestoreState()
    {
        if (_other is not null)
        {
            _savedState?.Restore(this);
        }
    }

    protected override void OnCreate() => _self = Enlist(Require<GenericEnemyScript>());

    protected override void OnUpdate()
    {
        if (_other is { IsThere: true })
        {
            CrossFade(_other, _self);
            CrossFade(_self, _other);
        }
        else if (_other is not null)
        {
            // Clearing the field makes this branch run once, and ends saving and restoring for the
            // pair.
            _other = null;
            _self.CarryOnAlone();
        }
    }

    protected override void OnDestroy()
    {
        // The add-on goes with its enemy and can no longer finish a change, so the partner is set
        // free here. IsDying limits this to a death; another removal leaves the partner as it is.
        if (_self.Enemy.IsDying && _other is { IsThere: true })
        {
            _other.CarryOnAlone();
        }
    }

    private static void RemoveTwirl(SceneObject? twirl)
    {
        if (twirl.IsAlive())
        {
            // Stopped first, so that no tween goes on working on a destroyed object.
            Tweens.Stop(twirl);
            twirl.Destroy();
        }
    }

    private Twin Enlist(GenericEnemyScript enemy)
    {
        enemy.CanTeleport = true;
        enemy.Teleporter = this;
        return new Twin(enemy);
    }

    /// <summary>An enemy whose partner has been destroyed starts its own path again.</summary>
    private void HandOver(Twin leaving, Twin arriving)
    {
        if (!arriving.IsThere)
        {
            leaving.GoToStart();
            return;
        }

        leaving.Follower.IsMoving = false;
        // Set when the change starts, so a checkpoint saved halfway counts the arriving enemy as
        // the one that is on.
        _selfEnabled = arriving == _self;
        // Must come before the twirl is made, which is placed where the body stands.
        arriving.GoToStart();
        TeleportEffect.StartEffect(leaving.Enemy.Transform.Position, _teleportDelay + FlashAfterglow, _teleportDelay);
        // A timer of zero does not count as arriving, so CrossFade would never finish the change.
        // It is done at once instead.
        if (_teleportDelay <= 0)
        {
            arriving.StartMover();
            leaving.TurnEnemyOff();
            return;
        }

        _twirl1 = Twirl(leaving, twirlIn: false);
        _twirl2 = Twirl(arriving, twirlIn: true);
        leaving.ShowTrails(false);
        leaving.SetAlpha(0);
        arriving.ArrivalTimer = _teleportDelay;
    }

    private SceneObject Twirl(Twin twin, bool twirlIn) => EffectsTools.StartTwirl(
        twin.Body.Transform.Position, Resources.Load<Picture>(HolePicture), twirlIn, _teleportDelay, twin.OriginalScale,
        twin.Body);

    private void CrossFade(Twin leaving, Twin arriving)
    {
        if (!arriving.IsArriving)
        {
            return;
        }

        // With a delay of 2 seconds, nothing changes until 1.7 are left. Then the leaving enemy
        // turns harmless and the other's alpha rises from 0: 1.36 left gives 1 - 1.36 / 1.7 = 0.2.
        // From 1 second on it hurts and its alpha rests near 0.4, until the finish sets it to 1.
        // The smaller limit is tested first, as a time below 1 is also below 1.7.
        var left = arriving.ArrivalTimer -= Time.Delta;
        if (left <= 0)
        {
            arriving.ArrivalTimer = Idle;
            FinishChange(leaving, arriving);
        }
        else if (left <= HarmShare * _teleportDelay)
        {
            arriving.Enemy.CanDamagePlayer = true;
            arriving.EnableEnemyCollision();
        }
        else if (left <= AppearShare * _teleportDelay)
        {
            leaving.Enemy.CanDamagePlayer = arriving.Enemy.CanDamagePlayer = false;
            arriving.Show(true);
            arriving.SetAlpha(1 - left / (AppearShare * _teleportDelay));
        }
    }

    private static void FinishChange(Twin leaving, Twin arriving)
    {
        arriving.StartMover();
        leaving.TurnEnemyOff();
        // TurnEnemyOff has just set the alpha to 0. The sprites are disabled by now, so full alpha
        // does not show them.
        leaving.SetAlpha(1);
    }

    private sealed class State(TeleportingEnemyAddon addon, Twin other) : BaseRestartState(addon.Owner)
    {
        private readonly bool _selfEnabled = addon._selfEnabled;
        private readonly float _turnSelfOnTimer = addon._self.ArrivalTimer;
        private readonly float _turnOtherOnTimer = other.ArrivalTimer;

        public void Restore(TeleportingEnemyAddon target)
        {
            target._selfEnabled = _selfEnabled;
            (target._self.ArrivalTimer, other.ArrivalTimer) = (_turnSelfOnTimer, _turnOtherOnTimer);
            // One flag decides for both, so one twin is switched on and the other off. Switch
            // passes over an enemy that is gone.
            target._self.Switch(on: _selfEnabled);
            other.Switch(on: !_selfEnabled);
            RemoveTwirl(target._twirl1);
            RemoveTwirl(target._twirl2);
        }
    }
}
