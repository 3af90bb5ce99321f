using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>Strict access to a level file's JSON. Every fault is a <see cref="ContentException"/>.</summary>
internal static class LevelFileJson
{
    // Children are read recursively, so the nesting has to end well before the stack does.
    private static readonly JsonDocumentOptions s_options = new() { MaxDepth = 256, AllowDuplicateProperties = false };

    public static JsonObject Parse(string text, string source)
    {
        try
        {
            return JsonNode.Parse(text, null, s_options) as JsonObject ?? throw Fault($"{source} is not a JSON object");
        }
        catch (JsonException fault)
        {
            throw Fault($"{source} cannot be read: {fault.Message}");
        }
    }

    public static ContentException Fault(string message) => new("[LevelCreator] " + message);

    /// <summary>The value under a key that the format requires. It may be JSON null.</summary>
    public static JsonNode? Required(this JsonNode? record, string key) =>
        record is JsonObject entries && entries.TryGetPropertyValue(key, out var value)
            ? value
            : throw Fault($"{record?.GetPath() ?? "An entry"} has no \"{key}\"");

    public static JsonNode? Optional(this JsonNode? record, string key) => (record as JsonObject)?[key];

    /// <summary>The text of a JSON string. Anything else, a number included, counts as the empty text.</summary>
    public static string Text(this JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    public static int Integer(this JsonNode? node) => node is JsonValue value && value.TryGetValue(out int number)
        ? number
        : throw Fault($"{node?.GetPath() ?? "An entry"} is not a whole number");

    /// <summary>At least that many numbers, separated by commas.</summary>
    public static float[] Numbers(string text, int count) => text.Split(',') is var parts && parts.Length >= count
        ? Array.ConvertAll(parts[..count], Number)
        : throw Fault($"\"{text}\" has fewer than {count} numbers");

    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Fault($"\"{text}\" is not a number");
}
