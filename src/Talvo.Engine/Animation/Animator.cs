namespace Talvo.Engine;

/// <summary>Plays an <see cref="AnimationSet"/> on its object and the objects below it.</summary>
public sealed class Animator : Component
{
    private static readonly List<Animator> s_all = [];

    private readonly Dictionary<string, int> _parameters = [];
    private readonly List<string> _triggers = [];
    private BoundState[]? _bound;
    private AnimationState? _state;
    private double _time;
    private int _lap;
    private int _nextEvent;
    private bool _isResting;
    private bool _isStopped;

    [Authored]
    public AnimationSet? Animation
    {
        get;
        set => (field, _bound, _state) = (value, null, null);
    }

    [Authored] public float Speed { get; set; } = 1;

    /// <summary>Ignores the time scale.</summary>
    [Authored] public bool Unscaled { get; set; }

    /// <summary>Begins the first state at a random moment, so that neighbours do not move as one.</summary>
    [Authored] public bool RandomStart { get; set; }

    /// <summary>How often the present state has played: 1 at its first end, and counting on.</summary>
    public float Progress => _state is null ? 0 : _state.Length > 0 ? (float)_time / _state.Length : 1;

    public bool IsIn(string state) => (_state ?? Animation?.Start)?.Name == state;

    /// <summary>The trigger waits until a transition takes it or one fired after it.</summary>
    public void Fire(string trigger)
    {
        _triggers.Remove(trigger);
        _triggers.Add(trigger);
        _isStopped = false;
    }

    public void Set(string parameter, int value) => _parameters[parameter] = value;

    public void Set(string parameter, bool value) => Set(parameter, value ? 1 : 0);

    public int GetInt(string parameter) => _parameters.GetValueOrDefault(parameter);

    /// <summary>Jumps into a state, at a fraction of its length, and forgets waiting triggers.</summary>
    public void Play(string state, float progress = 0)
    {
        if (Animation is not null)
        {
            _triggers.Clear();
            _isStopped = false;
            Enter(Animation.Require(state), progress);
        }
    }

    /// <summary>Leaves everything as it stands until the next <see cref="Play"/> or <see cref="Fire"/>.</summary>
    public void Stop() => _isStopped = true;

    /// <summary>Looks up what every track and event names. Playing does so by itself; a content check calls it early.</summary>
    /// <exception cref="ContentException">Something that is named is not there.</exception>
    public void Bind() => _bound ??= Animation is null ? null : [.. Animation.States.Select(Bind)];

    internal static void StepAll()
    {
        for (var i = 0; i < s_all.Count; i++)
        {
            var animator = s_all[i];
            try
            {
                animator.Step();
            }
            catch (Exception exception)
            {
                animator.Animation = null;
                Log.Exception(exception, animator);
            }
        }

        s_all.RemoveAll(static animator => !animator.IsAlive());
    }

    protected override void OnCreate() => s_all.Add(this);

    protected override void OnDisable()
    {
        // A hidden object starts afresh when it is shown again; a disabled animator only holds still.
        if (!Owner.IsActive)
        {
            _state = null;
            _triggers.Clear();
        }
    }

    private BoundState Bind(AnimationState state)
    {
        try
        {
            var reader = new ValueReader(path => AnimationTrack.Find(Owner, path), Layout.IsPortrait);
            return new BoundState(
                [.. state.Tracks.Select(track => track.Bind(Owner))],
                [.. state.Events.Select(timed => Callback.Read(timed.Call, reader))]);
        }
        catch (Exception exception) when (ContentException.IsFault(exception))
        {
            throw ContentException.In($"{Animation?.Name}: {state.Name}", exception);
        }
    }

    private void Step()
    {
        if (!IsRunning || _isStopped || Animation is not { } set)
        {
            return;
        }

        Bind();
        if (_state is null)
        {
            Enter(set.Start, RandomStart ? Chance.Value : 0);

            // The first state often only sets the stage, and must do so even if a trigger is already waiting.
            Show(set.Start);
        }

        if (!FollowTriggers(set))
        {
            FollowParameters(set);
        }

        _time += MathF.Max(0, Speed) * (Unscaled ? Time.UnscaledDelta : Time.Delta);
        if (_state is { } state && !_isResting)
        {
            Advance(state);
        }
    }

    private void Enter(AnimationState state, float progress = 0)
    {
        (_state, _time, _lap, _nextEvent, _isResting) = (state, progress * state.Length, (int)progress, 0, false);
        while (_nextEvent < state.Events.Length && state.Events[_nextEvent].Time < _time)
        {
            _nextEvent++;
        }
    }

    private bool FollowTriggers(AnimationSet set)
    {
        var followed = false;
        for (var i = 0; i < _triggers.Count; i++)
        {
            if (FirstOpen(set, _triggers[i]) is { } transition)
            {
                Enter(transition.To);
                _triggers.RemoveRange(0, i + 1);
                (followed, i) = (true, -1);
            }
        }

        return followed;
    }

    private void FollowParameters(AnimationSet set)
    {
        if (FirstOpen(set, trigger: null) is { } transition && transition.To != _state)
        {
            Enter(transition.To);
        }
    }

    private AnimationTransition? FirstOpen(AnimationSet set, string? trigger)
    {
        foreach (var transition in set.Transitions)
        {
            if (transition.Trigger == trigger && _state is not null && transition.IsOpen(this, _state))
            {
                return transition;
            }
        }

        return null;
    }

    private void Advance(AnimationState state)
    {
        Show(state);
        while (state.Loops && _state == state && _time >= (_lap + 1.0) * state.Length)
        {
            RaiseEvents(state, state.Length);
            (_lap, _nextEvent) = (_lap + 1, 0);
        }

        RaiseEvents(state, TimeWithin(state));
        if (_state != state || Progress < 1)
        {
            return;
        }

        // A finished state lets go of its values, so that code may change them afterwards.
        _isResting = !state.Loops;
        if (state.Next is { } next)
        {
            Enter(next);
        }
    }

    private float TimeWithin(AnimationState state) => (float)(state.Loops ? _time % state.Length : Math.Min(_time, state.Length));

    private void Show(AnimationState state)
    {
        var time = TimeWithin(state);
        foreach (var track in _bound![state.Index].Tracks)
        {
            track(time);
        }
    }

    private void RaiseEvents(AnimationState state, float upTo)
    {
        while (_state == state && _nextEvent < state.Events.Length && state.Events[_nextEvent].Time <= upTo)
        {
            _bound![state.Index].Events[_nextEvent++].Invoke();
        }
    }

    private sealed record BoundState(Action<float>[] Tracks, Callback[] Events);
}
