namespace Talvo.Game;

/// <summary>Finds a level's leaderboard. The chapters share ten boards; each secret level has its own.</summary>
public static class AchievementTools
{
    /// <returns>The board's id, or "" when the name is no level's.</returns>
    public static string GetLeaderboard(string? levelName) => levelName switch
    {
        ['0', '-', >= '1' and <= '5' and var level] => $"TalvoSecretBoard0{level}",
        [>= '1' and <= '4', '-', >= '1' and <= '9' and var level] => $"TalvoLevelsBoard0{level}",
        [>= '1' and <= '4', '-', '1', '0'] => "TalvoLevelsBoard10",
        _ => "",
    };
}
