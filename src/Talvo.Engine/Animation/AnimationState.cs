/*
 * Turns one written state into a timeline: tracks, events, a length and a loop flag. Read leaves
 * Next unset, because the state it names may not have been read yet; AnimationSet fills it in once
 * its states exist. Index is the state's place in the set, by which the Animator finds the bound
 * tracks and events.
 */
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>One timeline of an <see cref="AnimationSet"/>. Whatever it has no track for stays as it is.</summary>
internal sealed class AnimationState(string name, int index, AnimationTrack[] tracks, (float Time, string Call)[] events)
{
    public string Name => name;
    public int Index => index;
    public AnimationTrack[] Tracks => tracks;
    /// <summary>
    /// Sorted by time, as the Animator walks them with one index and stops at the first still to
    /// come.
    /// </summary>
    public (float Time, string Call)[] Events => events;
    public float Length { get; private init; }
    public bool Loops { get; private init; }
    public AnimationState? Next { get; set; }

    public static AnimationState Read(string name, Written written, int index)
    {
        try
        {
            AnimationTrack[] tracks = [.. written.Tracks.Select(track => AnimationTrack.Read(track.Key, track.Value))];
            (float Time, string Call)[] events = [.. written.Events.Select(ReadEvent).OrderBy(timed => timed.Time)];
            // Tracks ending at 0.5 and 1 with an event at 1.2 give 1.2; with neither tracks nor
            // events it is 0.
            var length = written.Length
                ?? tracks.Select(track => track.End).Concat(events.Select(timed => timed.Time)).DefaultIfEmpty().Max();
            // A state of length 0 must not loop: the Animator's count of laps would never catch up
            // with the time.
            return new AnimationState(name, index, tracks, events) { Length = length, Loops = written.Loop && length > 0 };
        }
        catch (Exception exception) when (ContentException.IsFault(exception))
        {
            throw ContentException.In(name, exception);
        }
    }

    private static (float Time, string Call) ReadEvent(JsonElement[] written) => written is [var time, var call]
        ? (ValueReader.Read<float>(time), ValueReader.Read<string>(call))
        : throw new ContentException("an event is [time, \"path:Component.Method\"]");

    internal sealed class Written
    {
        /// <summary>Seconds; up to the last key or event, when left out.</summary>
        public float? Length { get; set; }
        public bool Loop { get; set; }
        public Dictionary<string, JsonElement> Tracks { get; set; } = [];
        public JsonElement[][] Events { get; set; } = [];

        /// <summary>The state that follows when this one has played once.</summary>
        public string? Next { get; set; }
    }
}
