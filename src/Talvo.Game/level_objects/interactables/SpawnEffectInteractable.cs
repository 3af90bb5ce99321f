namespace Talvo.Game;

/// <summary>Lets off a pooled effect: one kind in the grey world and, if it has one, another once there is colour.</summary>
public sealed class SpawnEffectInteractable : LevelInteractable
{
    private const int ParticlesPerFiring = 20;
    private const float SpawnDepth = 3;

    [Authored] private EffectPool.EffectType _effectType = EffectPool.EffectType.None;
    [Authored] private EffectPool.EffectType _effectTypeColoured = EffectPool.EffectType.None;

    /// <summary>Emits a handful of particles, rather than playing the effect as authored.</summary>
    [Authored] private bool _emit = true;

    [Authored] private float _rotation;
    [Authored] private float _duration = 1.1f;
    [Authored] private bool _durationIsLifetime = true;
    [Authored] private Transform? _fixedSpawnPoint;

    private EffectPool.EffectType Kind =>
        _effectTypeColoured != EffectPool.EffectType.None
        && GameControl.Instance is { } game && (game.BeesPathReady() || game.IsColouredOnce)
            ? _effectTypeColoured
            : _effectType;

    protected override void TriggerUniversal(Vector2 triggerPosition)
    {
        base.TriggerUniversal(triggerPosition);
        var point = _fixedSpawnPoint.IsAlive() ? _fixedSpawnPoint.Position : triggerPosition;
        var effect = EffectPool.Instance?.Spawn(Kind, point, _rotation, _duration);
        effect?.Transform.Depth = SpawnDepth;
        if (effect?.Get<ParticleEmitter>() is not { } particles)
        {
            return;
        }

        if (_durationIsLifetime)
        {
            particles.Lifetime = _duration;
        }

        if (_emit)
        {
            particles.Emit(ParticlesPerFiring);
        }
        else
        {
            particles.Stop();
            particles.Play();
        }
    }
}
