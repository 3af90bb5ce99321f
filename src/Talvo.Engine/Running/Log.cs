namespace Talvo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where every failure is reported. The host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>False silences information lines; warnings and errors always pass.</summary>
    public static bool InfoEnabled { get; set; } = true;

    public static void Info(string message)
    {
        if (InfoEnabled)
        {
            Written?.Invoke(LogLevel.Info, message);
        }
    }

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>Reports an exception that was caught so that the frame can go on.</summary>
    public static void Exception(Exception exception, object? source = null)
    {
        var text = exception is ContentException ? exception.Message : exception.ToString();
        Error(source is null ? text : $"{source}: {text}");
    }

    /// <summary>Runs a callback, and logs what it throws instead of passing it on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
