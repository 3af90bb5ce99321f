namespace Talvo.Workbench;

/// <summary>Plays the scripts in tests/bench, drawing every step, and reports what their "measure" commands cost.</summary>
internal static class BenchVerb
{
    public static bool Run(Arguments arguments)
    {
        var size = Parse.Size(arguments["--size"] ?? "1920x1080");
        using var window = GlWindow.Offscreen(size.Width, size.Height);
        var meter = new FrameMeter(window.Renderer, samplesTypes: arguments.Has("--types"));
        var files = Directory.GetFiles(Path.Combine(Repository.Root, "tests", "bench"), "*.replay").Order(StringComparer.Ordinal)
            .Where(file => arguments.Names.Count == 0 || arguments.Names.Contains(Path.GetFileNameWithoutExtension(file)));
        Console.WriteLine($"{size.Width}x{size.Height}, times in milliseconds\n{Measurement.Heading}");
        foreach (var file in files)
        {
            using var game = new GameRun { Size = size, Meter = meter };
            game.PlayFile(file);
        }

        var missed = meter.Measurements.Count(measurement => measurement.Misses().Any());
        return Suite.Conclude(meter.Measurements.Count - missed, missed);
    }
}
