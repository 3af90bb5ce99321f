namespace Talvo.Engine;

/// <summary>Throws out many small copies of one picture. Lengths scale with the object; angles are degrees.</summary>
public sealed partial class ParticleEmitter : Visual
{
    private bool _isPaused;
    private bool _isEmitting;
    private float _delayLeft;

    [Authored] public Picture? Picture { get; set; }

    /// <summary>Seconds that one run emits for.</summary>
    [Authored] public float Duration { get; set; } = 1;

    [Authored] public bool Loop { get; set; } = true;

    /// <summary>Plays whenever the emitter becomes active.</summary>
    [Authored] public bool AutoPlay { get; set; } = true;

    [Authored] public float Delay { get; set; }

    /// <summary>Starts as if it had been playing for a whole lifetime.</summary>
    [Authored] public bool Prewarm { get; set; }

    [Authored] public float PlaybackSpeed { get; set; } = 1;

    /// <summary>Ignores the time scale.</summary>
    [Authored] public bool Unscaled { get; set; }

    /// <summary>Particles a second.</summary>
    [Authored] public float Rate { get; set; }

    /// <summary>Particles for each world unit that the emitter travels.</summary>
    [Authored] public float RatePerDistance { get; set; }

    /// <summary>Particles at the start of each run.</summary>
    [Authored] public int Burst { get; set; }

    /// <summary>No particle is born while this many live.</summary>
    [Authored] public int Limit { get; set; } = 500;

    /// <summary>Particles are born this far out along their heading; a single number means anywhere up to it.</summary>
    [Authored] public Spread Radius { get; set; }

    /// <summary>The size of a rectangle over which births are scattered.</summary>
    [Authored] public Vector2 Area { get; set; }

    /// <summary>The middle of the fan of headings; 90 is up.</summary>
    [Authored] public float Direction { get; set; } = 90;

    /// <summary>The width of the fan of headings.</summary>
    [Authored] public float Arc { get; set; } = 360;

    [Authored] public Spread Lifetime { get; set; } = 1;
    [Authored] public Spread Speed { get; set; }

    /// <summary>The width of a particle.</summary>
    [Authored] public Spread Size { get; set; } = 1;

    [Authored] public Spread Angle { get; set; }
    [Authored] public Spread Spin { get; set; }

    /// <summary>Points the top of each picture the way it flies.</summary>
    [Authored] public bool FaceMotion { get; set; }

    /// <summary>Downward acceleration; negative lifts.</summary>
    [Authored] public float Gravity { get; set; }

    /// <summary>How quickly speed is lost: a particle coasts as far as its speed divided by this.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>How far particles swing from side to side, as a falling leaf does.</summary>
    [Authored] public float Sway { get; set; }

    /// <summary>Particles stay behind when the emitter moves, rather than going with it.</summary>
    [Authored] public bool WorldSpace { get; set; } = true;

    /// <summary>The colour of new particles. Setting it drops the start ramps.</summary>
    [Authored]
    public Colour StartColour
    {
        get;
        set => (field, StartRamp, SecondRamp) = (value, null, null);
    } = Colour.White;

    /// <summary>When set, each new particle takes a random colour of this ramp in place of <see cref="StartColour"/>.</summary>
    [Authored] public ColourRamp? StartRamp { get; set; }

    /// <summary>When set, half of the new particles take their colour from this ramp.</summary>
    [Authored] public ColourRamp? SecondRamp { get; set; }

    /// <summary>Multiplies a particle's colour from its birth (0) to its death (1).</summary>
    [Authored] public ColourRamp? ColourOverLife { get; set; }

    /// <summary>Multiplies a particle's size from its birth (0) to its death (1).</summary>
    [Authored] public Curve? SizeOverLife { get; set; }

    /// <summary>Seconds into the present run.</summary>
    public float Time { get; set; }

    /// <summary>Not paused, and either emitting or still showing particles.</summary>
    public bool IsPlaying => !_isPaused && (_isEmitting || Count > 0);

    /// <summary>Resumes this emitter and those below it, or starts a run in each that is not in one.</summary>
    public void Play() => ForFamily(static emitter => emitter.PlayAlone());

    /// <summary>Ends emission here and below; living particles run their course.</summary>
    public void Stop() => ForFamily(static emitter => (emitter._isEmitting, emitter._isPaused) = (false, false));

    /// <summary>Freezes this emitter and those below it.</summary>
    public void Pause() => ForFamily(static emitter => emitter._isPaused = true);

    /// <summary>Removes the living particles here and below.</summary>
    public void Clear() => ForFamily(static emitter => emitter.Count = 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (AutoPlay)
        {
            PlayAlone();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (_isEmitting, _isPaused, Count) = (false, false, 0);
    }

    private void PlayAlone()
    {
        _isPaused = false;
        if (!_isEmitting)
        {
            (_isEmitting, _isFreshRun, _delayLeft, _owed, Time) = (true, true, Delay, 0, 0);
        }
    }

    private void ForFamily(Action<ParticleEmitter> act)
    {
        act(this);
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            ForTree(Owner.Children[i], act);
        }
    }

    private static void ForTree(SceneObject root, Action<ParticleEmitter> act)
    {
        if (root.Get<ParticleEmitter>() is { } emitter)
        {
            act(emitter);
        }

        for (var i = 0; i < root.Children.Count; i++)
        {
            ForTree(root.Children[i], act);
        }
    }
}
