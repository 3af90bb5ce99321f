namespace Talvo.Game;

/// <summary>The services behind the game. Unless a platform sets its own, both keep to the data folder.</summary>
public static class PlatformServices
{
    private static IGamesService? s_games;
    private static IAnalyticsService? s_analytics;

    public static IGamesService Games
    {
        get => s_games ??= new LocalGamesService(Platform.DataFolder, AchievementCatalogue.All.Select(entry => entry.Id));
        set => s_games = value;
    }

    public static IAnalyticsService Analytics
    {
        get => s_analytics ??= new LocalAnalyticsService(Platform.DataFolder);
        set => s_analytics = value;
    }
}
