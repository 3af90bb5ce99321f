/*
 * Runs the game in fixed steps against real time and draws once enough steps have passed. Each
 * turn pumps events, asks StepClock how many steps the elapsed time is worth, runs them, and then
 * either draws or sleeps until the next step is due. Signals and the closing of the window only
 * raise the host's quit flag, and Runtime.End follows once the loop has left.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Talvo.Desktop;

/// <summary>Runs the game that has been begun on a desktop host, in real time, until it is asked to end.</summary>
public static class MainLoop
{
    private const int MinimisedNapMilliseconds = 100;
    private const double NanosecondsPerSecond = 1e9;

    public static void Run(DesktopHost host)
    {
        using var terminate = QuitOn(PosixSignal.SIGTERM, host);
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, host);
        using var audio = new AudioOutput();
        var clock = new StepClock();
        var before = Stopwatch.GetTimestamp();
        var stepsUndrawn = 0;
        while (!host.HasQuit)
        {
            host.PumpEvents();
            var now = Stopwatch.GetTimestamp();
            var steps = clock.Advance(Stopwatch.GetElapsedTime(before, now).TotalSeconds);
            // Moved on before the minimised check, so that time spent napping is not owed as a
            // burst of steps later.
            before = now;
            if (host.IsMinimised && !Platform.RunInBackground)
            {
                Idle();
                continue;
            }

            for (var i = 0; i < steps && !host.HasQuit; i++)
            {
                Runtime.Step();
            }

            stepsUndrawn += steps;
            if (stepsUndrawn >= StepsPerFrame(host) && !host.IsMinimised)
            {
                stepsUndrawn = 0;
                host.Window.DrawFrame();
            }
            else
            {
                SDL_DelayNS((ulong)(clock.SecondsToNextStep * NanosecondsPerSecond));
            }
        }

        Runtime.End();
    }

    /// <summary>A slow trickle of steps lets the game notice that it is in the background, and pause itself.</summary>
    private static void Idle()
    {
        Runtime.Step();
        Thread.Sleep(MinimisedNapMilliseconds);
    }

    /// <summary>
    /// A rate of 30 gives 2 steps a picture. At 144 the quotient rounds to 0 and is raised to 1,
    /// and a rate of 0 or less also gives 1.
    /// </summary>
    private static int StepsPerFrame(DesktopHost host) =>
        host.FrameRate > 0 ? Math.Max(1, (int)Math.Round(1 / (StepClock.StepSeconds * host.FrameRate))) : 1;

    private static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopHost host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Holds back the default handling, which would end the process before the loop could
            // leave and the settings be saved.
            context.Cancel = true;
            host.Quit();
        });
}
