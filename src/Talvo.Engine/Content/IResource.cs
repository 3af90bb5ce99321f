using System.Text.Json;

namespace Talvo.Engine;

/// <summary>
/// Something loaded from a file by <see cref="Resources.Load{T}"/>, shared by all its users, and authored as its path.
/// </summary>
public interface IResource<TSelf> where TSelf : class, IResource<TSelf>
{
    /// <summary>The file endings to try, such as ".svg".</summary>
    static abstract string[] Extensions { get; }

    /// <summary>Reads the file. A <see cref="ContentException"/> gets the file's name put before its message.</summary>
    static abstract TSelf Load(ResourceFile file);
}

/// <summary>A value with a compact authored form of its own.</summary>
public interface IJsonValue<TSelf> where TSelf : IJsonValue<TSelf>
{
    static abstract TSelf FromJson(JsonElement json);
}

/// <summary>The file behind a resource.</summary>
/// <param name="Path">The resource path, which has no file ending.</param>
/// <param name="FullPath">Where the file lies on disk.</param>
public sealed record ResourceFile(string Path, string FullPath)
{
    private static readonly JsonDocumentOptions s_handWritten = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The path with its file ending, as error lines show it.</summary>
    public string Name => Path + System.IO.Path.GetExtension(FullPath);

    public string ReadText() => File.ReadAllText(FullPath);

    /// <summary>Reads JSON that may hold comments and trailing commas.</summary>
    public JsonElement ReadJson()
    {
        try
        {
            return JsonElement.Parse(ReadText(), s_handWritten);
        }
        catch (JsonException exception) when (exception.LineNumber is { } line)
        {
            throw new ContentException($"line {line + 1}: {exception.Message.Split(" LineNumber:")[0]}", exception);
        }
    }
}
