namespace Talvo.Game;

/// <summary>Verbose logging by category. Whether a category is on is decided once per run.</summary>
public static class LogMan
{
    private static readonly Dictionary<Category, bool> LogDict = [];

    public enum Category
    {
        LevelLoad,
    }

    public static void Log(Category cat, string log)
    {
        if (CanLog(cat))
        {
            Engine.Log.Info(log);
        }
    }

    private static bool CanLog(Category cat)
    {
        if (!LogDict.TryGetValue(cat, out var isOn))
        {
            LogDict[cat] = isOn = cat != Category.LevelLoad || PPrefWrapper.HasKey(PlayerPrefString.LEVELLOADDEBUG);
        }

        return isOn;
    }
}
