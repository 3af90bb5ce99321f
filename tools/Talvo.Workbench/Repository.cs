namespace Talvo.Workbench;

/// <summary>The places in the repository that the workbench uses.</summary>
public static class Repository
{
    public static string Root { get; } = Folders.Root;

    /// <summary>The game's resources, and behind them the scenes and templates that only tests use.</summary>
    public static string[] ResourceFolders { get; } = [Folders.Resources, Path.Combine(Root, "tests", "resources")];

    /// <summary>A folder for output, which git ignores.</summary>
    public static string Artifacts(string name) => Directory.CreateDirectory(Path.Combine(Root, "artifacts", name)).FullName;

    public static void BeginRun(IHost host, int seed = 0) =>
        Runtime.Begin(new() { Host = host, ResourceFolders = ResourceFolders, Assemblies = [TalvoGame.Assembly], Seed = seed });
}
