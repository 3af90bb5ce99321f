using System.Diagnostics;

namespace Talvo.Engine;

/// <summary>
/// Makes the pixels of vector pictures on other threads, keeps them, and lets go of those not shown lately once they take
/// much memory. A frame for the player waits only briefly for them and makes do with another size; a capture waits.
/// </summary>
[Lasting]
internal static class RasterCache
{
    private const long Budget = 16L << 20;
    private const int FramesBetweenSweeps = 30;

    /// <summary>A picture with a longer side than this takes so long that a coarse draft is made to stand in for it.</summary>
    private const int DraftSide = 362;

    /// <summary>A zoom passes through many sizes; only one that is wanted for this many frames is worth making.</summary>
    private const int SettlingFrames = 12;

    /// <summary>How long one frame may be held up by all its pictures together.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMilliseconds(20);

    private static readonly Dictionary<VectorPicture, List<Entry>> s_entries = [];
    private static TimeSpan? s_patienceLeft;
    private static bool s_startsOnly;
    private static long s_bytes;
    private static long s_frame;

    /// <summary>Waits for pixels, which a renderer keeps as a texture and nowhere else.</summary>
    public static Rendition Get(VectorPicture picture, int side, Renderer? renderer) =>
        Request(picture, side, renderer).Finish();

    /// <summary>The best pixels that this frame can have; null if there are none yet.</summary>
    public static Rendition? Show(VectorPicture picture, int side)
    {
        if (s_startsOnly)
        {
            Request(picture, side, Renderer.Current).Start();
            return null;
        }

        if (s_patienceLeft is null)
        {
            return Get(picture, side, Renderer.Current);
        }

        var wanted = Request(picture, side, Renderer.Current);
        if (TryFinishSettled(picture, wanted))
        {
            return wanted.Result;
        }

        var standIn = Nearest(picture, side) ?? Request(picture, Math.Min(side, DraftSide), Renderer.Current);
        standIn.LastShown = s_frame;
        return TryFinish(standIn, waits: true) ? standIn.Result : null;
    }

    /// <summary>Gets pixels ready for a later frame.</summary>
    public static void Prepare(VectorPicture picture, int side)
    {
        if (s_patienceLeft is not null)
        {
            TryFinishSettled(picture, Request(picture, side, Renderer.Current));
        }
    }

    /// <param name="waits">The frame waits for every picture at its size, as a capture does.</param>
    /// <param name="startsOnly">The frame shows no picture, but has each one's pixels begun, for a frame that waits.</param>
    public static void BeginFrame(bool waits = false, bool startsOnly = false) =>
        (s_patienceLeft, s_startsOnly) = (waits ? null : s_patience, startsOnly);

    public static void EndFrame()
    {
        (s_patienceLeft, s_startsOnly) = (null, false);
        if (++s_frame % FramesBetweenSweeps == 0 && s_bytes > Budget)
        {
            Drop(entry => s_frame - entry.LastShown > FramesBetweenSweeps);
        }
    }

    /// <summary>Textures must go before the renderer that holds them.</summary>
    public static void Forget(Renderer renderer) => Drop(entry => entry.Renderer == renderer);

    private static Entry Request(VectorPicture picture, int side, Renderer? renderer)
    {
        if (!s_entries.TryGetValue(picture, out var sizes))
        {
            s_entries[picture] = sizes = [];
        }

        foreach (var known in sizes)
        {
            if (known.Side == side && known.Renderer == renderer)
            {
                known.LastShown = s_frame;
                return known;
            }
        }

        sizes.Add(new Entry(picture, side, renderer));
        return sizes[^1];
    }

    private static Entry? Nearest(VectorPicture picture, int side)
    {
        Entry? best = null;
        foreach (var entry in s_entries[picture])
        {
            if (entry.Result is not null && (best is null || Math.Abs(entry.Side - side) < Math.Abs(best.Side - side)))
            {
                best = entry;
            }
        }

        return best;
    }

    /// <summary>A picture that has another size to stand in for it waits until its size has settled.</summary>
    private static bool TryFinishSettled(VectorPicture picture, Entry entry) =>
        entry.Result is not null
        || ((entry.IsBegun || s_frame - entry.FirstWanted >= SettlingFrames || Nearest(picture, entry.Side) is null)
            && TryFinish(entry, waits: false));

    private static bool TryFinish(Entry entry, bool waits)
    {
        if (entry.Result is null && s_patienceLeft is { Ticks: > 0 } patience)
        {
            var start = Stopwatch.GetTimestamp();
            if (entry.IsDrawn(waits ? patience : TimeSpan.Zero))
            {
                entry.Finish();
            }

            s_patienceLeft -= Stopwatch.GetElapsedTime(start);
        }

        return entry.Result is not null;
    }

    private static void Drop(Predicate<Entry> isUnwanted)
    {
        foreach (var (picture, sizes) in s_entries)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                if (isUnwanted(sizes[i]))
                {
                    sizes[i].Release();
                    sizes.RemoveAt(i);
                }
            }

            if (sizes.Count == 0)
            {
                s_entries.Remove(picture);
            }
        }
    }

    private sealed class Entry(VectorPicture picture, int side, Renderer? renderer)
    {
        private Task<Rendition>? _work;

        public int Side => side;

        public Renderer? Renderer => renderer;

        public Rendition? Result { get; private set; }

        public long LastShown { get; set; } = s_frame;

        public long FirstWanted { get; } = s_frame;

        public bool IsBegun => _work is not null;

        public void Start() => _ = Work;

        private Task<Rendition> Work => _work ??= Task.Run(() => picture.Rasterise(side));

        public bool IsDrawn(TimeSpan within) => Work.IsCompleted || (within > TimeSpan.Zero && Task.WaitAny([Work], within) == 0);

        public Rendition Finish()
        {
            if (Result is null)
            {
                var drawn = Work.GetAwaiter().GetResult();
                s_bytes += drawn.Image.Info.BytesSize;
                Result = drawn with { Image = renderer?.Upload(drawn.Image) ?? drawn.Image };
            }

            return Result.Value;
        }

        public void Release()
        {
            if (Result is { Image: var image })
            {
                s_bytes -= image.Info.BytesSize;
                image.Dispose();
            }
            else
            {
                _work?.ContinueWith(work => work.Result.Image.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            }
        }
    }
}
