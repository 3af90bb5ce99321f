namespace Talvo.Sounds;

/// <summary>How one clip is made: what is played, in how large a room, and how loud it comes out.</summary>
/// <param name="Name">The clip's path below the sound folder, without extension.</param>
/// <param name="Seconds">The clip's length, reverb tail included.</param>
/// <param name="Play">Puts the dry sounds on the track.</param>
internal sealed record Recipe(string Name, double Seconds, Action<Track> Play)
{
    /// <summary>Room for the sounds and the echoes that run past a loop's end.</summary>
    private const double LoopOverhang = 6;

    public Reverb Room { get; init; } = Reverb.Small;

    /// <summary>The level of the loudest moment in dBFS. Effects share one; the sound table balances them in play.</summary>
    public double Loudness { get; init; } = -17;

    /// <summary>The share of the clip, at its end, over which the tail is eased to silence.</summary>
    public double Release { get; init; } = 0.3;

    public bool Loops { get; init; }

    /// <summary>The encoder's quality, 0 to 10.</summary>
    public int Quality { get; init; } = 5;

    public Track Render()
    {
        var track = new Track(Loops ? Seconds + LoopOverhang : Seconds);
        Play(track);
        Room.Apply(track);
        if (Loops)
        {
            track = track.Wrapped(Seconds);
        }
        else
        {
            track.FadeEdges(Seconds * Release);
        }

        track.Level(Loudness);
        return track;
    }
}
