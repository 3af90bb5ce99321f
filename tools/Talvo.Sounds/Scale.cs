namespace Talvo.Sounds;

/// <summary>The game's one scale, C D E G A. No other note can be written, so any two clips agree.</summary>
internal static class Scale
{
    private const string Letters = "CDEGA";
    private const double ConcertA = 440;
    private static readonly int[] SemitonesFromA = [-9, -7, -5, -2, 0];

    /// <summary>The frequency in hertz of a note such as "G4".</summary>
    public static double Pitch(string note)
    {
        var degree = note.Length == 2 && char.IsAsciiDigit(note[1]) ? Letters.IndexOf(note[0]) : -1;
        if (degree < 0)
        {
            throw new FormatException($"\"{note}\" is not a note of the scale {Letters}.");
        }

        return ConcertA * Math.Pow(2, note[1] - '4' + SemitonesFromA[degree] / 12.0);
    }

    public static double[] Pitches(string notes) => [.. notes.Split(' ').Select(Pitch)];
}
