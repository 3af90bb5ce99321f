namespace Talvo.Game;

/// <summary>Queries and reports achievements, through a cache of what the games service knows.</summary>
public static class PelmoAchievement
{
    // A failed query or report passes one of these as its progress.
    public const int ACH_ERROR_NO_SOCIAL = -1;
    public const int ACH_ERROR_INTERNAL = -2;
    public const int ACH_ERROR_NO_STEAM = -3;
    public const int ACH_ERROR_STEAM_ERROR = -4;

    private static Dictionary<string, AchievementProgress>? _achievements;

    /// <summary>For a report, <paramref name="achievementObtained"/> only means that the report was accepted.</summary>
    public delegate void AchievementStatusDelegate(bool achievementObtained, double progress, string achievementId);

    /// <summary>Fills the cache if there is none, or anew when forced. Without a sign-in the callback is never called.</summary>
    public static void LoadAchievements(Action? callback, bool force = false)
    {
        if (!PlatformServices.Games.IsSignedIn)
        {
            return;
        }

        if (_achievements is not null && !force)
        {
            callback?.Invoke();
            return;
        }

        _achievements = [];
        PlatformServices.Games.LoadAchievements(loaded =>
        {
            foreach (var achievement in loaded)
            {
                _achievements[achievement.Id] = achievement;
                Log.Info($"[AC] Achievement {achievement.Id}");
            }
            callback?.Invoke();
        });
    }

    public static void HasAchievement(string achievementId, AchievementStatusDelegate callback) =>
        WhenLoaded(achievementId, callback, () =>
        {
            var known = _achievements?.GetValueOrDefault(achievementId);
            callback(known?.Completed ?? false, known?.Percent ?? ACH_ERROR_INTERNAL, achievementId);
        });

    /// <summary>Reports progress out of <paramref name="progressMax"/>, or as a percentage when that is 0 or less.</summary>
    public static void SetAchievement(
        string achievementId, double progress, AchievementStatusDelegate? callback, double progressMax = 0)
    {
        const double Whole = AchievementProgress.Whole;
        var percent = Math.Min(Whole, progressMax > 0 ? progress * Whole / progressMax : progress);
        WhenLoaded(achievementId, callback, () => PlatformServices.Games.ReportProgress(achievementId, percent, accepted =>
        {
            if (accepted)
            {
                LoadAchievements(null, force: true);
            }

            callback?.Invoke(accepted, percent, achievementId);
        }));
    }

    /// <summary>The rules' log line for the result of a report.</summary>
    internal static void LogResult(string subject, bool accepted, double progress) => Log.Info(accepted
        ? $"{subject} achieved!"
        : FormattableString.Invariant($"{subject} could not be achieved! {progress}"));

    private static void WhenLoaded(string achievementId, AchievementStatusDelegate? callback, Action proceed)
    {
        if (PlatformServices.Games.IsSignedIn)
        {
            LoadAchievements(proceed);
        }
        else
        {
            callback?.Invoke(false, ACH_ERROR_NO_SOCIAL, achievementId);
        }
    }
}
