namespace Talvo.Desktop;

/// <summary>Where the game reads and writes, whatever the working directory is.</summary>
public static class Folders
{
    /// <summary>The folder that holds "resources": the executable's own in a package, the repository's root in a build.</summary>
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "resources", "input_map.json")))
                {
                    return folder.FullName;
                }
            }

            throw new CannotStartException("Talvo cannot find its \"resources\" folder, which belongs beside the program.");
        }
    }

    public static string Resources => Path.Combine(Root, "resources");

    /// <summary>Under $XDG_DATA_HOME on Linux, Application Support on macOS and local application data on Windows.</summary>
    public static string UserData => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Talvo");
}
