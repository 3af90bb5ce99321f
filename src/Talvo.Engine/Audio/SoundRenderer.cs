using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>Turns voices into samples on the audio thread. The game never waits for it, nor it for the game.</summary>
internal sealed class SoundRenderer(long firstFrame)
{
    public const int BlockFrames = 256;

    private const float Ceiling = 0.89f;

    /// <summary>How fast the limiter lets go, per sample: about 0.2 s.</summary>
    private const float Recovery = 0.0001f;

    private readonly ConcurrentQueue<Voice> _arrivals = new();
    private readonly List<VoicePlayer> _players = [];
    private readonly List<SoundBus> _buses = [];
    private long _frame = firstFrame;
    private float _limiterGain = 1;

    /// <summary>How many frames have been rendered, counted on the audio clock.</summary>
    public long Frame => Volatile.Read(ref _frame);

    /// <summary>Messages about clips that could not be decoded, for the game's thread to log.</summary>
    public ConcurrentQueue<string> Failures { get; } = new();

    public void Add(Voice voice) => _arrivals.Enqueue(voice);

    public void Render(Span<float> interleavedStereo)
    {
        while (_arrivals.TryDequeue(out var voice))
        {
            Admit(voice);
        }

        var frames = MemoryMarshal.Cast<float, Vector2>(interleavedStereo);
        for (var start = 0; start < frames.Length; start += BlockFrames)
        {
            RenderBlock(frames.Slice(start, Math.Min(BlockFrames, frames.Length - start)));
        }
    }

    private void Admit(Voice voice)
    {
        _players.Add(new VoicePlayer(voice, _players.Find(player => player.Voice == voice.After)));
        voice.After = null;
        if (!_buses.Contains(voice.Bus))
        {
            _buses.Add(voice.Bus);
        }
    }

    private void RenderBlock(Span<Vector2> mix)
    {
        foreach (var player in _players)
        {
            try
            {
                player.AddTo(player.Voice.Bus.Input.AsSpan(0, mix.Length), _frame);
            }
            catch (ContentException damage)
            {
                Failures.Enqueue(damage.Message);
                player.End(_frame);
            }
        }
        _players.RemoveAll(static player => player.EndedAt is not null);
        foreach (var bus in _buses)
        {
            bus.Flush(mix);
        }

        Limit(mix);
        Volatile.Write(ref _frame, _frame + mix.Length);
    }

    /// <summary>Turns the mix down when many sounds pile up, so that it never clips.</summary>
    private void Limit(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limiterGain = MathF.Min(_limiterGain + (1 - _limiterGain) * Recovery, Ceiling / MathF.Max(peak, Ceiling));
            frame *= _limiterGain;
        }
    }
}
