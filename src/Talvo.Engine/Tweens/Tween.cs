namespace Talvo.Engine;

/// <summary>What a repeating tween does when it reaches its end.</summary>
public enum Repetition
{
    Restart,
    BackAndForth,
}

/// <summary>
/// A change spread over time. It plays by itself from the next tween update on, so it can still be set up
/// (see <see cref="TweenSettings"/>) or put into a <see cref="TweenSequence"/> after it was made.
/// </summary>
public abstract partial class Tween
{
    private double _elapsed;
    private int _pass;
    private bool _hasBegun;
    private bool _isAtEnd;
    private bool _isPaused;
    private bool _isOver;

    private protected Tween()
    {
        IsUnscaled = Tweens.UnscaledByDefault;
        Tweens.Add(this);
    }

    /// <summary>What <see cref="Tweens"/> finds this tween by. When it is destroyed the tween ends quietly.</summary>
    public object? Target { get; internal set; }

    /// <summary>True until the tween has finished, was stopped or lost its target.</summary>
    public bool IsLive => !_isOver && !IsGone(Target) && (Sequence?.IsLive ?? true);

    /// <summary>Live and not paused; waiting out the delay counts as playing.</summary>
    public bool IsPlaying => IsLive && !_isPaused;

    /// <summary>Seconds from start to end, with all repeats and without the delay.</summary>
    public float Duration => Passes == Endless ? float.PositiveInfinity : PassLength * Passes;

    internal const int Endless = -1;

    internal Ease Ease { get; set; }
    internal float Delay { get; set; }
    internal int Passes { get; set; } = 1;
    internal Repetition Repetition { get; set; }
    internal bool IsUnscaled { get; set; }
    internal Action? Done { get; set; }

    /// <summary>The sequence that drives this tween in place of the clock.</summary>
    internal TweenSequence? Sequence { get; set; }

    internal float End => Delay + Duration;

    private protected abstract float PassLength { get; }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    /// <summary>Ends the tween where it stands, calling nothing.</summary>
    public void Stop() => _isOver = true;

    /// <summary>Jumps to the end and runs the completion callback. A tween without an end plays on.</summary>
    /// <param name="withCalls">Whether the callbacks inside a sequence that are still to come run too.</param>
    public void Finish(bool withCalls = false)
    {
        if (!IsLive || float.IsInfinity(End))
        {
            return;
        }

        Seek(End, withCalls);
        Complete();
    }

    internal static bool IsGone(object? target) => target switch
    {
        Component component => !component.IsAlive(),
        SceneObject sceneObject => !sceneObject.IsAlive(),
        Transform transform => !transform.IsAlive(),
        _ => false,
    };

    internal virtual void Advance(float seconds)
    {
        _elapsed += seconds;
        var time = (float)_elapsed;
        Seek(time, withCalls: true);
        if (time >= End)
        {
            Complete();
        }
    }

    /// <summary>Shows the tween as it is at a time counted from before its delay.</summary>
    internal void Seek(float time, bool withCalls)
    {
        if (!IsLive || (time < Delay && !_hasBegun))
        {
            return;
        }

        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }

        var atEnd = time >= End;
        var passesDone = PassLength > 0 ? MathF.Max(0, time - Delay) / PassLength : 0;
        var pass = atEnd ? Passes - 1 : Math.Min((int)passesDone, Passes == Endless ? int.MaxValue : Passes - 1);
        TurnTo(pass, withCalls);
        if (!IsLive)
        {
            return;
        }

        var progress = atEnd ? 1 : MathF.Min(1, passesDone - pass);
        Show(RunsBackwards(pass) ? 1 - progress : progress, withCalls);

        // Inside a sequence a tween may be played again, so it reports its end without being over.
        var arrives = atEnd && !_isAtEnd;
        _isAtEnd = atEnd;
        if (arrives && withCalls && Sequence is not null && IsLive)
        {
            Done?.Invoke();
        }
    }

    /// <summary>Puts back what the tween has changed, ready for its sequence's next pass.</summary>
    internal void Rewind()
    {
        _pass = 0;
        _isAtEnd = false;
        if (_hasBegun && IsLive)
        {
            ShowStart();
        }
    }

    /// <summary>Called once when the delay is over: the moment to read starting values.</summary>
    private protected virtual void Begin() { }

    private protected abstract void Show(float progress, bool withCalls);

    private protected abstract void ShowStart();

    private bool RunsBackwards(int pass) => Repetition == Repetition.BackAndForth && pass % 2 == 1;

    private void TurnTo(int pass, bool withCalls)
    {
        while (_pass < pass && IsLive)
        {
            Show(RunsBackwards(_pass++) ? 0 : 1, withCalls);
            if (Repetition == Repetition.Restart && IsLive)
            {
                ShowStart();
            }
        }
    }

    private void Complete()
    {
        var reports = IsLive && Sequence is null;
        _isOver = true;
        if (reports)
        {
            Done?.Invoke();
        }
    }
}
