/*
 * Holds the music as data: seven themes, each with a tempo, a band, an accompaniment figure, three
 * tunes and two pad progressions. Theme.Recipes turns every tune and pad into a recipe, and the
 * notes are read only when that recipe is rendered. Each tune needs as many bars as it has chord
 * letters, and each bar as many quavers as Figure has characters, or rendering throws a
 * FormatException. Chord letters must be C, D, E, G or A, and the digits in Figure run from 0 to
 * 4, since they index five-note voicings.
 */
using static Talvo.Sounds.Instruments;

namespace Talvo.Sounds;

/// <summary>The score. A melody is written in quavers: a note starts, "-" holds it, "." rests and "|" ends a bar.</summary>
internal static class Themes
{
    /// <summary>
    /// A theme is rendered only if it is listed here, and each read builds the themes afresh. A
    /// tune's place in its array gives both its file number, as in Music/title_melody_1, and the
    /// seed for its uneven timing, so reordering tunes changes both. Tempo and Figure set the
    /// length: at 72 beats a minute a quaver lasts 30 / 72 = 0.417 s and Title's bar of eight 3.33
    /// s, so its eight-chord tunes last 8.5 bars, about 28.3 s. Pads ignore the tempo: four chords
    /// of 7 s and the tail make 32.2 s. Their chords must be separated by exactly " | ".
    /// </summary>
    public static IEnumerable<Theme> All => [Title, Orchard, Marsh, Town, Peaks, Secret, Story];

    /// <summary>The bees' own tune, which the stories and the secret gardens recall.</summary>
    private static Theme Title => new()
    {
        Name = "title",
        BeatsPerMinute = 72,
        Lead = Bell,
        Shimmer = Glass,
        Backing = Harp,
        Figure = "01234321",
        Tunes =
        [
            new("CAEGCADC",
                "E5 - G5 - A5 - G5 E5 | C5 - - D5 E5 - - - | G5 - E5 - D5 - C5 E5 | D5 - - - - - . . | " +
                "E5 - G5 - A5 - C6 - | A5 - - G5 E5 - - - | D5 - E5 G5 E5 - D5 - | C5 - - - - - - -"),
            new("AEDGAEGC",
                "A4 - C5 - E5 - - D5 | E5 - G5 - - - E5 - | D5 - - E5 A5 - G5 E5 | D5 - - - - - G4 - | " +
                "A4 - C5 - E5 - A5 - | G5 - - A5 G5 - E5 - | D5 - - - A4 - D5 - | C5 - - - - - - -"),
            new("CGAEDAGC",
                "G5 - - - E5 - G5 A5 | G5 - - - D5 - - - | E5 - - - C5 - E5 G5 | E5 - - - - - . . | " +
                "A5 - - C6 D6 - C6 A5 | C6 - A5 - E5 - - G5 | A5 - G5 - D5 - E5 D5 | C5 - - - - - - -"),
        ],
        Pads = ["C3 G3 E4 | A2 E3 C4 G4 | C3 G3 D4 | C3 E4 G4", "G3 C4 E4 | A3 D4 G4 | E3 A3 C4 | G3 C4 G4"],
    };

    /// <summary>Dawn: a light step in the major.</summary>
    private static Theme Orchard => new()
    {
        Name = "orchard",
        BeatsPerMinute = 84,
        Lead = Kalimba,
        Shimmer = Bell,
        Backing = Harp,
        Figure = "0.213.21",
        Tunes =
        [
            new("CCAGCEGC",
                "C5 - E5 G5 - E5 G5 - | A5 G5 E5 - G5 - - - | C5 - E5 A5 - G5 E5 - | D5 - E5 D5 - - . . | " +
                "C5 - E5 G5 - E5 G5 - | A5 G5 C6 - G5 - E5 - | D5 - G5 - E5 D5 - A4 | C5 - - - - - - -"),
            new("CGACDAGC",
                ". G4 C5 D5 E5 - - - | D5 E5 D5 - G4 - - - | . A4 C5 D5 E5 - A5 - | G5 - E5 - - - . . | " +
                ". D5 E5 G5 A5 - - - | C6 A5 G5 - E5 - C5 - | D5 - - E5 D5 - G4 - | C5 - - - - - - -"),
            new("ACDGAEGC",
                "E5 - - E5 D5 C5 A4 - | G4 - C5 - E5 - - - | A5 - - A5 G5 E5 D5 - | G5 - - - - - . . | " +
                "E5 - - E5 G5 A5 C6 - | G5 - E5 - C5 - E5 - | D5 E5 G5 - D5 - - - | C5 - - - - - - -"),
        ],
        Pads = ["C4 E4 G4 | A3 E4 A4 | G3 D4 G4 | C4 G4 C5", "C3 G3 E4 | G3 C4 G4 | A3 C4 E4 | G3 E4 G4"],
    };

    /// <summary>Mist: a reed flute over dripping wood, never quite at rest.</summary>
    private static Theme Marsh => new()
    {
        Name = "marsh",
        BeatsPerMinute = 64,
        Lead = Flute,
        Shimmer = Glass,
        Backing = Marimba,
        Figure = "0..2.31.",
        Room = Reverb.Sky,
        Tunes =
        [
            new("DDCGDAGD",
                "A4 - - - D5 - - E5 | D5 - - - - - . . | E5 - G5 - E5 - D5 C5 | A4 - - - - - . . | " +
                "A4 - D5 - E5 - A5 - | G5 - E5 - - - . . | D5 - - E5 D5 - C5 - | D5 - - - - - . ."),
            new("ADAGCAGD",
                ". . E5 - - - D5 C5 | D5 - - - A4 - - - | . . C5 - D5 - E5 - | G4 - - - - - . . | " +
                ". . G5 - - - E5 D5 | E5 - - - C5 - A4 - | G4 - A4 - C5 - A4 - | D5 - - - - - . ."),
            new("DCDAGCAD",
                "D5 - E5 - A5 - - - | G5 - - E5 - - . . | D5 - E5 - A4 - - - | C5 - - A4 - - . . | " +
                "G4 - A4 - D5 - - E5 | G5 - - - E5 - - - | C5 - D5 - E5 - C5 - | D5 - - - - - . ."),
        ],
        Pads = ["D3 A3 E4 | D3 G3 C4 | A2 E3 D4 | D3 A3 D4", "A3 D4 G4 | G3 D4 A4 | D3 A3 E4 | A3 D4 A4"],
    };

    /// <summary>Dusk: a slow waltz under the lanterns.</summary>
    private static Theme Town => new()
    {
        Name = "town",
        BeatsPerMinute = 84,
        Lead = Lute,
        Shimmer = Bell,
        Backing = Lute,
        Figure = "0.3.2.",
        Tunes =
        [
            new("CEAGCEDGACGC",
                "G4 - C5 - E5 - | G5 - - - E5 - | A5 - - G5 E5 - | D5 - - - - - | G4 - C5 - E5 - | G5 - - - C6 - | " +
                "A5 - - G5 E5 - | G5 - - - - - | A5 - E5 - C5 - | G5 - E5 - C5 - | D5 - - E5 D5 - | C5 - - - - -"),
            new("AACGAADGCAGC",
                "E5 - - D5 C5 - | A4 - - - C5 - | E5 - G5 - E5 - | D5 - - - - - | E5 - - D5 C5 - | A4 - C5 - E5 - | " +
                "A5 - - - E5 - | G5 - - - - - | C6 - - A5 G5 - | E5 - - D5 C5 - | A4 - G4 - D5 - | C5 - - - - -"),
            new("CGACDAGGCADC",
                "E5 G5 E5 - C5 - | D5 - G4 - - - | C5 E5 C5 - A4 - | G4 - - - - - | A4 - D5 - E5 - | A5 - - G5 E5 - | " +
                "G5 - - E5 D5 - | D5 - - - . . | E5 G5 E5 - C6 - | A5 - E5 - - - | D5 E5 D5 - A4 - | C5 - - - - -"),
        ],
        Pads = ["C3 G3 E4 | A2 E3 C4 | G2 D3 A3 | C3 G3 C4", "E3 A3 C4 | E3 G3 D4 | G3 C4 E4 | C3 G3 E4"],
    };

    /// <summary>Night: the same five notes heard from A, over a restless figure.</summary>
    private static Theme Peaks => new()
    {
        Name = "peaks",
        BeatsPerMinute = 76,
        Lead = Flute,
        Shimmer = Bell,
        Backing = Lute,
        Figure = "01210131",
        Room = Reverb.Sky,
        Tunes =
        [
            new("AACGADGA",
                "A4 - - - E5 - - - | D5 - C5 D5 E5 - - - | G5 - - - E5 - D5 C5 | D5 - - - - - . . | " +
                "A4 - - - E5 - A5 - | G5 - E5 - D5 - - - | C5 - D5 - G4 - - - | A4 - - - - - . ."),
            new("AGDACGDA",
                "E4 - A4 - C5 - - - | D5 - - C5 A4 - G4 - | A4 - - - D5 - - - | E5 - - - - - . . | " +
                "G5 - - E5 G5 - A5 - | G5 - - - D5 - - - | E5 - D5 - C5 - D5 - | A4 - - - - - . ."),
            new("ADAGCDGA",
                "A5 - - - G5 - E5 - | D5 - - - - - . . | E5 - - - D5 - C5 - | G4 - - - - - . . | " +
                "G4 - C5 - E5 - G5 - | A5 - - - E5 - D5 - | D5 - - C5 G4 - C5 - | A4 - - - - - . ."),
        ],
        Pads = ["A2 E3 A3 | A2 E3 C4 | G2 D3 A3 | A2 E3 E4", "A2 A3 E4 | D3 A3 D4 | E3 G3 C4 | A2 E3 A3"],
    };

    /// <summary>Above the clouds: a music box.</summary>
    private static Theme Secret => new()
    {
        Name = "secret",
        BeatsPerMinute = 72,
        Lead = Glass,
        Shimmer = Bell,
        Backing = Bell,
        Figure = "1.3243",
        Room = Reverb.Sky,
        Tunes =
        [
            new("CAEGCADGAGC",
                "E5 - G5 - A5 - | C6 - - - A5 - | G5 - E5 - G5 - | D5 - - - - - | E5 - G5 - C6 - | E6 - - D6 C6 - | " +
                "D6 - A5 - - - | G5 - - - - - | A5 - C6 - E5 - | G5 - - E5 D5 - | C5 - - - - -"),
            new("ACDGAEDGCGC",
                "C6 - A5 - E5 - | G5 - - - - - | D6 - A5 - E5 - | G5 - - - - - | A5 C6 E6 - C6 - | G5 - - - E5 - | " +
                "A5 - - G5 E5 - | D5 - - - G5 - | E6 - - D6 C6 - | A5 - G5 - D6 - | C6 - - - - -"),
            new("CGAECDAGDGC",
                "G5 - - A5 C6 - | D6 - - - G5 - | E5 - - G5 A5 - | C6 - - - - - | E6 - C6 - G5 - | D6 - A5 - E5 - | " +
                "C6 - A5 - E5 - | G5 - - - - - | A5 - - C6 D6 - | A5 - G5 - D5 - | E5 - - - - -"),
        ],
        Pads = ["C4 G4 E5 | A3 E4 C5 | G3 D4 A4 | C4 G4 D5", "E4 G4 C5 | D4 A4 E5 | C4 E4 A4 | G3 G4 C5"],
    };

    /// <summary>Unhurried, with room for the pictures.</summary>
    private static Theme Story => new()
    {
        Name = "story",
        BeatsPerMinute = 60,
        Lead = Harp,
        Shimmer = Glass,
        Backing = Harp,
        Figure = "0.1.3.2.",
        Room = Reverb.Sky,
        Tunes =
        [
            new("CAEGADC",
                "E5 - - - G5 - A5 - | E5 - - - C5 - - - | G5 - - - E5 - C5 - | D5 - - - - - . . | " +
                "E5 - A5 - C6 - A5 G5 | E5 - - - D5 - - - | C5 - - - - - - -"),
            new("AEDGAGC",
                "A4 - - - C5 - E5 - | G5 - - - - - E5 - | D5 - - - E5 - A4 - | G4 - - - - - . . | " +
                "C5 - E5 - A5 - - G5 | D5 - - - E5 - D5 - | C5 - - - - - - -"),
            new("CGACDGC",
                "G4 - C5 - D5 - E5 - | D5 - - - - - . . | A4 - C5 - E5 - A5 - | G5 - - - - - . . | " +
                "A5 - - - G5 - E5 - | D5 - G5 - D5 - - - | E5 - - - - - - -"),
        ],
        Pads = ["C3 G3 D4 | A2 E3 C4 | C3 G3 E4 | G3 C4 G4", "A2 E3 C4 | C3 G3 E4 | D3 A3 E4 | C3 G3 C4"],
    };
}
