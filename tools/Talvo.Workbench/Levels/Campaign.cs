using System.Text.RegularExpressions;

namespace Talvo.Workbench;

/// <summary>The game's levels, and the way into one without the map.</summary>
internal static partial class Campaign
{
    public static bool IsLevel(string scene) => LevelPattern().IsMatch(scene);

    public static string NameOf(ConfigTools.LevelData level) => Path.GetFileNameWithoutExtension(level._levelName ?? "");

    /// <summary>The levels that have a scene.</summary>
    public static List<string> AuthoredLevels() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Folders.Resources, "Scenes"), "*.json", SearchOption.AllDirectories)
            .Select(file => Path.GetFileNameWithoutExtension(file)).Where(IsLevel).Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Does what a doorway does, short of playing a story. A scene outside the catalogue enters as secret levels do.
    /// </summary>
    public static void Enter(string level)
    {
        if (!Scenes.Exists(level))
        {
            throw new ReplayException($"no scene is named \"{level}\"");
        }

        if (StagesManager.Instance is null)
        {
            // Its first frame discards any level sequence, so that frame must come first.
            StagesManager.FromCatalogue().Initialize();
            Runtime.Step();
        }

        LevelSequence.Instance?.Owner.DestroyNow();
        var catalogue = ConfigTools.GetLevelList();
        if (catalogue.Select(NameOf).ToList().IndexOf(level) + 1 is > 0 and var stage)
        {
            LevelSequence.GenerateSequenceObject(stage);
            SaveManager.SetCurrentPlayingStage(stage);
            SaveManager.SetCurrentStage(Math.Max(stage, SaveManager.GetCurrentStage()));
            SaveManager.ClearLevelToLoadOverride();
        }
        else
        {
            var secret = catalogue.GetLevelsE(includeSecrets: true).FirstOrDefault(entry => NameOf(entry) == level);
            SaveManager.SetCurrentPlayingStage(secret?._manualLevelNumber ?? 1);
            SaveManager.SetLevelToLoadOverride(level);
        }

        Scenes.Load(GeneralString.LoadingScene);
    }

    /// <summary>Waits for the level that is being loaded to show its title and fade in.</summary>
    public static void AwaitLevel(GameRun game)
    {
        var hasStarted = false;
        game.Until(() => SceneManager.Instance is not null, what: "the base scene");
        SceneManager.Instance!.OnLevelStartDelegates += () => hasStarted = true;
        game.Until(() => hasStarted, what: "the level to start (it needs five level objects and a bee)");
    }

    [GeneratedRegex(@"^\d-\d+$")]
    private static partial Regex LevelPattern();
}
