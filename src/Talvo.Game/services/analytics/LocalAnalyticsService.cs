using System.Text.Json;
using System.Text.Json.Serialization;

namespace Talvo.Game;

/// <summary>Appends each event as a line of JSON to a file of the data folder. Nothing leaves the machine.</summary>
public sealed class LocalAnalyticsService(string folder, int mostBytes = 256 * 1024) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonSerializerOptions s_format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _path = Path.Combine(folder, FileName);

    public AnalyticsStatus Send(string eventName, IReadOnlyDictionary<string, object>? fields)
    {
        // The serialiser escapes all but ASCII, so the line has as many bytes as characters.
        var line = JsonSerializer.Serialize(new { @event = eventName, fields }, s_format) + "\n";
        try
        {
            Directory.CreateDirectory(folder);
            // A full file takes the place of the one before it, so the latest events are always there.
            if (File.Exists(_path) && new FileInfo(_path).Length + line.Length > mostBytes)
            {
                File.Move(_path, _path + ".old", overwrite: true);
            }

            File.AppendAllText(_path, line);
            return AnalyticsStatus.Recorded;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Analytics] Could not write {_path}: {failure.Message}");
            return AnalyticsStatus.Failed;
        }
    }
}
