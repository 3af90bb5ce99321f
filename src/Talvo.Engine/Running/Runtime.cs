using System.Reflection;

namespace Talvo.Engine;

/// <summary>One run of the game: its beginning, the order of a step, and its end.</summary>
public static class Runtime
{
    /// <summary>Starts from nothing: no scene, time zero, and no listener on the log.</summary>
    public static void Begin(RunSettings settings)
    {
        End();
        Assembly[] assemblies = [typeof(Runtime).Assembly, .. settings.Assemblies];
        Resources.UseFolders(settings.ResourceFolders);
        ComponentTable.Use(assemblies);
        if (!settings.IsOnlyRun)
        {
            StaticState.Reset(assemblies);
        }

        Chance.Seed(settings.Seed);
        Platform.Begin(settings.Host);
    }

    /// <summary>
    /// Reads a scene and its pictures before the first run, on any one thread, so that the host can open its window meanwhile.
    /// </summary>
    public static void Preload(string resourceFolder, Assembly assembly, string scene)
    {
        Resources.UseFolders([resourceFolder]);
        ComponentTable.Use([typeof(Runtime).Assembly, assembly]);
        Scenes.Inspect(scene, root => root.GetAllInChildren<Sprite>().ForEach(sprite => sprite.Picture?.Raster(1)));
    }

    /// <summary>Advances the game by one sixtieth of a second.</summary>
    public static void Step()
    {
        Time.Advance();

        Platform.Step();

        Scenes.AdvanceLoads();

        Pointer.Step();
        Focus.Step();

        Lifecycle.RunFirstFrames();

        Physics.Step();

        Lifecycle.RunUpdates();
        Routine.ResumeDue();

        Tweens.Step();

        Lifecycle.RunFirstFrames();

        Animator.StepAll();

        Lifecycle.RunLateUpdates();

        Canvas.ArrangeAll();

        Routine.ResumeAtEndOfFrame();
        Lifecycle.DestroyDoomed();
        Preferences.Flush();
        Audio.Step();
    }

    /// <summary>Ends the run as a player's quit does: every component hears of it, then every object is destroyed.</summary>
    public static void End()
    {
        Lifecycle.AnnounceQuit();
        Scenes.UnloadEverything();
        Preferences.Flush();
    }
}
