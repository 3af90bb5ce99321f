namespace Talvo.Game;

/// <summary>The flash where an enemy vanishes.</summary>
public static class TeleportEffect
{
    private const string TemplatePath = "Prefabs/Effects/TeleportParticleEffect";
    private const float Lift = 0.5f;
    private const float ShortestDuration = 0.5f;

    /// <summary>Plays the flash. Its object stays for the lifetime, and at least until its last particle is gone.</summary>
    public static ParticleEmitter StartEffect(Vector2 position, float objectLifetime, float effectDuration)
    {
        var flash = Resources.Load<Template>(TemplatePath).Spawn(position + new Vector2(0, Lift));
        var emitter = flash.Require<ParticleEmitter>();
        emitter.Duration = MathF.Max(effectDuration, ShortestDuration);
        emitter.Play();
        flash.Destroy(MathF.Max(objectLifetime, emitter.Duration + emitter.Lifetime.Max));
        return emitter;
    }
}
