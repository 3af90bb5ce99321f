/*
 * Compares a chapter's count of won levels with its full number and reports the chapter's
 * achievement when they match. CheckAndSetChapterComplete runs both steps, while
 * SetChapterComplete on its own does not look at the levels. It asks the service first and reports
 * from inside that answer, and LogResult then logs the outcome.
 */
namespace Talvo.Game;

/// <summary>Grants a chapter's achievement once all its levels are won. Chapter 0 is the secret one.</summary>
public static class ChapterCompleteAchievement
{
    private const int SecretLevels = 5;

    /// <returns>False: the outcome is only known when the service answers.</returns>
    public static bool CheckAndSetChapterComplete(int chapterNum) =>
        IsChapterComplete(chapterNum) && SetChapterComplete(chapterNum);

    public static bool IsChapterComplete(int chapterNum)
    {
        var won = SaveManager.GetCompletedLevelsByWorld(chapterNum);
        Log.Info($"SaveManager.GetCompletedLevelsByWorld(chapterNum): {won}");
        // The count must match exactly: chapter 0 needs 5, any other chapter LEVELS_PER_STAGE.
        return won == (chapterNum == 0 ? SecretLevels : Constants.LEVELS_PER_STAGE);
    }

    /// <inheritdoc cref="CheckAndSetChapterComplete" path="/returns"/>
    public static bool SetChapterComplete(int chapterNum)
    {
        PelmoAchievement.HasAchievement(IdOf(chapterNum), static (obtained, _, id) =>
        {
            if (!obtained)
            {
                // The id comes back through the callback, so the lambda can stay static and need
                // not capture chapterNum.
                PelmoAchievement.SetAchievement(id, AchievementProgress.Whole, LogResult);
            }
        });
        return false;
    }

    private static void LogResult(bool accepted, double progress, string id) => Log.Info(
        FormattableString.Invariant($"[ACHIEVEMENT] {id}{(accepted ? " achieved!" : " could not be achieved! ")}{progress}"));

    private static string IdOf(int chapterNum) => chapterNum switch
    {
        0 => AchievementId.ChapterZidudeComplete,
        1 => AchievementId.ChapterOneComplete,
        2 => AchievementId.ChapterTwoComplete,
        3 => AchievementId.ChapterThreeComplete,
        4 => AchievementId.ChapterFourComplete,
        _ => "",
    };
}
