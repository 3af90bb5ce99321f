/*
 * Handles an enemy's contacts, its frost sprite and its speech. A contact hurts a bee or the boss
 * through GameControl or, between two enemies, can destroy both. Each update works out the frost
 * from the clocks of StopTotemScript, unless the teleporting add-on reports this enemy as fading
 * out, and writes it to the sprite. SaveState and RestoreState carry the switches and the frost
 * over a checkpoint. The add-on also sets Enabled and CanDamagePlayer from outside.
 */
namespace Talvo.Game;

/// <summary>What every enemy shares: it hurts on contact, frosts over in a freeze and speaks when tapped.</summary>
public sealed class GenericEnemyScript : LevelSerializable, IRestartable, IContactListener, IPressHandler
{
    [Authored] public int damage;

    /// <summary>False holds an axis chaser on the same object still.</summary>
    [Authored] public bool _canMove = true;

    [Authored] public bool CanTeleport;
    [Authored] public TeleportingEnemyAddon? Teleporter;

    private const string LastLevel = "4-10";
    private const int LinesAfterTheEnd = 3;
    private const float FlashLifetime = 2;
    private const float FlashDuration = 0.5f;

    /// <summary>
    /// Static, so once one enemy has been tapped all of them stay silent until a BeginPlay clears
    /// it.
    /// </summary>
    private static bool _hasPlayedDialogThisLevel;

    /// <summary>
    /// One enemy with this set is enough: the contact destroys both, whatever the other's setting.
    /// </summary>
    [Authored] private bool _canKillEnemy = true;
    [Authored] private Sprite? _enemySprite;
    [Authored] private Sprite? _shadowSprite;
    [Authored] private Sprite? _frostRenderer;
    [Authored] private string _speechDialogIdOverride = "";

    private bool _frostRendererEnabled;
    private float _frostRendererAlpha;
    private State? _savedState;

    public GenericEnemyScript() => SerializableType = ObjectType.Enemy;

    public Sprite? EnemyRenderer => _enemySprite;

    public Sprite? EnemyShadow => _shadowSprite;

    public Sprite? FrostRenderer => _frostRenderer;

    public bool CanDamagePlayer { get; set; } = true;

    /// <summary>
    /// Null for an enemy without a WaypointFollower, which the movement calls then pass over.
    /// </summary>
    public WaypointFollower? Follower { get; private set; }

    public bool IsDying { get; set; }

    public override void BeginPlay()
    {
        _hasPlayedDialogThisLevel = false;
        if (Follower is { CurrentLoopMode: WaypointFollower.LoopMode.Teleport })
        {
            Follower.OnPathEndedDelegates += FlashWhereItVanished;
        }
    }

    public void StartMovement() => Follower?.IsMoving = true;

    public void StopMovement() => Follower?.IsMoving = false;

    /// <summary>For good: no checkpoint brings a destroyed enemy back.</summary>
    public void Die()
    {
        if (!IsDying)
        {
            // Set before Destroy, so that a second call does nothing and the teleporting add-on
            // can tell a death from another removal.
            IsDying = true;
            Owner.Destroy();
        }
    }

    public void OnContactBegin(HitShape other)
    {
        if (!Enabled)
        {
            return;
        }

        var bee = other.Get<BeeScript>();
        // When only the boss is found, bee is null and Hurt passes that null on to TakeDamage.
        if (CanDamagePlayer && (bee is not null || other.Get<ZidudeBoss>() is not null))
        {
            Hurt(bee);
        }
        else if (_canKillEnemy && other.Get<GenericEnemyScript>() is { } enemy)
        {
            CollideWith(enemy);
        }
    }

    public void OnPress(PointerEvent e)
    {
        Log.Info("Touched enemy");
        if (!Enabled || DialogCanvas.Instance is not { } bubbles || _hasPlayedDialogThisLevel)
        {
            return;
        }

        _hasPlayedDialogThisLevel = true;
        Dictionary<string, SceneObject> speakers = new() { ["Orb"] = Owner };
        // If no sequence is found, neither case matches and nothing is said.
        switch (StringManager.Instance?.GetDialogSequence(ChooseDialogId()))
        {
            case { AnyBehaviour: DialogBehaviour.Queue } sequence:
                bubbles.QueueSequence(sequence, speakers, null);
                break;
            case { AnyBehaviour: DialogBehaviour.Override } sequence:
                bubbles.PlayInstantSequence(sequence, speakers, null);
                break;
        }
    }

    public void SaveState() => _savedState = new State(this);

    public void RestoreState() => _savedState?.Restore(this);

    protected override void OnCreate() => Follower = Get<WaypointFollower>();

    protected override void OnUpdate()
    {
        if (CanTeleport && Teleporter.IsAlive() && Teleporter.IsEnemyFadingOut(this))
        {
            // The add-on hides the body and the shadow but not the frost, which would otherwise
            // stay visible where the enemy vanished.
            _frostRendererAlpha = 0;
        }
        else
        {
            FollowFrostClocks();
        }

        _frostRenderer?.Enabled = _frostRendererEnabled;
        _frostRenderer?.Alpha = _frostRendererAlpha;
    }

    private void FollowFrostClocks()
    {
        // A clock below zero is not running, and thawing goes before freezing. If the transition
        // took 2 seconds, 0.5 seconds of thaw would give 1 - 0.25 = 0.75, and 0.5 seconds of
        // freezing 0.25. While the stop lasts with neither clock running, the alpha keeps its last
        // value.
        var isThawing = StopTotemScript.EndFrostElapsed >= 0;
        _frostRendererEnabled = StopTotemScript._isStopped || isThawing;
        if (isThawing)
        {
            _frostRendererAlpha = 1 - StopTotemScript.EndFrostElapsed / StopTotemScript.FrostTransitionDuration;
        }
        else if (_frostRendererEnabled && StopTotemScript.StartFrostElapsed >= 0)
        {
            _frostRendererAlpha = StopTotemScript.StartFrostElapsed / StopTotemScript.FrostTransitionDuration;
        }
    }

    private void Hurt(BeeScript? bee)
    {
        if (GameControl.Instance is not { } game)
        {
            return;
        }

        game.TakeDamage(damage, Transform.Position, Owner, bee);
        // Asked after the damage is dealt, so a hit that ends the movement shows no effect.
        if (game.IsMoving())
        {
            EffectsTools.StartHitEffect(Transform.Position, Colour.Black);
        }
    }

    private void CollideWith(GenericEnemyScript enemy)
    {
        SoundManager.Instance.PlayAudioOnceById(SoundManager.SOUND_ENEMY_DIE);
        // Both enemies may report the same contact. The first call marks both as dying, so a
        // second one adds no second effect.
        if (!IsDying)
        {
            EffectsTools.StartHitEffect((Transform.Position + enemy.Transform.Position) / 2, Colour.Black);
        }

        Die();
        enemy.Die();
    }

    /// <summary>
    /// An override wins. Otherwise the id is D_orb_talk_0 until level 4-10 is complete, and after
    /// that its number comes from Chance.Range(1, 4).
    /// </summary>
    private string ChooseDialogId() => _speechDialogIdOverride.Length > 0
        ? _speechDialogIdOverride
        : $"D_orb_talk_{(SaveManager.IsLevelComplete(LastLevel) ? Chance.Range(1, LinesAfterTheEnd + 1) : 0)}";

    /// <summary>
    /// BeginPlay subscribes this only when there is a follower, so Follower is not null here. The
    /// flash goes to the last node of the path, wherever the enemy itself is by then.
    /// </summary>
    private void FlashWhereItVanished() =>
        TeleportEffect.StartEffect(Follower!.GetLastNodeInPath()!.Transform.Position, FlashLifetime, FlashDuration);

    /// <summary>
    /// The fields copy their values when the checkpoint is saved, so later changes to the enemy do
    /// not reach them. IsDying is left out, as death is final.
    /// </summary>
    private sealed class State(GenericEnemyScript enemy) : BaseRestartState(enemy.Owner)
    {
        private readonly bool _canKillEnemy = enemy._canKillEnemy;
        private readonly bool _canMove = enemy._canMove;
        private readonly bool _canDamagePlayer = enemy.CanDamagePlayer;
        private readonly float _frostRendererAlpha = enemy._frostRendererAlpha;
        private readonly bool _frostRendererEnabled = enemy._frostRendererEnabled;

        public void Restore(GenericEnemyScript target)
        {
            RestoreTransform(target.Owner);
            EffectsTools.ResetTrail(target.Owner);
            (target._canKillEnemy, target._canMove, target.CanDamagePlayer) = (_canKillEnemy, _canMove, _canDamagePlayer);
            (target._frostRendererAlpha, target._frostRendererEnabled) = (_frostRendererAlpha, _frostRendererEnabled);
            // The alpha is not written here; it reaches the sprite with the next OnUpdate.
            target._frostRenderer?.Enabled = _frostRendererEnabled;
        }
    }
}
