namespace Talvo.Game;

/// <summary>The achievements' ids at the games service. Players' files hold them, so they never change.</summary>
public static class AchievementId
{
    public const string Sunrise = "TalvoSunriseSeen01";
    public const string ChapterOneComplete = "TalvoChapterDone01";
    public const string ChapterTwoComplete = "TalvoChapterDone02";
    public const string ChapterThreeComplete = "TalvoChapterDone03";
    public const string ChapterFourComplete = "TalvoChapterDone04";
    public const string ChapterZidudeComplete = "TalvoChapterDone00";
    public const string NotGivingUp = "TalvoNotGivingUp10";
    public const string TooCloseForComfort = "tq_too_close_for_comfort";
    public const string Completionist = "TalvoCompletionist";
}
