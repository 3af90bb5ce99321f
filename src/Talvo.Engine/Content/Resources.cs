namespace Talvo.Engine;

/// <summary>
/// The shipped content, addressed by paths with forward slashes and without file endings. Any thread may load: two that
/// want the same resource at once may both read it, and both get the one that was kept.
/// </summary>
[Lasting]
public static class Resources
{
    private static readonly string[] s_textExtensions = [".json", ".csv", ".xml", ".txt"];
    private static readonly Lock s_lock = new();
    private static readonly Dictionary<(Type, string), object> s_loaded = [];
    private static readonly Dictionary<(Type, string), string[]> s_listings = [];
    private static string[] s_folders = [];

    /// <summary>A JSON, CSV, XML or plain text resource, if there is one.</summary>
    public static string? Text(string path) => Find(path, s_textExtensions)?.ReadText();

    /// <exception cref="ContentException">The resource is missing or malformed.</exception>
    public static T Load<T>(string path) where T : class, IResource<T> =>
        TryLoad<T>(path) ?? throw new ContentException($"there is no {typeof(T).Name} at \"{path}\"");

    /// <summary>Like <see cref="Load{T}"/>, but a missing resource gives null.</summary>
    public static T? TryLoad<T>(string path) where T : class, IResource<T>
    {
        lock (s_lock)
        {
            if (s_loaded.TryGetValue((typeof(T), path), out var known))
            {
                return (T)known;
            }
        }

        if (Find(path, T.Extensions) is not { } file)
        {
            return null;
        }

        try
        {
            var resource = T.Load(file);
            lock (s_lock)
            {
                return (T)(s_loaded.TryAdd((typeof(T), path), resource) ? resource : s_loaded[(typeof(T), path)]);
            }
        }
        catch (Exception exception) when (ContentException.IsFault(exception))
        {
            throw ContentException.In(file.Name, exception);
        }
    }

    /// <summary>The paths of all resources of a kind in and below a folder, sorted.</summary>
    public static IReadOnlyList<string> List<T>(string folder) where T : class, IResource<T>
    {
        lock (s_lock)
        {
            if (!s_listings.TryGetValue((typeof(T), folder), out var paths))
            {
                s_listings[(typeof(T), folder)] = paths =
                    [.. s_folders.SelectMany(root => List(root, folder, T.Extensions)).Distinct().Order(StringComparer.Ordinal)];
            }

            return paths;
        }
    }

    /// <summary>The file at a path with one of the endings, if there is one.</summary>
    /// <exception cref="ContentException">The path leads out of the resources.</exception>
    public static ResourceFile? Find(string path, params string[] extensions) => s_folders
        .SelectMany(root => extensions.Select(extension => Locate(root, path + extension)))
        .Where(File.Exists)
        .Select(fullPath => new ResourceFile(path, fullPath))
        .FirstOrDefault();

    internal static void UseFolders(IEnumerable<string> folders)
    {
        string[] full = [.. folders.Select(folder => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)))];
        lock (s_lock)
        {
            if (!full.SequenceEqual(s_folders))
            {
                s_folders = full;
                s_loaded.Clear();
                s_listings.Clear();
            }
        }
    }

    private static string Locate(string root, string path)
    {
        var fullPath = path.Contains('\0', StringComparison.Ordinal) ? "" : Path.GetFullPath(path, root);
        return fullPath.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? fullPath
            : throw new ContentException($"\"{path}\" leads out of the resources");
    }

    private static IEnumerable<string> List(string root, string folder, string[] extensions)
    {
        var fullFolder = Locate(root, folder);
        return !Directory.Exists(fullFolder) ? [] : Directory.EnumerateFiles(fullFolder, "*", SearchOption.AllDirectories)
            .Where(file => extensions.Contains(Path.GetExtension(file)))
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'));
    }
}
