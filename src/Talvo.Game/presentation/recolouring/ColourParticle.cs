namespace Talvo.Game;

/// <summary>One drop of colour. Only the physics camera sees it; the level shows colour where drops gather.</summary>
public sealed class ColourParticle : Component
{
    private const float GrowSeconds = 0.3f;
    private const float PushReach = 2;

    /// <summary>Speed of the glide back, which keeps the band of colour close to the stroke.</summary>
    [Authored] private float _recoil;
    private Sprite _renderer = null!;
    private float _elapsedTime;
    private bool _isTimerRunning;

    public Body RigidBody { get; private set; } = null!;

    public Vector2 OriginalScale { get; set; }

    /// <summary>Grows from nothing.</summary>
    public void Initialize()
    {
        Transform.Scale = Vector2.Zero;
        Transform.ScaleTo(OriginalScale, GrowSeconds);
        (_elapsedTime, _isTimerRunning) = (0, true);
    }

    /// <summary>Vanishes at once.</summary>
    public void Stop()
    {
        Tweens.Stop(Transform);
        Transform.Scale = Vector2.Zero;
        (_elapsedTime, _isTimerRunning) = (0, false);
    }

    public void SetColour(Colour colour) => _renderer.Tint = colour;

    /// <summary>Throws the drop aside at once, from where it glides part of the way back.</summary>
    public void AddForce(Vector2 force)
    {
        Transform.Position += force * PushReach;
        RigidBody.Velocity = -force * _recoil;
    }

    public void Deactivate() => _isTimerRunning = false;

    /// <summary>A drop is parked, never switched off, so this has nothing to do.</summary>
    public void Disable() { }

    protected override void OnCreate() =>
        (OriginalScale, _renderer, RigidBody) = (Transform.Scale, Require<Sprite>(), Require<Body>());

    protected override void OnUpdate()
    {
        if (_isTimerRunning)
        {
            _elapsedTime = _elapsedTime < GrowSeconds ? _elapsedTime + Time.Delta : GrowSeconds + 1;
        }
    }
}
