/*
 * Starts the game, runs it and turns the outcome into an exit code. Resources load on a worker
 * while the window opens, and both must be done before the runtime begins. The splash scene then
 * gets one step and a complete first picture, after which MainLoop.Run keeps control until the
 * game quits.
 */
using System.Diagnostics;

namespace Talvo.Desktop;

internal static class Program
{
    private static int Main()
    {
        // Stands outside the try, so that both handlers can still write to it.
        using var log = new LogFile(Folders.UserData);
        try
        {
            var resources = Folders.Resources;
            var preload = Task.Run(() => Log.Guard(() => Runtime.Preload(resources, TalvoGame.Assembly, TalvoGame.SplashScene)));
            using var host = new DesktopHost(Folders.UserData);
            var windowOpen = MillisecondsRun();
            preload.Wait();
            Runtime.Begin(new()
            {
                Host = host,
                ResourceFolders = [resources],
                Assemblies = [TalvoGame.Assembly],
                Seed = Random.Shared.Next(),
                IsOnlyRun = true,
            });
            Log.Written += (level, message) => log.Write($"{DateTime.Now:HH:mm:ss} {level} {message}");
            Scenes.Load(TalvoGame.SplashScene);
            Runtime.Step();

            // The preload has built the splash's pictures, so the first frame can show all of them without much wait.
            host.Window.DrawFrame(whole: true);
            Log.Info($"[Start] Window open after {windowOpen} ms, first frame after {MillisecondsRun()} ms");
            MainLoop.Run(host);
            return 0;
        }
        catch (CannotStartException failure)
        {
            log.Write(failure.Message);
            Alert.Show(failure.Message);
            return 1;
        }
        catch (Exception crash)
        {
            log.Write(crash.ToString());
            // MainLoop.Run ends the runtime on a normal exit; this does it after a crash. The host
            // has already been disposed by now, as its scope is the try block.
            Runtime.End();
            throw;
        }
    }

    private static int MillisecondsRun()
    {
        using var process = Process.GetCurrentProcess();
        return (int)(DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
