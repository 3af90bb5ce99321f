/*
 * Signs in to the games service on the first frame and forwards scores to one leaderboard.
 * OnFirstFrame makes the owner persistent and then calls Authenticate, which passes over a service
 * that is already signed in. The service answers through ProcessAuthentication, which keeps the
 * outcome and, on success, activates the achievements button of the settings screen if one is
 * found.
 */
namespace Talvo.Game;

/// <summary>Signs the player in to the games service, once a run.</summary>
public sealed class SocialManager : Singleton<SocialManager>
{
    /// <summary>The leaderboard that <see cref="ReportScore"/> reports to.</summary>
    [Authored] public string leaderboardID = "";

    private bool _isAuthed;

    public bool IsAuthed
    {
        // Either source is enough, so setting this to false does not hide a service that is signed
        // in.
        get => PlatformServices.Games.IsSignedIn || _isAuthed;
        set => _isAuthed = value;
    }

    public void Authenticate()
    {
        if (!PlatformServices.Games.IsSignedIn)
        {
            PlatformServices.Games.SignIn(ProcessAuthentication);
        }
    }

    public void ProcessAuthentication(bool success)
    {
        Log.Info(success ? "Authenticated" : "Failed to authenticate");
        _isAuthed = success;
        if (success)
        {
            Search.First<SettingsCanvasScript>()?.ActivateAchievementsButton();
        }
    }

    public void ReportScore(long score)
    {
        if (!PlatformServices.Games.IsSignedIn)
        {
            return;
        }

        Log.Info(FormattableString.Invariant($"Reporting score {score} on leaderboard {leaderboardID}"));
        PlatformServices.Games.ReportScore(leaderboardID, score,
            static success => Log.Info(success ? "Reported score successfully" : "Failed to report score"));
    }

    protected override void OnFirstFrame()
    {
        Owner.MakePersistent();
        Authenticate();
    }
}
