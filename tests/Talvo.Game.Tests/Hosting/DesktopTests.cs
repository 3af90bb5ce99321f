/*
 * Covers three parts of the desktop host that need no running game: the step clock, the choice of
 * a fullscreen mode and the log file. Each test builds its own objects and feeds them plain
 * values; only the log test touches the disk, in a temporary folder it deletes at the end.
 */
using Talvo.Desktop;

namespace Talvo.Game.Tests;

public sealed class DesktopTests
{
    [Theory]
    [InlineData(30, 600)]
    [InlineData(144, 600)]
    [InlineData(59.94, 599)]
    public void TheGameKeepsItsPaceOnAnyDisplay(double hertz, int stepsInTenSeconds)
    {
        var clock = new StepClock();
        // ToList runs the clock once per frame; left lazy, Sum, Max and Min would each advance it
        // again.
        var steps = Enumerable.Range(0, (int)(10 * hertz)).Select(_ => clock.Advance(1 / hertz)).ToList();

        Assert.InRange(steps.Sum(), stepsInTenSeconds - 1, stepsInTenSeconds);
        Assert.InRange(steps.Max() - steps.Min(), 0, hertz > 60 ? 1 : 0);
        // A 30-second gap must be cut to a few steps, and the next frame must not catch up on the
        // rest.
        Assert.InRange(clock.Advance(30), 1, 5);
        Assert.InRange(clock.Advance(1 / hertz), 0, 2);
    }

    /// <summary>
    /// Rate 0 takes the desktop's 60. 75 goes to 60, being 15 away rather than 69. 1366 x 768 goes
    /// up to 1600 x 900 although 1280 x 720 is closer.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 144, "1600 x 900 @ 144Hz")]
    [InlineData(1600, 900, 75, "1600 x 900 @ 60Hz")]
    [InlineData(1600, 900, 0, "1600 x 900 @ 60Hz")]
    [InlineData(1920, 1080, 120, "1920 x 1080 @ 144Hz")]
    [InlineData(1366, 768, 144, "1600 x 900 @ 144Hz")]
    [InlineData(2560, 1440, 60, "1920 x 1080 @ 60Hz")]
    [InlineData(1920, 1080, 0, "1920 x 1080 @ 60Hz")]
    public void FullscreenTakesTheModeNearestToTheChosenSizeAndRate(int width, int height, int rate, string mode)
    {
        var desktop = new DisplayMode(1920, 1080, 60);
        DisplayMode[] offered = [new(1920, 1080, 144), desktop, new(1600, 900, 144), new(1600, 900, 60), new(1280, 720, 60)];

        Assert.Equal(mode, FullscreenModes.Choose(offered, desktop, new(width, height, rate)).ToString());
    }

    [Fact]
    public void TheLogStaysUnderItsCapAndSurvivesAFolderThatCannotBeMade()
    {
        var folder = Directory.CreateTempSubdirectory("talvo-");
        using (var log = new LogFile(folder.FullName))
        {
            // Writes five times the cap, so older text must be dropped while the newest line stays
            // in log.txt.
            for (var i = 0; i < 50; i++)
            {
                log.Write($"{new string('x', LogFile.CapBytes / 10)}{i}");
            }
        }

        var path = Path.Combine(folder.FullName, "log.txt");
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), LogFile.CapBytes, 2.3 * LogFile.CapBytes);
        Assert.EndsWith("x49\n", File.ReadAllText(path), StringComparison.Ordinal);

        // The folder would lie below a regular file, so it cannot be created; neither the
        // constructor nor Write may throw.
        using (var blocked = new LogFile(Path.Combine(path, "below a file")))
        {
            blocked.Write("lost");
        }

        folder.Delete(recursive: true);
    }
}
