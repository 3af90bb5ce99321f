namespace Talvo.Game;

/// <summary>Sign-in, achievements and scores. Answers come on the game's thread, at once or later.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    void SignIn(Action<bool> answer);

    /// <summary>Answers with every achievement of the game, begun or not.</summary>
    void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> answer);

    /// <summary>Answers whether the report was accepted.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> answer);

    /// <inheritdoc cref="ReportProgress"/>
    void ReportScore(string leaderboardId, long score, Action<bool> answer);
}

/// <summary>How far the player has come with one achievement.</summary>
public sealed record AchievementProgress(string Id, double Percent)
{
    /// <summary>The percentage at which an achievement is granted.</summary>
    public const double Whole = 100;

    public bool Completed => Percent >= Whole;
}
