/*
 * Advances sequences of waits on behalf of components. Start runs the steps up to their first wait
 * at once; ResumeDue later checks the wait of each running routine, except one that already
 * stepped this frame, and ResumeAtEndOfFrame serves the end-of-frame waits. Ended routines stay in
 * s_running, skipped, until ResumeAtEndOfFrame removes them after its loop.
 */
namespace Talvo.Engine;

/// <summary>
/// Steps spread over time, started by <see cref="Component.Run"/>. It ends when its object is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    /// <summary>Forgives the rounding of summed steps, so that a wait of one second takes sixty of them.</summary>
    private const float Slack = 1e-4f;

    private static readonly List<Routine> s_running = [];

    private readonly IEnumerator<Wait> _steps;
    private readonly Component _owner;
    /// <summary>
    /// The owner's epoch at the start; once the owner's changes, IsRunning turns false.
    /// </summary>
    private readonly int _epoch;
    private Wait _wait;
    private double _remaining;
    private int _waitingSince;
    private bool _ended;

    private Routine(Component owner, IEnumerable<Wait> steps)
    {
        _owner = owner;
        _epoch = owner.RoutineEpoch;
        _steps = steps.GetEnumerator();
    }

    public bool IsRunning => !_ended && _epoch == _owner.RoutineEpoch;

    /// <summary>
    /// A routine that stops itself still runs on to its next yield.
    /// </summary>
    public void Stop() => _ended = true;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps) { _ended = !owner.IsAlive() || !owner.Owner.IsActive };
        if (routine.IsRunning)
        {
            s_running.Add(routine);
            routine.Resume(evaluateWait: false);
        }

        return routine;
    }

    internal static void ResumeDue()
    {
        // A step may start routines, which are appended; the count taken beforehand leaves them
        // out of this pass.
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            var routine = s_running[i];
            if (routine.IsRunning && routine._waitingSince < Time.Frame)
            {
                routine.Resume(evaluateWait: true);
            }
        }
    }

    internal static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            var routine = s_running[i];
            if (routine.IsRunning && routine._wait.Kind == WaitKind.EndOfFrame)
            {
                routine.Resume(evaluateWait: false);
            }
        }

        s_running.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume(bool evaluateWait)
    {
        try
        {
            if (evaluateWait && !WaitIsOver())
            {
                return;
            }

            _waitingSince = Time.Frame;
            if (!_steps.MoveNext())
            {
                _ended = true;
                return;
            }

            _wait = _steps.Current;
            _remaining = _wait.Amount;
        }
        catch (Exception exception)
        {
            // A step or condition that throws ends only its own routine, so the calling loop goes
            // on to the next.
            _ended = true;
            Log.Exception(exception, _owner);
        }
    }

    /// <summary>
    /// Counts down as well as tests, so call it once a frame: a wait of two frames begun in frame
    /// 10 has 1 left in frame 11 and is over in 12. End-of-frame waits are never over here.
    /// </summary>
    private bool WaitIsOver() => _wait.Kind switch
    {
        WaitKind.Frames => --_remaining <= 0,
        WaitKind.Seconds => (_remaining -= Time.Delta) <= Slack,
        WaitKind.UnscaledSeconds => (_remaining -= Time.UnscaledDelta) <= Slack,
        WaitKind.Condition => _wait.Condition!(),
        _ => false,
    };
}
