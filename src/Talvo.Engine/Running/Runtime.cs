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
    /// Reads a scene, builds its pictures and reads the input map before the first run, so that the host can open its window
    /// meanwhile. Only one thread may call it.
    /// </summary>
    public static void Preload(string resourceFolder, Assembly assembly, string scene)
    {
        Resources.UseFolders([resourceFolder]);
        ComponentTable.Use([typeof(Runtime).Assembly, assembly]);
        var input = Task.Run(() => Resources.TryLoad<InputMap>("input_map"));

        // The SVG library takes longer to start than the scene takes to read.
        var svg = Task.Run(SvgFile.WarmUp);
        var pictures = new List<Picture?>();
        Scenes.Inspect(scene, root =>
        {
            pictures.AddRange(root.GetAllInChildren<Sprite>().Select(sprite => sprite.Picture));
            pictures.AddRange(root.GetAllInChildren<Image>().Select(image => image.Picture));
        });
        svg.GetAwaiter().GetResult();
        foreach (var picture in pictures.Distinct())
        {
            picture?.Build();
        }

        input.GetAwaiter().GetResult();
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
