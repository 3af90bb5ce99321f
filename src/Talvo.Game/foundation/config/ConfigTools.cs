using System.Text.Json;
using System.Text.Json.Nodes;

namespace Talvo.Game;

/// <summary>Reads the level catalogue, the mode configuration and the level table.</summary>
public static partial class ConfigTools
{
    private const string CatalogueResource = "level_select";
    private const string ModeResource = "mode_config";
    private const string LevelTableResource = "level_config";

    private static readonly JsonDocumentOptions s_readOptions =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly JsonSerializerOptions s_writeOptions = new() { WriteIndented = true };

    private static LevelConfigFile? LevelConfig;
    private static JsonObject? s_catalogue;

    /// <summary>A fresh copy of the mode configuration, or null when it is missing or cannot be read.</summary>
    public static JsonObject? GetConfig() => ReadObject(ModeResource);

    /// <summary>The mode configuration's value under a key, or null.</summary>
    public static JsonNode? GetValue(string key) => GetConfig()?[key];

    /// <summary>Whether a switch of the mode configuration holds the integer 1.</summary>
    public static bool IsSwitchOn(string key) => ReadInt(GetValue(key), 0) == 1;

    /// <summary>The mode configuration's integer under a key, or null when the key holds no number.</summary>
    public static int? GetInt(string key) =>
        GetValue(key) is { } value && value.GetValueKind() == JsonValueKind.Number ? ReadInt(value, 0) : null;

    /// <summary>Sets the level controller's game-wide switches from the mode configuration.</summary>
    public static void PopulateGameControlModes(GameControl gameControl)
    {
        if (GetConfig() is null)
        {
            Log.Warning("[ConfigTools] Config file not found/could not be read!");
            return;
        }

        GameControl.PointsMode = IsSwitchOn("showPoints");
        GameControl.CrystalIsStarsMode = IsSwitchOn("crystalIsStar");
        GameControl.ShieldForBoth = IsSwitchOn("shieldForBoth");
        GameControl.FreezeImmediately = IsSwitchOn("freezeImmediately");
        GameControl.MaxStartingScore = GetInt("maxStartingScore") ?? GameControl.MaxStartingScore;
    }

    /// <summary>Writes a mode configuration into the authoring tree; an aid for developers.</summary>
    public static void SaveConfig(JsonObject config)
    {
        Directory.CreateDirectory(Paths.GetResourceDirectory());
        File.WriteAllText(Paths.GetResourcePath("mode_config.txt"), config.ToJsonString(s_writeOptions));
    }

    public static LevelConfigFile GetLevelConfig() => LevelConfig ??= new(Resources.Text(LevelTableResource) ?? "");

    public static LevelListData GetLevelList() => new(s_catalogue ??= ReadObject(CatalogueResource) ?? []);

    private static JsonObject? ReadObject(string resource)
    {
        try
        {
            return Resources.Text(resource) is { } text ? JsonNode.Parse(text, null, s_readOptions) as JsonObject : null;
        }
        catch (JsonException fault)
        {
            Log.Error($"[ConfigTools] {resource} cannot be read: {fault.Message}");
            return null;
        }
    }

    // Only a number without a decimal point has an integer value; any other value reads as 0.
    private static int ReadInt(JsonNode? node, int absent) =>
        node is null ? absent : node is JsonValue value && value.TryGetValue(out int number) ? number : 0;

    private static string? ReadText(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
