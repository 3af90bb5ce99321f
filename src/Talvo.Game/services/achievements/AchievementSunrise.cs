/*
 * Waits for the sun to reach an authored height, then reports the achievement unless an earlier
 * query found it obtained.
 */
namespace Talvo.Game;

/// <summary>Grants the sunrise achievement when the scene's sun has climbed to a height.</summary>
public sealed class AchievementSunrise : Component
{
    [Authored] private SceneObject _sun = null!;
    [Authored] private float _yPosition;

    private bool _alreadyAchieved;

    protected override void OnFirstFrame() => PelmoAchievement.HasAchievement(AchievementId.Sunrise, (obtained, _, _) =>
    {
        Log.Info($"[ACS] Sunrise obtained: {obtained}");
        // The answer may come after OnUpdate has reported, so it can raise the flag but not clear
        // it.
        _alreadyAchieved |= obtained;
    });

    protected override void OnUpdate()
    {
        if (_alreadyAchieved || _sun.Transform.Position.Y < _yPosition)
        {
            return;
        }

        // Set before the service answers, so that later frames do not report again.
        _alreadyAchieved = true;
        PelmoAchievement.SetAchievement(AchievementId.Sunrise, AchievementProgress.Whole,
            static (accepted, progress, _) => PelmoAchievement.LogResult("[ACS] Sunrise", accepted, progress));
    }
}
