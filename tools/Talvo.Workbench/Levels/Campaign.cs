using System.Text.RegularExpressions;

namespace Talvo.Workbench;

/// <summary>The game's levels, and the way into one without the map.</summary>
internal static partial class Campaign
{
    public static bool IsLevel(string scene) => LevelPattern().IsMatch(scene);

    public static string NameOf(ConfigTools.LevelData level) => Path.GetFileNameWithoutExtension(level._levelName ?? "");

    /// <summary>Does what the level's doorway does, short of playing the story before it. Any other scene enters like a secret level.</summary>
    public static void Enter(string level)
    {
        // WIRE(StagesManager): stages manager and level sequence
        SaveManager.SetLevelToLoadOverride(level);
        Scenes.Load(GeneralString.LoadingScene);
    }

    /// <summary>Waits for the level that is being loaded to show its title and fade in.</summary>
    public static void AwaitLevel(GameRun game)
    {
        // WIRE(SceneManager): wait for OnLevelStartDelegates
        game.Wait(8);
    }

    [GeneratedRegex(@"^\d-\d+$")]
    private static partial Regex LevelPattern();
}
