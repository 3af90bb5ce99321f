/*
 * Runs the freeze on static clocks, which one totem per frame advances on behalf of all. StopAll
 * sets the countdown, OnUpdate takes time off it, and at zero ResumeAll lifts the stop and starts
 * the melting clock. _isStopped is the flag that movement is checked against; the two frost clocks
 * only time how far the frost has formed or melted. A checkpoint stores these shared values along
 * with the totem's own, so restoring any totem also restores the freeze.
 */
namespace Talvo.Game;

// The one freeze that all totems share, and its checkpoint.
public sealed partial class StopTotemScript
{
    /// <summary>Seconds that frost takes to form on an enemy, and to melt.</summary>
    public const float FrostTransitionDuration = 0.7f;

    public static bool _isStopped;
    public static float StopTimeLeft = Idle;
    public static float StopDuration;
    public static float StartFrostElapsed = Idle;
    public static float EndFrostElapsed = Idle;

    /// <summary>The value of a clock that is not running.</summary>
    private const float Idle = -1;

    /// <summary>
    /// The frame in which the clocks last moved. Without it, three totems would make a freeze run
    /// out three times as fast.
    /// </summary>
    private static int s_clockFrame = -1;

    public static bool StopTotemCanPlayerMove() => !_isStopped;

    /// <summary>Starts a freeze of this totem's duration, in place of any that runs.</summary>
    public void StopAll()
    {
        _isStopped = true;
        StopTimeLeft = stopDuration;
        // Outside immediate mode a freeze spends the totem that has waited longest in the queue.
        // Immediate pick-ups are not queued, so there is nothing to take out.
        if (!GameControl.FreezeImmediately)
        {
            StartFrostElapsed = 0;
            Unqueue(GameControl.Instance?.ActivatedStopTotemsList.FirstOrDefault());
        }
    }

    public void ResumeAll()
    {
        StopFrostEffect(immediate: false);
        StartFrostElapsed = Idle;
        EndFrostElapsed = 0;
        _isStopped = false;
    }

    public void SpawnFrostEffect() => FrostEffectBasic.SpawnFrostEffect().BeginFrost();

    public void StopFrostEffect(bool immediate)
    {
        if (FrostEffectBasic.Instance.IsAlive())
        {
            Log.Info("[STS] Calling ending frost");
            FrostEffectBasic.Instance.EndFrost(immediate);
        }
    }

    protected override void OnUpdate()
    {
        // While a tutorial runs, the countdown and both frost clocks stand still.
        if (s_clockFrame == Time.Frame || GameControl.IsTutorialRunning)
        {
            return;
        }

        s_clockFrame = Time.Frame;
        if (_isStopped)
        {
            CountDown();
        }

        if (EndFrostElapsed >= 0)
        {
            EndFrostElapsed += Time.Delta;
            EndFrostElapsed = EndFrostElapsed < FrostTransitionDuration ? EndFrostElapsed : Idle;
        }
    }

    /// <summary>The clocks run only while a totem exists, so the last one takes the freeze with it.</summary>
    protected override void OnDestroy()
    {
        // True as well for an empty list, so it does not matter whether the search still finds the
        // totem that is being destroyed.
        if (Search.All<StopTotemScript>().TrueForAll(totem => totem == this))
        {
            if (_isStopped)
            {
                StopFrostEffect(immediate: true);
            }

            _isStopped = false;
            StopTimeLeft = StartFrostElapsed = EndFrostElapsed = Idle;
        }
    }

    private static void Unqueue(StopTotemScript? totem)
    {
        // The glow ends only when this removal empties the queue; a totem that was not queued
        // leaves it alone.
        if (totem is not null && GameControl.Instance?.ActivatedStopTotemsList is { } queue
            && queue.Remove(totem) && queue.Count == 0)
        {
            EdgeGlower.Instance?.StopGlow();
        }
    }

    private void CountDown()
    {
        StopTimeLeft -= Time.Delta;
        // The clamp also starts an idle clock: after an immediate freeze it stands at -1, the
        // first step of 0.02 gives -0.98, and that is raised to 0. At the other end it holds at
        // 0.7 until the freeze is over.
        StartFrostElapsed = Math.Clamp(StartFrostElapsed + Time.Delta, 0, FrostTransitionDuration);
        if (StopTimeLeft <= 0)
        {
            StopTimeLeft = Idle;
            ResumeAll();
        }
    }

    private sealed class State(StopTotemScript totem) : BaseRestartState(totem.Owner)
    {
        private readonly bool _isThere = totem._pickup.IsThere;
        private readonly bool _wasStopped = _isStopped;
        private readonly (float, float, float, float) _clocks = (StopTimeLeft, StopDuration, StartFrostElapsed, EndFrostElapsed);

        public void Restore(StopTotemScript target)
        {
            RestoreTransform(target.Owner);
            target._pickup.IsThere = _isThere;
            // A totem that still lay on the map at the checkpoint cannot also be waiting to be
            // spent.
            if (_isThere)
            {
                Unqueue(target);
            }

            // Touches the effect only where the current freeze differs from the saved one. When
            // several totems restore the same checkpoint, the first one changes _isStopped and the
            // others find nothing left to do.
            if (_isStopped && !_wasStopped)
            {
                target.StopFrostEffect(immediate: true);
            }
            else if (!_isStopped && _wasStopped)
            {
                target.SpawnFrostEffect();
            }

            _isStopped = _wasStopped;
            (StopTimeLeft, StopDuration, StartFrostElapsed, EndFrostElapsed) = _clocks;
        }
    }
}
