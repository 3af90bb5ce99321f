namespace Talvo.Engine;

public sealed partial class ParticleEmitter
{
    private const int FirstCapacity = 8;
    private const float PrewarmStep = 0.1f;
    private const float SwayRadiansPerSecond = 2.4f;

    /// <summary>A longer move within one step is a jump, which leaves no particles along the way.</summary>
    private const float LongestStride = 5;

    private Particle[] _particles = [];
    private Vector2 _lastPosition;
    private bool _isFreshRun;

    /// <summary>The fraction of a particle that the rates have earned so far.</summary>
    private float _owed;

    /// <summary>How many particles live.</summary>
    public int Count { get; private set; }

    /// <summary>Gives birth to particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        // Each has its own slice of the fan: wholly random headings look lopsided in a small burst.
        for (var i = 0; i < count; i++)
        {
            Bear((i + Chance.Value) / count, Vector2.Zero);
        }
    }

    protected override void OnLateUpdate()
    {
        var seconds = PlaybackSpeed * (Unscaled ? Engine.Time.UnscaledDelta : Engine.Time.Delta);
        if (_isPaused || seconds <= 0)
        {
            return;
        }

        Move(seconds);
        _delayLeft -= seconds;
        if (_isEmitting && _delayLeft <= 0)
        {
            RunFor(seconds);
        }
    }

    private void RunFor(float seconds)
    {
        if (_isFreshRun)
        {
            BeginRun();
        }

        var stride = Transform.Position - _lastPosition;
        _lastPosition = Transform.Position;
        EmitSteadily(seconds, stride.Length() > LongestStride ? Vector2.Zero : stride);

        Time += seconds;
        if (Time < Duration)
        {
            return;
        }

        _isEmitting = Loop;
        if (Loop)
        {
            Time -= Duration;
            Emit(Burst);
        }
    }

    private void BeginRun()
    {
        _isFreshRun = false;
        _lastPosition = Transform.Position;
        for (float warmed = 0; Prewarm && warmed < Lifetime.Max; warmed += PrewarmStep)
        {
            Move(PrewarmStep);
            EmitSteadily(PrewarmStep, Vector2.Zero);
        }

        Emit(Burst);
    }

    private void EmitSteadily(float seconds, Vector2 stride)
    {
        _owed += Rate * seconds + RatePerDistance * stride.Length();
        var count = (int)_owed;
        _owed -= count;
        for (var i = 0; i < count; i++)
        {
            Bear(Chance.Value, -stride * i / count);
        }
    }

    /// <param name="across">Where in the fan of headings it flies, from 0 to 1.</param>
    /// <param name="lag">From the emitter back to where it was at the moment of this birth.</param>
    private void Bear(float across, Vector2 lag)
    {
        if (Count >= Limit)
        {
            return;
        }

        if (Count == _particles.Length)
        {
            Array.Resize(ref _particles, Math.Max(FirstCapacity, Count * 2));
        }

        var heading = Maths.Heading(Direction + Arc * (across - 0.5f));
        var reach = Radius.Min == Radius.Max ? Radius.Max * MathF.Sqrt(Chance.Value) : Radius.Pick();
        var particle = new Particle
        {
            Position = heading * reach + Area * new Vector2(Chance.Value - 0.5f, Chance.Value - 0.5f),
            Velocity = heading * Speed.Pick(),
            Lifetime = Lifetime.Pick(),
            Size = Size.Pick(),
            Angle = Angle.Pick(),
            Spin = Spin.Pick(),
            SwayPhase = Chance.Range(0, MathF.Tau),
            Colour = PickColour(),
        };
        if (WorldSpace)
        {
            var toWorld = Transform.Matrix;
            particle.Position = Vector2.Transform(particle.Position, toWorld) + lag;
            particle.Velocity = Vector2.TransformNormal(particle.Velocity, toWorld);
            particle.Size *= MathF.Sqrt(MathF.Abs(toWorld.GetDeterminant()));
        }

        _particles[Count++] = particle;
    }

    private Colour PickColour() =>
        (SecondRamp is not null && Chance.Value < 0.5f ? SecondRamp : StartRamp)?.At(Chance.Value) ?? StartColour;

    /// <summary>Keeps the survivors in order of birth, or overlapping ones would flicker as they swap places.</summary>
    private void Move(float seconds)
    {
        var speedKept = MathF.Exp(-Drag * seconds);
        var survivors = 0;
        foreach (ref var particle in _particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * seconds)) * speedKept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (Sway != 0)
            {
                var swing = MathF.Cos(particle.SwayPhase + particle.Age * SwayRadiansPerSecond);
                particle.Position.X += Sway * SwayRadiansPerSecond * swing * seconds;
            }

            _particles[survivors++] = particle;
        }

        Count = survivors;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public float SwayPhase;
        public Colour Colour;
    }
}
