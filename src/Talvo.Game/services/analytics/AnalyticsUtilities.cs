namespace Talvo.Game;

/// <summary>Builds the game's analytics events and sends them.</summary>
public static class AnalyticsUtilities
{
    /// <param name="levelNum">The stage number.</param>
    /// <param name="isFirstTime">1 while the level has never been won, else 0.</param>
    public static void CreateLevelStartAnalyticEvent(int levelNum, int isFirstTime) =>
        CreateAnalyticsEvent(Enum.GetName((LevelStartAnalyticsEvent)levelNum), new() { ["Is First Time"] = isFirstTime });

    /// <summary>A won level. Times are in seconds; the path cost of a bee that is not in the level is -1.</summary>
    public static void CreateLevelEndAnalyticEvent(
        int levelNum, int deathCnt, float timeTaken, float bluePathcost, float redPathcost, float totalPathCost,
        int bonusCollected, int fidgetCnt, float totalGametime) =>
        CreateAnalyticsEvent(Enum.GetName((LevelEndAnalyticsEvent)levelNum), new()
        {
            ["Death Count"] = deathCnt,
            ["Time Taken"] = timeTaken,
            ["Blue Path Cost"] = bluePathcost,
            ["Red Path Cost"] = redPathcost,
            ["Total Path Cost"] = totalPathCost,
            ["Bonus Collected"] = bonusCollected,
            ["Fidget Count"] = fidgetCnt,
            ["Total Game Time"] = totalGametime,
        });

    public static void CreateAnalyticsEvent(string? eventName, Dictionary<string, object> data)
    {
        Log.Info($"Analytics Event Created: {eventName}");
        if (string.IsNullOrEmpty(eventName))
        {
            Log.Info($"Could not create empty name: {eventName}");
        }
        else
        {
            Send(eventName, data);
        }
    }

    public static void CreateAnalyticsEvent(string eventName)
    {
        Log.Info($"Analytics Event Created: {eventName}");
        Send(eventName, null);
    }

    private static void Send(string eventName, Dictionary<string, object>? data)
    {
        var status = PlatformServices.Analytics.Send(eventName, data);
        Log.Info($"Status of {eventName} : {status}");
    }
}
