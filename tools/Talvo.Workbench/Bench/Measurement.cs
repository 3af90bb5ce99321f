namespace Talvo.Workbench;

/// <summary>One frame: milliseconds in all and in the step alone, and the bytes that it allocated.</summary>
internal readonly record struct FrameCost(double Total, double Step, long Bytes);

/// <summary>A stretch of frames beside the floor, which is one textured quad that fills the same screen.</summary>
internal sealed class Measurement(string name, List<FrameCost> frames, List<double> floorFrames, long memory)
{
    private const double MostFloors = 3;
    private const double FrameBudget = 1000.0 / 60;
    private const double MostSpread = 2;
    private const double StepBudget = 0.5;
    private const double ByteBudget = 2048;
    private const double LongestLoadingFrame = 100;
    private const double MegabyteBudget = 400;

    private readonly double _median = Percentile(frames.Select(frame => frame.Total), 50);
    private readonly double _slow = Percentile(frames.Select(frame => frame.Total), 99);
    private readonly double _longest = frames.Max(frame => frame.Total);
    private readonly double _floor = Percentile(floorFrames, 50);
    private readonly double _step = Percentile(frames.Select(frame => frame.Step), 50);
    private readonly double _bytes = Percentile(frames.Select(frame => (double)frame.Bytes), 50);
    private readonly double _megabytes = memory / (double)(1 << 20);

    public static string Heading =>
        $"{"",-22}{"median",8}{"99th",8}{"longest",8}{"floor",8}{"floors",8}{"step",8}{"bytes",8}{"MB",6}  missed";

    /// <summary>
    /// The targets that were not met. A stretch whose name begins with "load" is held only to its longest frame.
    /// </summary>
    public IEnumerable<string> Misses()
    {
        (string Target, bool IsMet)[] targets = name.StartsWith("load", StringComparison.Ordinal)
            ? [("longest", _longest <= LongestLoadingFrame)]
            :
            [
                ("median", _median <= FrameBudget),
                ("99th", _slow <= MostSpread * _median),
                ("floors", _median <= MostFloors * _floor),
                ("step", _step <= StepBudget),
                ("bytes", _bytes <= ByteBudget),
            ];
        return targets.Append((Target: "MB", IsMet: _megabytes <= MegabyteBudget)).Where(t => !t.IsMet).Select(t => t.Target);
    }

    public override string ToString() =>
        $"{name,-22}{_median,8:F2}{_slow,8:F2}{_longest,8:F1}{_floor,8:F2}{_median / _floor,8:F1}"
        + $"{_step,8:F3}{_bytes,8:F0}{_megabytes,6:F0}  {string.Join(", ", Misses())}";

    private static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }
}
