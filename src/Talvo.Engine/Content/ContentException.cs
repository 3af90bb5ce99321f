namespace Talvo.Engine;

/// <summary>A resource is missing or malformed. The message names the file and the place in it.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Whether an exception thrown while content was read is the content's fault.</summary>
    internal static bool IsFault(Exception exception) => exception
        is ContentException or System.Text.Json.JsonException or IOException or UnauthorizedAccessException or FormatException
        or InvalidOperationException or ArgumentException or OverflowException or KeyNotFoundException
        or IndexOutOfRangeException;

    /// <summary>The same fault, with the enclosing place put before it.</summary>
    internal static ContentException In(string place, Exception fault) => new($"{place}: {fault.Message}", fault);
}
