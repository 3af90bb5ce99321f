/*
 * Takes the place of a window's loop: GameRun calls RunFrame for each step when it has a meter,
 * and RunFrame steps the game, draws it and times both. Costs are kept only while Measure has put
 * a list in _frames. After the stretch, Measure times floor frames with the same renderer and
 * display size, so that the two can be compared, then stores and prints the Measurement.
 */
using System.Diagnostics;

namespace Talvo.Workbench;

/// <summary>Steps and draws the game as a window would, and times the frames that it is asked to.</summary>
internal sealed class FrameMeter(Renderer renderer, bool samplesTypes)
{
    private const int FloorFrames = 60;

    private List<FrameCost>? _frames;

    public List<Measurement> Measurements { get; } = [];

    public void RunFrame()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Runtime.Step();
        var step = MillisecondsSince(start);
        renderer.Draw(Display.Width, Display.Height);
        renderer.Finish();
        // The arguments are worked out before Add runs, so growth of the list is not counted in
        // the frame's bytes.
        _frames?.Add(new(MillisecondsSince(start), step, GC.GetAllocatedBytesForCurrentThread() - bytes));
    }

    public void Measure(string name, Action play)
    {
        using var sampler = samplesTypes ? new AllocationSampler() : null;
        var frames = _frames = [];
        play();
        _frames = null;
        // A Measurement takes a maximum and percentiles, which an empty list cannot give.
        if (frames.Count == 0)
        {
            throw new ReplayException("no frame passed");
        }

        var types = sampler?.Summary();
        Measurements.Add(new(name, frames, FloorFrameTimes(FloorFrames), Environment.WorkingSet));
        Console.Write($"{Measurements[^1]}\n{types}");
    }

    /// <summary>The median of as many floor frames, in milliseconds.</summary>
    public double Floor(int frames) => FloorFrameTimes(frames).Order().ElementAt(frames / 2);

    private List<double> FloorFrameTimes(int frames) => [.. Enumerable.Range(0, frames).Select(_ => DrawFloor())];

    private static double MillisecondsSince(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private double DrawFloor()
    {
        var start = Stopwatch.GetTimestamp();
        renderer.DrawFloor(Display.Width, Display.Height);
        renderer.Finish();
        return MillisecondsSince(start);
    }
}
