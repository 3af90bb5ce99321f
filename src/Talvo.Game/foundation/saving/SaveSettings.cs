using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>The build's settings for the save file's cipher. With other values, existing saves no longer open.</summary>
internal static class SaveSettings
{
    private const string Resource = "save_settings";

    public static string Password => Read("password");

    public static string InitVector => Read("initVector");

    private static string Read(string key) =>
        (string?)JsonNode.Parse(Resources.Text(Resource) ?? "{}")?[key]
        ?? throw new InvalidDataException($"The resource {Resource} has no \"{key}\".");
}
