/*
 * Names the event of a won level: CreateLevelEndAnalyticEvent casts the stage number to this enum
 * and sends the member's name.
 */
namespace Talvo.Game;

/// <summary>The name of the level-end event of each stage number.</summary>
public enum LevelEndAnalyticsEvent
{
    /// <summary>
    /// Counting starts at 1, so stage 12 gives LevelEnd012, while 0 or 46 has no name and sends no
    /// event.
    /// </summary>
    LevelEnd001 = 1, LevelEnd002, LevelEnd003, LevelEnd004, LevelEnd005,
    LevelEnd006, LevelEnd007, LevelEnd008, LevelEnd009, LevelEnd010,
    LevelEnd011, LevelEnd012, LevelEnd013, LevelEnd014, LevelEnd015,
    LevelEnd016, LevelEnd017, LevelEnd018, LevelEnd019, LevelEnd020,
    LevelEnd021, LevelEnd022, LevelEnd023, LevelEnd024, LevelEnd025,
    LevelEnd026, LevelEnd027, LevelEnd028, LevelEnd029, LevelEnd030,
    LevelEnd031, LevelEnd032, LevelEnd033, LevelEnd034, LevelEnd035,
    LevelEnd036, LevelEnd037, LevelEnd038, LevelEnd039, LevelEnd040,
    LevelEnd041, LevelEnd042, LevelEnd043, LevelEnd044, LevelEnd045,
}
