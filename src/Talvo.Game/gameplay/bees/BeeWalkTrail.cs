namespace Talvo.Game;

/// <summary>The dust behind a walking bee, turned the way the bee goes.</summary>
public sealed class BeeWalkTrail : Component
{
    private Colour _origTrailColour;
    private Vector2 _previousPosition;

    public ParticleEmitter TrailParticle { get; private set; } = null!;

    /// <summary>Degrees anticlockwise from up to the last movement; 0 when standing.</summary>
    public float Angle { get; private set; }

    public void StartParticles() => TrailParticle.Play();

    public void StopParticles() => TrailParticle.Stop();

    public void ResetColour() => TrailParticle.StartColour = _origTrailColour;

    protected override void OnCreate() => TrailParticle = Owner.Require<ParticleEmitter>();

    protected override void OnFirstFrame() => _origTrailColour = TrailParticle.StartColour;

    protected override void OnUpdate()
    {
        var moved = Transform.Position - _previousPosition;
        Angle = moved == Vector2.Zero ? 0 : float.RadiansToDegrees(MathF.Atan2(-moved.X, moved.Y));
        _previousPosition = Transform.Position;
        Transform.Angle = Angle;
    }
}
