namespace Talvo.Game;

/// <summary>Plays the one-off effects of play at a point of the world. Each cleans up after itself, on game time.</summary>
public static class EffectsTools
{
    private const string BurstPath = "Prefabs/Effects/CollectedResourceParticleSystem";
    private const string DiamondWavePath = "Prefabs/Effects/DiamondWaveEffect";
    private const string CircularTwirlPath = "Prefabs/Effects/CircularTwirlParticleSystem";
    private const string BlueCrystalTouchedPath = "Prefabs/Effects/CrystalTouchedBluePrefab";
    private const string RedCrystalTouchedPath = "Prefabs/Effects/CrystalTouchedRedPrefab";
    private const string HitPath = "Prefabs/Effects/HitEffect";

    private const float BurstSeconds = 2.5f;
    private const float CrystalTouchedSeconds = 2;
    private const float HitSeconds = 2;
    private const float TwirlScaleDivisor = 1.395f;
    private const float WaveGrowth = 2.5f;
    private const float WaveFadeInSeconds = 0.4f;
    private const float WaveFadeOutShare = 0.6f;

    private static readonly Dictionary<EffectType, BasicEffect> _basicEffects = new()
    {
        [EffectType.LowerShine] = new("Prefabs/Effects/CrystalLowerShineEffect"),
        [EffectType.BluePetal] = new("Prefabs/Effects/BluePetalParticle"),
        [EffectType.RedPetal] = new("Prefabs/Effects/RedPetalParticle"),
        [EffectType.CircularBurst] = new(BurstPath),
    };

    /// <summary>Trails whose time is held at 0 until the end of the frame.</summary>
    private static readonly HashSet<Trail> s_heldTrails = [];

    public enum EffectType
    {
        LowerShine,
        BluePetal,
        RedPetal,
        CircularBurst,
    }

    /// <summary>Plays a particle effect of the table in a colour. It stands upright whatever the rotation.</summary>
    public static void RunBasicEffect(EffectType type, Vector2 position, float rotation, float duration, Colour colour) =>
        _basicEffects.GetValueOrDefault(type)?.Run(position, duration, colour);

    public static void StartCircularBurst(Vector2 position, Colour colour) =>
        _basicEffects[EffectType.CircularBurst].Run(position, BurstSeconds, colour);

    public static void StartCircularTwirl(Vector2 position, float duration) => SpawnFor(duration, CircularTwirlPath, position);

    public static void StartCrystalTouched(string tag, Vector2 position) =>
        SpawnFor(CrystalTouchedSeconds, tag == Tags.BLUE ? BlueCrystalTouchedPath : RedCrystalTouchedPath, position);

    public static void StartHitEffect(Vector2 position, Colour colour) =>
        SpawnFor(HitSeconds, HitPath, position)?.GetAllInChildren<ParticleEmitter>()
            .ForEach(emitter => emitter.StartColour = colour);

    public static void StartDiamondWave(Vector2 position, float duration)
    {
        if (Spawn(DiamondWavePath, position) is not { } wave)
        {
            return;
        }

        var sprite = wave.Require<Sprite>();
        new TweenSequence()
            .Then(wave.Transform.ScaleTo(wave.Transform.Scale * WaveGrowth, duration).Eased(Ease.OutCubic))
            .With(sprite.FadeTo(1, WaveFadeInSeconds))
            .At((1 - WaveFadeOutShare) * duration, sprite.FadeTo(0, WaveFadeOutShare * duration))
            .For(wave)
            .WhenDone(() => wave.Destroy());
    }

    /// <summary>Winds a picture out of a hole, or into one, just in front of <paramref name="target"/>.</summary>
    /// <returns>The twirl's object, which is also the target of its tween, for a caller that ends it early.</returns>
    public static SceneObject StartTwirl(
        Vector2 position, Picture? sprite, bool twirlIn, float duration, Vector2 scale, SceneObject? target = null)
    {
        var twirl = new SceneObject("Twirl");
        (twirl.Transform.Position, twirl.Transform.Scale) = (position, scale / TwirlScaleDivisor);
        twirl.Add(new Sprite { Picture = sprite, SortingLayer = SortingLayers.FOREGROUND });
        if (target.IsAlive())
        {
            twirl.Add(new SpriteInFrontOf { TargetObject = target });
        }

        var effect = twirl.Add(new TwirlEffect { Speed = 0, Twist = twirlIn ? 1 : -1, Hole = twirlIn ? 1 : 0 });
        new TweenSequence()
            .Then(Tween.Value(effect.Twist, 0, duration, twist => effect.Twist = twist))
            .With(Tween.Value(effect.Hole, 1 - effect.Hole, duration, hole => effect.Hole = hole))
            .For(twirl)
            .WhenDone(() => twirl.Destroy());
        return twirl;
    }

    /// <summary>Keeps an object that has just jumped from drawing a streak across the jump.</summary>
    public static void ResetTrail(SceneObject trailParent)
    {
        foreach (var trail in trailParent.GetAllInChildren<Trail>())
        {
            trail.Clear();

            // A second reset within the frame would take the 0 for the trail's own time, and lose the trail for good.
            if (!s_heldTrails.Add(trail))
            {
                continue;
            }

            var lifetime = trail.Lifetime;
            trail.Lifetime = 0;
            TweenUtilities.RunAfterFrame(() =>
            {
                trail.Lifetime = lifetime;
                s_heldTrails.Remove(trail);
            });
        }
    }

    /// <summary>Draws a line along every side of a polygon, as children of its object.</summary>
    public static List<Line> OutlineCollider(HitPolygon collider)
    {
        var material = Resources.TryLoad<Material>(Outlines.MaterialPath);
        var transform = collider.Transform;
        List<Line> lines = [];
        foreach (var path in collider.Paths.Where(path => path.Length >= 2))
        {
            for (var i = 0; i < path.Length; i++)
            {
                (var from, var to) = (path[i] + collider.Offset, path[(i + 1) % path.Length] + collider.Offset);
                InitOutlineRenderer(transform, material, lines, transform.ToWorld(from), transform.ToWorld(to));
            }
        }

        return lines;
    }

    public static void InitOutlineRenderer(Transform transform, Material? material, List<Line> lines, Vector2 from, Vector2 to)
    {
        var line = Outlines.Add(transform.Owner, material, Colour.White, from, to);
        line.SortingLayer = SortingLayers.BACKGROUND;
        lines.Add(line);
    }

    private static SceneObject? Spawn(string path, Vector2 position) => Resources.TryLoad<Template>(path)?.Spawn(position, 0);

    private static SceneObject? SpawnFor(float seconds, string path, Vector2 position)
    {
        var effect = Spawn(path, position);
        effect?.Destroy(seconds);
        return effect;
    }

    private sealed class BasicEffect(string path)
    {
        public void Run(Vector2 position, float duration, Colour colour) =>
            SpawnFor(duration, path, position)?.Get<ParticleEmitter>()?.StartColour = colour;
    }
}
