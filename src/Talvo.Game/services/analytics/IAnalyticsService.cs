namespace Talvo.Game;

/// <summary>Takes named events, each with or without fields.</summary>
public interface IAnalyticsService
{
    AnalyticsStatus Send(string eventName, IReadOnlyDictionary<string, object>? fields);
}

public enum AnalyticsStatus
{
    Recorded,
    Failed,
}
