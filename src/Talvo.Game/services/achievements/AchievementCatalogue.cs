/*
 * Joins each achievement's service id to its badge name, title and description in one fixed list.
 * PlatformServices passes the ids from here to LocalGamesService when no other games service has
 * been set.
 */
using static Talvo.Game.tq_string;

namespace Talvo.Game;

/// <summary>The achievements and their words, in the order in which they are shown.</summary>
public static class AchievementCatalogue
{
    /// <summary>
    /// LocalGamesService loads just the ids listed here and refuses progress for others, so a new
    /// AchievementId needs an entry too. The position does not follow the chapter number: chapter 0
    /// comes sixth, after Sunrise.
    /// </summary>
    public static IReadOnlyList<Entry> All { get; } =
    [
        new(AchievementId.ChapterOneComplete, "Orchard", AchievementTitleChapter1Completed, AchievementDescChapter1Completed),
        new(AchievementId.ChapterTwoComplete, "Marsh", AchievementTitleChapter2Completed, AchievementDescChapter2Completed),
        new(AchievementId.ChapterThreeComplete, "Town", AchievementTitleChapter3Completed, AchievementDescChapter3Completed),
        new(AchievementId.ChapterFourComplete, "Peaks", AchievementTitleChapter4Completed, AchievementDescChapter4Completed),
        new(AchievementId.Sunrise, "Sunrise", AchievementTitleSunrise, AchievementDescSunrise),
        new(AchievementId.ChapterZidudeComplete, "Gardens", AchievementTitleChapter0Completed, AchievementDescChapter0Completed),
        new(AchievementId.Completionist, "Crystals", AchievementTitleAllCrystalsCollected, AchievementDescAllCrystalsCollected),
        new(AchievementId.NotGivingUp, "Heart", AchievementTitleDieALot, AchievementDescDieALot),
        new(AchievementId.TooCloseForComfort, "Whisker", AchievementTitleTooClose, AchievementDescTooClose),
    ];

    /// <summary>One achievement; <see cref="PelmoAchievement.HasAchievement"/> tells its progress.</summary>
    public sealed record Entry(string Id, string Badge, tq_string Title, tq_string Description);
}
