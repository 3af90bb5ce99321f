namespace Talvo.Game;

/// <summary>Event names that are reserved; the game sends neither.</summary>
public static class AnalyticsCustomEvents
{
    public const string GAMEOVER = "gameOver";
    public const string STAGECOMPLETE = "stageComplete";
}
