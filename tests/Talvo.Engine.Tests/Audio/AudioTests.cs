/*
 * Renders the audio output into memory and judges it by its samples. Listen advances the engine
 * step by step and collects the left channel, and Level, SteepestMove and GainThrough reduce the
 * samples to one number. The constructor copies the clips into the test's folder and turns output
 * on; one test turns it off again and follows only the playing position.
 */
namespace Talvo.Engine.Tests;

/// <summary>
/// Both clips are whole cycles of a 400 Hz sine at half scale. "short" lasts 0.505 s and is mono at 48 kHz; "long" lasts
/// 8.505 s, so it is streamed, and is stereo at 24 kHz.
/// </summary>
public sealed class AudioTests : EngineTest
{
    /// <summary>
    /// At 48,000 samples a second this is 800 frames.
    /// </summary>
    private const int FramesPerStep = Audio.SampleRate / 60;

    /// <summary>The sine itself moves by up to 0.026 a sample; anything much steeper is a click.</summary>
    private const float Click = 0.04f;

    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before each one. File.Copy does not
    /// overwrite, so the folder must not hold the clips yet.
    /// </summary>
    public AudioTests()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Audio")))
        {
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        }

        Audio.HasOutput = true;
    }

    [Theory]
    [InlineData("short", false)]
    [InlineData("short", true)]
    [InlineData("long", false)]
    [InlineData("long", true)]
    public void Chained_and_looped_clips_join_without_gap_or_click(string clip, bool loop)
    {
        var source = Source(clip);
        source.Loop = loop;
        var plays = 0;

        // In 2.2 clip lengths an unlooped source has to be started three times, a looped one only
        // once.
        var heard = Listen(source.Clip!.Duration * 2.2, eachStep: () =>
        {
            if (source.IsPlaying)
            {
                return;
            }

            source.Play();
            plays++;
        });

        Assert.Equal(loop ? 1 : 3, plays);
        Assert.InRange(SteepestMove(heard), 0, Click);
        // 120 samples are one cycle of 400 Hz, and a half-scale sine has a level of 0.5 / √2,
        // about 0.354. The start is left out, and so is the last chunk, which may be incomplete.
        Assert.All(heard.Chunk(120).Skip(10).SkipLast(1), cycle => Assert.InRange(Level(cycle), 0.33, 0.38));
    }

    [Fact]
    public void Stopping_restarting_and_volume_jumps_make_no_click()
    {
        var source = Source("long");
        Action[] changes = [source.Play, source.Play, () => source.Volume = 0, () => source.Volume = 1, () => source.Stop()];

        // Listen rounds 0.12 s up to 8 steps, or 6400 samples. That is 53⅓ cycles, so a change
        // falls inside a cycle, where a hard cut would be heard.
        float[] heard = [.. changes.SelectMany(change => { change(); return Listen(0.12); })];

        Assert.InRange(SteepestMove(heard), 0, 2 * Click);
        Assert.Equal(0, Level(heard[^FramesPerStep..]), 6);
    }

    [Fact]
    public void A_scheduled_clip_starts_on_its_sample_and_pitch_sets_its_speed()
    {
        var source = Source("short");
        source.Pitch = 2;
        source.PlayAt(0.11);

        var heard = Listen(0.5);

        // 0.11 s is 5280 samples. At double speed the clip of 0.505 s takes 0.2525 s, or 12,120
        // samples.
        Assert.InRange(Array.FindIndex(heard, sample => Math.Abs(sample) > 0.02) - 5280, 0, 3);
        Assert.InRange(Array.FindLastIndex(heard, sample => Math.Abs(sample) > 0.02) - (5280 + 12120), -3, 3);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Positions count the clip's own samples: 24,000 at 48 kHz is 0.5 s and leaves 0.005 s, while
    /// 200,000 at 24 kHz is 8.333 s and leaves about 0.172 s.
    /// </summary>
    [Theory]
    [InlineData("short", 24000)]
    [InlineData("long", 200000)]
    public void A_jump_plays_only_the_rest_of_the_clip(string clip, int sample)
    {
        var source = Source(clip);
        source.Play();
        source.SamplePosition = sample;

        var last = Array.FindLastIndex(Listen(0.5), value => Math.Abs(value) > 0.02);

        var expected = source.Clip!.Duration - (double)sample / source.Clip.SampleRate;
        Assert.Equal(expected, (double)last / Audio.SampleRate, 0.001);
    }

    /// <summary>
    /// Volume is in decibels, so -20 gives 0.1 and -80 gives 0.0001, which passes as 0. The
    /// low-pass gains hold for the 400 Hz tone: 0.707 with the cutoff on the tone, and 1 / √(1 +
    /// 4⁴), about 0.062, with it two octaves below.
    /// </summary>
    [Theory]
    [InlineData("Volume", -20, 0.1)]
    [InlineData("Volume", -80, 0)]
    [InlineData("Lowpass", 5000, 1)]
    [InlineData("Lowpass", 400, 0.707)]
    [InlineData("Lowpass", 100, 0.062)]
    public void A_mixer_parameter_acts_on_its_own_group_only(string parameter, float value, double gain)
    {
        var mixer = Spawn("""{ "Mixer": { "groups": [{ "name": "Music", "volume": "Volume", "lowpass": "Lowpass" }] } }""");
        Assert.True(mixer.Require<Mixer>().Set(parameter, value));

        Assert.Equal(gain, GainThrough("Music"), 0.02);
        // The mixer has no group of this name, so the sound must pass unchanged.
        Assert.Equal(1, GainThrough("Effects"), 0.02);
    }

    [Fact]
    public void A_pile_of_one_shots_never_clips_and_ends_with_its_source()
    {
        var source = Source("long");
        for (var i = 0; i < 100; i++)
        {
            source.PlayOnce(source.Clip!);
        }

        // A hundred half-scale copies would add up to a peak of 50, so a peak under 0.9 shows that
        // the sum is held down.
        Assert.InRange(Listen(0.1).Max(Math.Abs), 0.8, 0.9);
        source.Owner.Destroy();
        Assert.Equal(0, Level(Listen(0.1)[^FramesPerStep..]), 6);
    }

    [Fact]
    public void Without_output_a_clip_takes_its_time_even_while_the_game_is_paused()
    {
        Audio.HasOutput = false;
        Time.Scale = 0;
        var source = Source("long");
        source.Play();

        // 480 steps are 8 s, still inside the clip; 31 more make about 8.517 s, just past its end
        // at 8.505 s.
        Step(8 * 60);
        Assert.Equal(8, source.Position, 0.001);
        Assert.True(source.IsPlaying);
        Step(31);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(5000)]
    public void A_clip_that_is_cut_short_fails_to_load_and_is_named(int bytes)
    {
        File.WriteAllBytes(Path.Combine(Folder, "cut.ogg"), File.ReadAllBytes(Path.Combine(Folder, "long.ogg"))[..bytes]);

        Assert.Contains("cut.ogg", Assert.Throws<ContentException>(() => Resources.Load<SoundClip>("cut")).Message);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("long")]
    public void Damage_that_only_decoding_finds_is_logged_and_spares_other_sounds(string clip)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Folder, clip + ".ogg"));
        // The damage lies inside the file and its length stays the same, so loading succeeds and
        // the fault appears only once the clip plays.
        bytes.AsSpan(1000, 200).Fill(0x55);
        File.WriteAllBytes(Path.Combine(Folder, "damaged.ogg"), bytes);
        Source("damaged").Play();

        // The damaged clip has been started by now, and a second sound must still come through at
        // full level.
        Assert.Equal(1, GainThrough("Effects"), 0.02);
        Assert.Contains("damaged.ogg", TakeError());
    }

    /// <summary>
    /// Works in whole steps, so the result can be longer than asked. eachStep runs before the step
    /// and its rendering, so what it starts can be heard in that block.
    /// </summary>
    private static float[] Listen(double seconds, Action? eachStep = null)
    {
        var left = new List<float>();
        var block = new float[2 * FramesPerStep];
        while (left.Count < seconds * Audio.SampleRate)
        {
            eachStep?.Invoke();
            Step();
            Audio.Render(block);
            // Left and right samples alternate in the block, and the even places are the left
            // ones.
            left.AddRange(block.Where((_, index) => index % 2 == 0));
        }
        return [.. left];
    }

    /// <summary>
    /// Root mean square, so the sign and phase of the wave do not matter.
    /// </summary>
    private static double Level(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    private static float SteepestMove(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    private SoundSource Source(string clip) => Spawn($$"""{ "SoundSource": { "clip": "{{clip}}" } }""").Require<SoundSource>();

    private double GainThrough(string group)
    {
        var source = Source("short");
        source.Group = group;
        source.Play();
        // Drops the first 4800 samples, a tenth of a second, to leave out the start of the sound;
        // the clip outlasts the 0.3 s.
        var level = Level(Listen(0.3)[^4800..]);
        source.Stop();
        // √0.125 is the level of a half-scale sine, so an unchanged sound gives 1.
        return level / Math.Sqrt(0.125);
    }
}
