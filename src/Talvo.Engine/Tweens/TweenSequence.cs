/*
 * Keeps tweens and callbacks as entries sorted by first change and plays them by turning progress
 * into a time on the timeline. The base class's Seek calls Show, which compares that time with the
 * last one shown and hands over to PlayUpTo or PlayBackTo. The flags on each entry remember what
 * has been played, so a callback runs once per forward run. Set a tween's delay and repeats before
 * adding it, because order and length are worked out on insertion.
 */
namespace Talvo.Engine;

/// <summary>Tweens and callbacks laid out on one timeline. A missing tween or callback is skipped.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = [];
    private readonly Scene _birthScene = Scenes.Active;
    private float _length;
    private float _lastStart;
    private float _shownTime;

    private protected override float PassLength => _length;

    /// <summary>Plays a tween after everything so far.</summary>
    public TweenSequence Then(Tween? tween) => At(_lastStart = _length, tween);

    /// <summary>Plays a tween together with the last appended step.</summary>
    public TweenSequence With(Tween? tween) => At(_lastStart, tween);

    public TweenSequence At(float time, Tween? tween)
    {
        if (tween is null)
        {
            return this;
        }

        if (float.IsInfinity(tween.End))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence; repeat the sequence.", nameof(tween));
        }

        // From here Tweens no longer advances the tween by the clock; only Seek and Rewind move
        // it.
        tween.Sequence = this;
        return Insert(new Entry(time, tween, null));
    }

    public TweenSequence Wait(float seconds)
    {
        _lastStart = _length;
        _length += MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Runs a callback after everything so far.</summary>
    public TweenSequence Call(Action? callback) => CallAt(_lastStart = _length, callback);

    public TweenSequence CallAt(float time, Action? callback) =>
        callback is null ? this : Insert(new Entry(time, null, callback));

    internal override void Advance(float seconds)
    {
        // Losing its objects is no reason by itself to end: a sequence may destroy what it moved and carry on.
        if ((float.IsInfinity(End) || Scenes.Active != _birthScene) && HasLostEveryTarget())
        {
            Stop();
        }
        else
        {
            base.Advance(seconds);
        }
    }

    private protected override void Show(float progress, bool withCalls)
    {
        // Clamped because back and elastic eases would leave the timeline; an ease that swings
        // back makes time fall, which plays entries backwards.
        var time = _length * (Ease == Ease.Default ? progress : Math.Clamp(Easing.Apply(Ease, progress), 0, 1));
        var forwards = time >= _shownTime;
        _shownTime = time;
        if (forwards)
        {
            PlayUpTo(time, withCalls);
        }
        else
        {
            PlayBackTo(time);
        }
    }

    private protected override void ShowStart()
    {
        _shownTime = 0;
        // Rewinding only to 0 would leave a callback at 0 marked as passed, and the next pass
        // would skip it.
        PlayBackTo(float.NegativeInfinity);
    }

    private TweenSequence Insert(Entry entry)
    {
        // Equal times keep the order of adding, and PlayUpTo relies on the sorting to stop at the
        // first later entry.
        _entries.Insert(_entries.FindLastIndex(other => other.FirstChange <= entry.FirstChange) + 1, entry);
        _length = MathF.Max(_length, entry.End);
        return this;
    }

    private void PlayUpTo(float time, bool withCalls)
    {
        for (var i = 0; i < _entries.Count && _entries[i].FirstChange <= time && IsLive; i++)
        {
            var entry = _entries[i];
            if (entry.IsPassed)
            {
                continue;
            }

            // Marked before it runs, because a callback may finish this very sequence.
            entry.IsReached = true;
            entry.IsPassed = time >= entry.End;
            // A passed tween is sent to its exact end, even when one step jumps over it whole.
            entry.Tween?.Seek(entry.IsPassed ? entry.Tween.End : time - entry.Start, withCalls);
            if (withCalls)
            {
                entry.Callback?.Invoke();
            }
        }
    }

    private void PlayBackTo(float time)
    {
        // Runs last to first, so where two tweens change the same value the earlier one writes
        // last and its value stands.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (!entry.IsReached || entry.End <= time)
            {
                continue;
            }

            entry.IsPassed = false;
            entry.IsReached = entry.FirstChange <= time;
            if (entry.IsReached)
            {
                entry.Tween?.Seek(time - entry.Start, withCalls: false);
            }
            else
            {
                entry.Tween?.Rewind();
            }
        }
    }

    /// <summary>
    /// False also when no tween has a target, so a sequence of callbacks alone is not stopped for
    /// this.
    /// </summary>
    private bool HasLostEveryTarget()
    {
        var lostOne = false;
        foreach (var entry in _entries)
        {
            if (entry.Tween is null or { Target: null })
            {
                continue;
            }

            if (!IsGone(entry.Tween.Target))
            {
                return false;
            }

            lostOne = true;
        }

        return lostOne;
    }

    private sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public float Start => start;
        /// <summary>
        /// With start 1, delay 0.5 and duration 2, this is 1.5 and End is 3.5.
        /// </summary>
        public float FirstChange => start + (tween?.Delay ?? 0);
        public float End => start + (tween?.End ?? 0);
        public Tween? Tween => tween;
        public Action? Callback => callback;
        public bool IsReached { get; set; }
        public bool IsPassed { get; set; }
    }
}
