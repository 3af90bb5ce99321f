/*
 * Opens a stereo stream of 32-bit floats on the default playback device and fills it from the
 * mixer. The constructor starts the device, which then calls Fill whenever it wants more, until
 * Dispose destroys the stream. Audio.HasOutput is true only while a stream is open.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Talvo.Desktop;

/// <summary>Feeds the mixer to the default sound device. Without one the game plays silently.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    /// <summary>
    /// Counts floats, not frames: 512 frames of 2 channels are 1024 floats, or 4096 bytes.
    /// </summary>
    private const int BlockSamples = 512 * Channels;

    private readonly SDL_AudioStream* _stream;

    public AudioOutput()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Audio.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        }

        Audio.HasOutput = _stream != null;
        if (_stream == null)
        {
            Log.Warning($"[Audio] No sound device, playing silently: {SDL_GetError()}");
        }
        else
        {
            SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        if (_stream != null)
        {
            SDL_DestroyAudioStream(_stream);
        }

        Audio.HasOutput = false;
    }

    /// <summary>Runs on the device's own thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint user, SDL_AudioStream* stream, int bytesWanted, int bytesAtMost)
    {
        var block = stackalloc float[BlockSamples];
        // Sends whole blocks, so a request is rounded up: 5000 bytes wanted gives two blocks, 8192
        // bytes. Zero wanted sends nothing.
        for (var sent = 0; sent < bytesWanted; sent += BlockSamples * sizeof(float))
        {
            Audio.Render(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
