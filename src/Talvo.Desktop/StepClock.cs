namespace Talvo.Desktop;

/// <summary>Turns the uneven time between drawn frames into whole steps of the game.</summary>
public sealed class StepClock
{
    public const double StepSeconds = 1.0 / 60;

    /// <summary>After a stall the game catches up this many steps and forgets the rest.</summary>
    private const int MostStepsAtOnce = 4;

    /// <summary>A display near 60 Hz gets exactly one step a frame; otherwise it would stutter between none and two.</summary>
    private const double SnapSeconds = 0.0008;

    private double _owed;

    public double SecondsToNextStep => StepSeconds - _owed;

    /// <summary>Adds real time that has passed and answers how many steps to run for it.</summary>
    public int Advance(double seconds)
    {
        _owed += Math.Abs(seconds - StepSeconds) < SnapSeconds ? StepSeconds : seconds;
        var steps = (int)(_owed / StepSeconds);
        _owed -= steps * StepSeconds;
        return Math.Min(steps, MostStepsAtOnce);
    }
}
