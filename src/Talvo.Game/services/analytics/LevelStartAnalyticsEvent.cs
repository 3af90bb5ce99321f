/*
 * Supplies the event name for CreateLevelStartAnalyticEvent, which casts the stage number and
 * takes the member's name as text, so renaming a member changes the event that is sent.
 */
namespace Talvo.Game;

/// <summary>The name of the level-start event of each stage number.</summary>
public enum LevelStartAnalyticsEvent
{
    /// <summary>
    /// Just the first value is written out and the rest count up from it, so the order matters:
    /// stage 7 is the seventh member.
    /// </summary>
    LevelStart001 = 1, LevelStart002, LevelStart003, LevelStart004, LevelStart005,
    LevelStart006, LevelStart007, LevelStart008, LevelStart009, LevelStart010,
    LevelStart011, LevelStart012, LevelStart013, LevelStart014, LevelStart015,
    LevelStart016, LevelStart017, LevelStart018, LevelStart019, LevelStart020,
    LevelStart021, LevelStart022, LevelStart023, LevelStart024, LevelStart025,
    LevelStart026, LevelStart027, LevelStart028, LevelStart029, LevelStart030,
    LevelStart031, LevelStart032, LevelStart033, LevelStart034, LevelStart035,
    LevelStart036, LevelStart037, LevelStart038, LevelStart039, LevelStart040,
    LevelStart041, LevelStart042, LevelStart043, LevelStart044, LevelStart045,
}
