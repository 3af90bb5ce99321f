namespace Talvo.Engine;

/// <summary>The audio thread's side of a <see cref="Engine.Voice"/>: reads its clip at its pitch and gain.</summary>
internal sealed class VoicePlayer(Voice voice, VoicePlayer? predecessor)
{
    /// <summary>The share of the way to a new volume that is covered with each sample: about 4 ms in all.</summary>
    private const float Glide = 0.005f;

    private readonly ClipReader _reader = new(voice.Clip, voice.FirstFrame);
    private VoicePlayer? _predecessor = predecessor;
    private long _start = predecessor is null ? (long)Math.Round(voice.StartsAt * Audio.SampleRate) : long.MaxValue;
    private Vector2 _previous, _next;

    /// <summary>How far playback is from the previous frame towards the next; it starts two frames short.</summary>
    private double _between = 2;
    private bool _hasReadAll;

    // Loops and jumps begin in the middle of a wave, so they ease in.
    private float _gain = voice.Loops || voice.FirstFrame > 0 ? 0 : voice.Gain;
    private float _life = 1;

    public Voice Voice => voice;

    /// <summary>The first frame of the audio clock after the voice's last sample, once it has ended.</summary>
    public long? EndedAt { get; private set; }

    public void AddTo(Span<Vector2> block, long firstFrame)
    {
        // Dropping the link keeps an evening's chain of clips from staying in memory.
        if (_predecessor?.EndedAt is { } joint)
        {
            (_start, _predecessor) = (joint, null);
        }

        if (_start >= firstFrame + block.Length)
        {
            if (voice.IsStopped)
            {
                End(firstFrame);
            }

            return;
        }

        var speed = (double)voice.Pitch * voice.Clip.SampleRate / Audio.SampleRate;
        float wantedGain = voice.Gain, dying = voice.IsStopped ? 1 / (voice.Release * Audio.SampleRate) : 0;
        for (var i = (int)Math.Max(0, _start - firstFrame); i < block.Length; i++, _between += speed)
        {
            _life -= dying;
            if (_life <= 0 || !CatchUp())
            {
                End(firstFrame + i);
                return;
            }
            _gain += (wantedGain - _gain) * Glide;
            block[i] += Vector2.Lerp(_previous, _next, (float)_between) * (_gain * _life);
        }
        if (MathF.Abs(wantedGain - _gain) < 1e-6f)
        {
            _gain = wantedGain;
        }
    }

    public void End(long frame)
    {
        EndedAt = frame;
        _reader.Dispose();
    }

    private bool CatchUp()
    {
        for (; _between >= 1; _between--)
        {
            if (_hasReadAll)
            {
                return false;
            }

            _previous = _next;
            _hasReadAll = !_reader.TryRead(voice.Loops, out _next);
        }
        return true;
    }
}
