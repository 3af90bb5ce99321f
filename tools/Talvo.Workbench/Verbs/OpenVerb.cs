/*
 * Runs the game in a desktop window on the named scene, or the boot scene if none is named, until
 * the main loop ends. The log is echoed to the console, and one logged error is enough to make the
 * run fail.
 */
namespace Talvo.Workbench;

/// <summary>Opens any scene in a window, the developer tools' and the prototypes' included.</summary>
internal static class OpenVerb
{
    public static bool Run(Arguments arguments)
    {
        var scene = arguments.Names.FirstOrDefault() ?? TalvoGame.BootScene;
        var saves = Directory.CreateTempSubdirectory("talvo-");
        var errors = 0;
        using (var host = new DesktopHost(saves.FullName))
        {
            Repository.BeginRun(host);
            Log.Written += (level, message) =>
            {
                errors += level == LogLevel.Error ? 1 : 0;
                Console.WriteLine($"{level}: {message}");
            };
            if (!Scenes.Exists(scene))
            {
                throw new ReplayException($"the scenes are {string.Join(", ", Scenes.Names)}");
            }

            if (Campaign.IsLevel(scene))
            {
                Campaign.Enter(scene);
            }
            else
            {
                Scenes.Load(scene);
            }

            MainLoop.Run(host);
        }

        // The host was given this folder, so it is deleted only after the using block has disposed
        // of the host.
        saves.Delete(recursive: true);
        return errors == 0;
    }
}
