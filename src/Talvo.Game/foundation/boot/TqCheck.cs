namespace Talvo.Game;

/// <summary>Marks the logs of phone and console builds with the version of the build checks.</summary>
public static class TqCheck
{
    public static void CheckVersion()
    {
        if (Platform.IsMobile || Platform.IsConsole)
        {
            Log.Info("TqCheckV:0.8_i");
        }
    }
}
