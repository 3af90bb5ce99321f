namespace Talvo.Sounds;

/// <summary>A melody with the root of one chord for each bar. See <see cref="Themes"/> for the notation.</summary>
internal sealed record Tune(string Chords, string Melody);

/// <summary>The music of one place: its tunes, its pads and the band that plays them.</summary>
internal sealed class Theme
{
    private const int MusicQuality = 2;
    private const double PadChordSeconds = 7;

    /// <summary>Open voicings from the bass up; the scale has no thirds for D and G, so those hang suspended.</summary>
    private static readonly Dictionary<char, double[]> Voicings = new()
    {
        ['C'] = Scale.Pitches("C3 G3 C4 E4 G4"),
        ['D'] = Scale.Pitches("D3 A3 D4 E4 A4"),
        ['E'] = Scale.Pitches("E3 G3 C4 E4 G4"),
        ['G'] = Scale.Pitches("G2 G3 A3 D4 G4"),
        ['A'] = Scale.Pitches("A2 E3 A3 C4 E4"),
    };

    public required string Name { get; init; }
    public required double BeatsPerMinute { get; init; }
    public required Instrument Lead { get; init; }

    /// <summary>Doubles the second half of each tune, quietly and an octave up.</summary>
    public required Instrument Shimmer { get; init; }
    public required Instrument Backing { get; init; }

    /// <summary>One bar of accompaniment in quavers: a digit picks a note of the chord, a dot rests.</summary>
    public required string Figure { get; init; }
    public required Tune[] Tunes { get; init; }

    /// <summary>Chords separated by bars. Pads keep no beat, since they start at any point of a tune.</summary>
    public required string[] Pads { get; init; }
    public Reverb Room { get; init; } = Reverb.Hall;

    private double Quaver => 30 / BeatsPerMinute;
    private double Bar => Quaver * Figure.Length;

    public IEnumerable<Recipe> Recipes() => Tunes.Select(TuneRecipe).Concat(Pads.Select(PadRecipe));

    /// <summary>Half a bar is added for the last chord to ring, so the next tune enters on a beat.</summary>
    private Recipe TuneRecipe(Tune tune, int index) =>
        new($"Music/{Name}_melody_{index + 1}", Bar * (tune.Chords.Length + 0.5), track =>
        {
            var touch = new Random(index);
            PlayMelody(track, tune, touch);
            PlayBacking(track, tune.Chords, touch);
        })
        { Room = Room, Loudness = -17.5, Release = 0.02, Quality = MusicQuality };

    private Recipe PadRecipe(string progression, int index)
    {
        var chords = progression.Split(" | ");
        return new($"Music/{Name}_pad_{index + 1}", PadChordSeconds * (chords.Length + 0.6), track =>
        {
            for (var i = 0; i < chords.Length; i++)
            {
                track.Run(i * PadChordSeconds, Instruments.Pad, chords[i], 0.25, ring: PadChordSeconds * 1.55);
                track.Add(i * PadChordSeconds, Noises.Wind(PadChordSeconds * 1.4, 700 + 200 * i, 1300), 0.09, i % 2 - 0.5);
            }
        })
        { Room = Reverb.Sky, Loudness = -25, Release = 0.04, Quality = MusicQuality };
    }

    private void PlayMelody(Track track, Tune tune, Random touch)
    {
        var quavers = Quavers(tune);
        for (var i = 0; i < quavers.Length; i++)
        {
            if (quavers[i] is "-" or ".")
            {
                continue;
            }

            var held = Quaver * (1 + quavers.Skip(i + 1).TakeWhile(next => next == "-").Count());
            var pitch = Scale.Pitch(quavers[i]);
            var at = i * Quaver + Lateness(i, touch);
            var arch = 0.8 + 0.2 * Math.Sin(Math.PI * i / quavers.Length);
            var gain = arch * (i % 2 == 0 ? 1 : 0.85) * Force(touch);
            // A blown note stops with the breath; a struck one rings on.
            track.Add(at, Lead(pitch, Lead == Instruments.Flute ? held : held + 1.6), gain, 0.1);
            if (i >= quavers.Length / 2 && held > Quaver)
            {
                track.Add(at + 0.012, Shimmer(pitch * 2, 2), gain * 0.16, -0.4);
            }
        }
    }

    private void PlayBacking(Track track, string chords, Random touch)
    {
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var voicing = Voicings[chords[bar]];
            track.Add(bar * Bar, Instruments.Bass(voicing[0], Bar * 1.6), 0.34);
            for (var i = 0; i < Figure.Length; i++)
            {
                if (Figure[i] == '.')
                {
                    continue;
                }

                var note = Figure[i] - '0';
                // The closing bar thins out and fades, like a breath before the next tune.
                var gain = 0.36 * Force(touch) * (bar == chords.Length - 1 ? 1 - 0.6 * i / Figure.Length : 1);
                track.Add(bar * Bar + i * Quaver + Lateness(i, touch), Backing(voicing[note], 2.6), gain, note * 0.22 - 0.5);
            }
        }
    }

    private string[] Quavers(Tune tune)
    {
        string[][] bars = [.. tune.Melody.Split('|').Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
        if (bars.Length != tune.Chords.Length || bars.Any(bar => bar.Length != Figure.Length))
        {
            throw new FormatException($"{Name}: the tune over {tune.Chords} needs a bar of {Figure.Length} quavers a chord.");
        }

        return [.. bars.SelectMany(bar => bar)];
    }

    /// <summary>A player's unevenness in seconds, with the off-beats leaning late.</summary>
    private double Lateness(int quaver, Random touch) => 0.012 * touch.NextDouble() + quaver % 2 * 0.04 * Quaver;

    private static double Force(Random touch) => 0.85 + 0.15 * touch.NextDouble();
}
