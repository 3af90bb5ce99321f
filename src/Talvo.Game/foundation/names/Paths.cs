namespace Talvo.Game;

/// <summary>Folders of an authoring tree, and conversions to resource paths.</summary>
public static class Paths
{
    private const string AssetPrefix = "Assets/Resources/";

    public static string GetResourceDirectory() => Path.Join(Directory.GetCurrentDirectory(), "Assets", "Resources");

    public static string GetResourcePath(string subpath) => Path.Join(GetResourceDirectory(), subpath);

    public static string GetTextureDirectory() => GetResourcePath("Textures");

    public static string GetEnvTextureDirectory() => Path.Join(GetTextureDirectory(), "Env");

    /// <summary>Turns an asset path into a resource path: drops the authoring folder and all from the last point on.</summary>
    public static string ConvertAssetPath(string assetPath)
    {
        var path = assetPath.StartsWith(AssetPrefix, StringComparison.Ordinal) ? assetPath[AssetPrefix.Length..] : assetPath;
        var point = path.LastIndexOf('.');
        return point < 0 ? path : path[..point];
    }

    /// <summary>The resource path of a level's level file; empty for an empty name.</summary>
    public static string GetLevelResourceFilename(string level) => level.Length == 0 ? "" : "Levels/" + GetLevelName(level);

    /// <summary>The name of a level, which content may give with or without its file ending.</summary>
    public static string GetLevelName(string level) => level.Replace(".json", "", StringComparison.Ordinal);
}
