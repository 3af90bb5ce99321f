/*
 * Turns words into numbers, pairs, sizes and enum values, whatever the machine's culture. The Is
 * methods answer with a bool, and the others build on them and throw a ReplayException that quotes
 * the word.
 */
using System.Globalization;

namespace Talvo.Workbench;

/// <summary>Reads the words of a script or a command line, and says what was expected when one is wrong.</summary>
internal static class Parse
{
    public static bool IsNumber(string word, out float number) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    public static float Number(string word) =>
        IsNumber(word, out var number) ? number : throw new ReplayException($"\"{word}\" is not a number");

    public static bool IsPair(string word, out Vector2 pair)
    {
        pair = default;
        // The invariant format has no decimal comma, so a comma can only part two numbers:
        // "3,-4.5" gives (3, -4.5), while "1,2,3" fails.
        return word.Split(',') is [var x, var y] && IsNumber(x, out pair.X) && IsNumber(y, out pair.Y);
    }

    public static Vector2 Pair(string word) =>
        IsPair(word, out var pair) ? pair : throw new ReplayException($"\"{word}\" is not a pair such as 3,-4.5");

    /// <summary>
    /// "1280x720" is read as the pair 1280,720; fractions are cut off.
    /// </summary>
    public static (int Width, int Height) Size(string word) =>
        IsPair(word.Replace('x', ','), out var size) && size is { X: >= 1, Y: >= 1 }
            ? ((int)size.X, (int)size.Y)
            : throw new ReplayException($"\"{word}\" is not a size such as 1280x720");

    /// <summary>
    /// Enum.TryParse also accepts digits, even for a value the enum does not define, so a word such
    /// as "7" is refused first.
    /// </summary>
    public static T Choice<T>(string word) where T : struct, Enum =>
        !IsNumber(word, out _) && Enum.TryParse<T>(word, ignoreCase: true, out var choice)
            ? choice
            : throw new ReplayException($"\"{word}\" is none of {string.Join(", ", Enum.GetNames<T>())}");
}
