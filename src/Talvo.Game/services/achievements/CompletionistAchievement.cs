/*
 * Reports the stars won as a share of the number of normal levels. Below the target a check
 * reports straight away; from the target on it first asks whether the achievement is obtained, and
 * skips the report if so.
 */
namespace Talvo.Game;

/// <summary>Reports the way towards a star in every level outside the secret chapter.</summary>
public static class CompletionistAchievement
{
    /// <returns>Whether there are enough stars.</returns>
    public static bool CheckAndSetCompletionist(int starsBefore)
    {
        var stars = SaveManager.GetAllNormalLevelStars();
        if (stars < GeneralTools.GetNormalLevelCount())
        {
            Log.Info($"[Completionist] Had {starsBefore} stars, now has {stars}");
            ReportStars();
            return false;
        }

        Log.Info("[Completionist] Stars exceeded, can get achievement");
        PelmoAchievement.HasAchievement(AchievementId.Completionist, static (obtained, _, _) =>
        {
            if (!obtained)
            {
                ReportStars();
            }
        });
        return true;
    }

    /// <summary>
    /// SetAchievement turns the two counts into a percentage: 10 stars out of 40 levels give a
    /// quarter of Whole.
    /// </summary>
    private static void ReportStars() => PelmoAchievement.SetAchievement(
        AchievementId.Completionist, SaveManager.GetAllNormalLevelStars(), null, GeneralTools.GetNormalLevelCount());
}
