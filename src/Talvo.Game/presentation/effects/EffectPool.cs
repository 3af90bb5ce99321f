namespace Talvo.Game;

/// <summary>The scene's store of reusable effects: hands one out at a place and takes it back after a while.</summary>
public sealed class EffectPool : Component
{
    private static EffectPool? _instance;

    private readonly Dictionary<EffectType, ObjectPool> _pools = [];

    [Authored] private EffectToTemplate[] _effectList = [];

    public enum EffectType
    {
        None = -1,
        Dust,
        WaterSplash,
        GlassBreak,
        LeafFall,
        LeafFallSakura,
        LeafFallDarkGreen,
        LeafFallLightGreen,
        Lava,
        LavaColoured,
        BubbleGray,
        BubbleGreen,
        BubbleYellow,
        SpeedBoost,
    }

    public static EffectPool? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Hands out an effect, if the pool offers its kind. The caller may move, scale or recolour it.</summary>
    /// <param name="duration">Seconds until it is taken back; with 0 or less it stays until someone deactivates it.</param>
    public SceneObject? Spawn(EffectType effect, Vector2 position, float rotation, float duration)
    {
        var spawned = _pools.GetValueOrDefault(effect)?.Take(position, rotation);
        if (spawned is null || duration <= 0)
        {
            return spawned;
        }

        spawned.Transform.StoreTransform();
        TweenUtilities.RunAfterDelay(() =>
        {
            if (spawned.IsAlive())
            {
                spawned.Transform.RestoreTransform();
                spawned.Active = false;
            }
        }, duration);
        return spawned;
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        _instance = this;
        foreach (var row in _effectList)
        {
            if (row._template is not null && !_pools.ContainsKey(row._effectType))
            {
                _pools[row._effectType] = new ObjectPool(row._effectType.ToString(), row._template, row._poolSize, Owner);
            }
        }
    }

    public sealed class EffectToTemplate
    {
        public EffectType _effectType;
        public Template? _template;

        /// <summary>Copies made at the start; the pool grows when they are all in use.</summary>
        public int _poolSize;
    }
}
