namespace Talvo.Game;

/// <summary>Rewards the player who has lost ten times and is still here.</summary>
public static class DyingAchievement
{
    private const int LossesNeeded = 10;

    /// <returns>False: the outcome is only known when the service answers.</returns>
    public static bool SetDyingTimes(int dyingTimes) =>
        SetDyingAchievement(dyingTimes * AchievementProgress.Whole / LossesNeeded);

    /// <inheritdoc cref="SetDyingTimes" path="/returns"/>
    public static bool SetDyingAchievement(double dyingProgress)
    {
        PelmoAchievement.SetAchievement(AchievementId.NotGivingUp, dyingProgress, static (accepted, progress, _) =>
        {
            Log.Info(FormattableString.Invariant($"[ACHIEVEMENT] NOT GIVING UP PROGRESS{progress}"));
            PelmoAchievement.LogResult("[ACHIEVEMENT] NOT GIVING UP", accepted, progress);
        });
        return false;
    }
}
