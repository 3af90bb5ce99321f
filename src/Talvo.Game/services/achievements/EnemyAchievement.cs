namespace Talvo.Game;

/// <summary>Grants the achievement for a narrow escape from an enemy.</summary>
public static class EnemyAchievement
{
    private static bool alreadyAchieved;

    public static bool CheckAndSetWalkedNearEnemy() => !alreadyAchieved && !HasAchievedWalkedNearEnemy() && SetWalkedNearEnemy();

    /// <summary>Asks the service, and answers with what is known so far.</summary>
    public static bool HasAchievedWalkedNearEnemy()
    {
        PelmoAchievement.HasAchievement(AchievementId.TooCloseForComfort, static (obtained, _, _) => alreadyAchieved |= obtained);
        return alreadyAchieved;
    }

    /// <summary>Reports to the service, and answers with what is known so far.</summary>
    public static bool SetWalkedNearEnemy()
    {
        PelmoAchievement.SetAchievement(AchievementId.TooCloseForComfort, AchievementProgress.Whole, NoteResult);
        return alreadyAchieved;
    }

    private static void NoteResult(bool accepted, double progress, string id)
    {
        alreadyAchieved = accepted;
        PelmoAchievement.LogResult("[ACHIEVEMENT] TOO CLOSE FOR COMFORT", accepted, progress);
    }
}
