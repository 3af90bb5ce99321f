using static Talvo.Game.tq_string;

namespace Talvo.Game;

/// <summary>The achievements and their words, in the order in which they are shown.</summary>
public static class AchievementCatalogue
{
    public static IReadOnlyList<Entry> All { get; } =
    [
        new(AchievementId.ChapterOneComplete, AchievementTitleChapter1Completed, AchievementDescChapter1Completed),
        new(AchievementId.ChapterTwoComplete, AchievementTitleChapter2Completed, AchievementDescChapter2Completed),
        new(AchievementId.ChapterThreeComplete, AchievementTitleChapter3Completed, AchievementDescChapter3Completed),
        new(AchievementId.ChapterFourComplete, AchievementTitleChapter4Completed, AchievementDescChapter4Completed),
        new(AchievementId.Sunrise, AchievementTitleSunrise, AchievementDescSunrise),
        new(AchievementId.ChapterZidudeComplete, AchievementTitleChapter0Completed, AchievementDescChapter0Completed),
        new(AchievementId.Completionist, AchievementTitleAllCrystalsCollected, AchievementDescAllCrystalsCollected),
        new(AchievementId.NotGivingUp, AchievementTitleDieALot, AchievementDescDieALot),
        new(AchievementId.TooCloseForComfort, AchievementTitleTooClose, AchievementDescTooClose),
    ];

    /// <summary>One achievement; <see cref="PelmoAchievement.HasAchievement"/> tells its progress.</summary>
    public sealed record Entry(string Id, tq_string Title, tq_string Description);
}
