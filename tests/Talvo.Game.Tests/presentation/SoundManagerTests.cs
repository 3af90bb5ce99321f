/*
 * Checks the game's music, effects and volume settings in three ways: by the samples that Listen
 * returns, by the state of the manager's audio sources, and by the log lines that name the effects
 * played. A test starts from an empty game, usually calls StartMusic to spawn a theme and start
 * it, and lets time pass with Listen or Wait. Tests that listen must switch Audio.HasOutput on
 * first, and the helpers that reopen the game do so again afterwards. TrebleAfter and PadQuarters
 * reopen it for every measurement, so that two results differ only in what the caller varied.
 */
using System.Globalization;
using static Talvo.Game.SoundManager;

namespace Talvo.Game.Tests;

/// <summary>The real manager with the shipped clips, judged by what comes out of the mixer.</summary>
public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// On the scale where 1e-4 is -80 dB, these are -40 dB and -120 dB. The gap between them keeps
    /// a faint remainder from passing as either.
    /// </summary>
    private const double Audible = 0.01, Silent = 1e-6;

    private readonly GameRun _game = GameRun.Empty();

    /// <summary>
    /// Looked up on each use and not stored, so that a test works on the current instance after
    /// Reopen.
    /// </summary>
    private static SoundManager Sound => Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Melodies_chain_without_a_click_and_never_two_at_once()
    {
        Audio.HasOutput = true;
        StartMusic("Orchard", chanceToPad: 0);
        Listen(4);
        var first = Sound.audios[MELODY].Clip!;
        // The position is given in samples. It jumps to one second before the end, and the 0.2 s
        // heard next leave 0.8 s of the first melody.
        Sound.SetMelodyTime((int)((first.Duration - 1) * Audio.SampleRate));
        Listen(0.2);

        // These 1.5 s hold the last 0.8 s of the old melody and the first 0.7 s of the next, which
        // is the playback time expected below.
        var seam = Listen(1.5);

        Assert.True(_game.HasLogged("Melody ended at"));
        Assert.Equal(0.7, Sound.GetPlaybackTime(MELODY), 0.03);
        Assert.False(Sound.audios[MELODY2].IsPlaying);
        // A click is a jump between neighbouring samples, so the largest difference across the
        // seam has to stay small.
        Assert.InRange(Treble(seam).Max(Math.Abs), 0, 0.05);
        // The tune's own last chord fades to nothing, which takes the final tenth of a second below -80 dB.
        Assert.InRange(seam.Chunk(480).Count(hundredth => Level(hundredth) < 1e-4), 0, 10);
        // The last 24000 samples lie wholly in the new melody; at 480 samples to a hundredth they
        // are half a second.
        Assert.InRange(Level(seam[^24000..]), Audible, 1);
    }

    [Fact]
    public void The_lowpass_muffles_paused_music_and_lets_go_again()
    {
        var plain = TrebleAfter(() => { });
        var muffled = TrebleAfter(() => Sound.FadeInLowpass());
        var released = TrebleAfter(() =>
        {
            Sound.FadeInLowpass();
            Sound.FadeOutLowpass();
        });

        // Ratios to the plain run make the result independent of how loud the theme is. The lower
        // bound makes sure that the music is muffled and not simply gone.
        Assert.InRange(muffled / plain, 0.1, 0.6);
        Assert.Equal(1, released / plain, 0.02);
    }

    [Fact]
    public void Muting_silences_and_unmuting_restores_even_what_was_faded_meanwhile()
    {
        Audio.HasOutput = true;
        StartMusic("Title");
        Assert.InRange(Level(Listen(1)), Audible, 1);

        Sound.MusicVolume = Sound.SoundVolume = 0;
        // Both fades run while the volume is 0. The fade in still has to take the pads back to
        // FullVolume, which the last assertion checks.
        Sound.FadeOut(0.2f);
        Listen(0.5);
        Sound.FadeIn(0.2f);
        Sound.PlayAudioById(SOUND_GAME_WIN);
        Assert.InRange(Level(Listen(0.5)), 0, Silent);

        Sound.SoundVolume = 1;
        // The music is still muted here, so what is heard is the effect alone. It has run out
        // after 0.7 s, and the 0.2 s that follow are silent again.
        Sound.PlayExtraLayerAudioById(SOUND_UI_NEXT2);
        Assert.InRange(Level(Listen(0.7)), Audible, 1);
        Assert.InRange(Level(Listen(0.2)), 0, Silent);

        Sound.MusicVolume = 1;
        Assert.InRange(Level(Listen(0.5)), Audible, 1);
        Assert.Equal(FullVolume, Sound.audios[PADS].Volume);
    }

    [Fact]
    public void Settings_start_on_and_what_the_buttons_switch_off_stays_off_after_a_restart()
    {
        var buttons = OpenButtons();
        Assert.True(Sound.OnMusic && Sound.OnSound);
        buttons.OnClickMusicButton();
        Assert.False(Sound.OnMusic);

        _game.Reopen();
        Assert.Equal((false, true), (Sound.OnMusic, Sound.OnSound));
        buttons = OpenButtons();
        // OpenButtons starts with a picture on the music image and none on the sound image, the
        // reverse of what is expected here, so the script must have written both.
        Assert.Equal((null, buttons.soundOnSprite), (buttons.musicImage.Picture, buttons.soundImage.Picture));
    }

    [Fact]
    public void A_new_scene_brings_back_the_effect_slots_that_a_fade_out_left_silent()
    {
        Sound.FadeOut(0.1f);
        // The fade is over before the scene ends, so no running fade can be what restores the
        // slots.
        _game.Wait(0.5f);
        Sound.DeInitStage();

        StartMusic("Marsh");

        Assert.Equal((FullVolume, FullVolume), (Sound.audios[SFX].Volume, Sound.audios[EXTRA].Volume));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("FadeMelody")]
    [InlineData("FadeIn")]
    [InlineData("DeInitStage")]
    [InlineData("FinishAll")]
    public void However_a_cross_fade_ends_only_the_new_melody_plays(string interruption)
    {
        StartMusic("Title");
        _game.Wait(4);
        StartMusic("Peaks");
        _game.Wait(1);
        // Confirms that the interruption falls within the cross-fade, while the old and the new
        // melody both sound.
        Assert.True(Sound.audios[MELODY].IsPlaying && Sound.audios[MELODY2].IsPlaying);

        // The case "nothing" takes the default arm, a single step, and lets the cross-fade run to
        // its own end.
        Action interrupt = interruption switch
        {
            "FadeMelody" => () => Sound.FadeMelody(0.5f, 0.35f),
            "FadeIn" => () => Sound.FadeIn(0.5f),
            "DeInitStage" => Sound.DeInitStage,
            "FinishAll" => () => Tweens.FinishAll(),
            _ => () => _game.Step(),
        };
        interrupt();
        _game.Wait(4);

        Assert.StartsWith("peaks", Sound.audios[MELODY].Clip!.Name);
        // The bound of 0.3 also admits the case FadeMelody, which passes 0.35 and so may settle
        // below full volume.
        Assert.True(Sound.audios[MELODY] is { IsPlaying: true, Volume: > 0.3f });
        Assert.False(Sound.audios[MELODY2].IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pads_go_on_after_a_rest_also_when_the_scene_changes_during_it(bool changesScene)
    {
        StartMusic("Orchard", chanceToPad: 0);
        _game.Wait(5);
        Assert.False(Sound.audios[PADS].IsPlaying);

        if (changesScene)
        {
            Sound.DeInitStage();
            StartMusic("Town");
        }
        // StartMusic has already set this to 1 if the scene changed; the other case needs it here.
        // With success certain, pads still missing after 40 s would mean that they had stopped
        // being tried.
        Sound.chanceToPad = 1;
        _game.Wait(40);

        Assert.True(Sound.audios[PADS] is { IsPlaying: true, Volume: FullVolume });
    }

    [Fact]
    public void A_pad_that_sits_out_is_heard_dying_away_over_two_seconds()
    {
        var played = PadQuarters(chanceToPad: 1);
        // Marks where the second run's log begins, so that a line from the first run cannot
        // satisfy the search below.
        var restingFrom = _game.LogLines.Count;
        var resting = PadQuarters(chanceToPad: 0);
        // The same pad at the same moments, so that its own swell does not count.
        double[] share = [.. resting.Zip(played, (rest, full) => rest / full)];

        Assert.Contains(_game.LogLines.Skip(restingFrom), line => line.Contains("[SM] Wasn't allowed to pad"));
        Assert.InRange(share[0], 0.6, 1);
        // Equal to its own descending order means that the share does not rise from one quarter to
        // the next.
        Assert.Equal([.. share.OrderDescending()], share);
        // Index 7 is the quarter from 1.75 to 2 s, the end of the fade. The last entry covers 2.25
        // to 2.5 s and has to be silent.
        Assert.InRange(share[7], 0, 0.1);
        Assert.InRange(resting[^1], 0, Silent);
    }

    [Fact]
    public void A_sound_played_once_is_held_back_only_while_it_is_heard()
    {
        Sound.PlayAudioOnceById(SOUND_ENEMY_DIE);
        Sound.PlayAudioOnceById(SOUND_ENEMY_DIE);
        Assert.Equal([SOUND_ENEMY_DIE], PlayedIds());

        // Long enough for the first sound to end, after which the same id is accepted again.
        _game.Wait(2);
        Sound.PlayAudioOnceById(SOUND_ENEMY_DIE);
        Assert.Equal([SOUND_ENEMY_DIE, SOUND_ENEMY_DIE], PlayedIds());
    }

    [Fact]
    public void Brushing_climbs_the_scale_and_stays_on_top_until_reset()
    {
        for (var i = 0; i < 12; i++)
        {
            Sound.PlayCrystalBrushedSFX();
        }

        Sound.ResetBrushSFXIndex();
        Sound.PlayCrystalBrushedSFX();

        // The first eleven calls give 6 to 16, the twelfth repeats 16, and the call after the
        // reset starts again at 6.
        Assert.Equal([6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 16, 6], PlayedIds());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(74)]
    public void An_id_without_a_clip_is_reported_and_plays_nothing(int id)
    {
        Sound.PlayAudioById(id);

        Assert.True(_game.HasLogged($"SOUND ID {id} IS NULL."));
        Assert.Empty(PlayedIds());
    }

    [Theory]
    [InlineData("21,ui_next2,0.5", 0.5)]
    [InlineData("21,ui_next2,0.5\r", 0.5)]
    [InlineData("21,ui_next2,0.25,a remark", 0.25)]
    [InlineData("21,ui_next2,loud", null)]
    [InlineData("x,ui_next2,1", null)]
    [InlineData("21,ui_next2", null)]
    public void Table_rows_read_alike_on_every_machine(string line, double? volume)
    {
        var culture = CultureInfo.CurrentCulture;
        // In this culture a comma marks decimals, so a parser that followed the machine's settings
        // would misread 0.5.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        // Qualified because plain Sound is this class's property for the manager, while the row
        // parser belongs to the nested type of that name.
        var row = SoundManager.Sound.Parse(line);
        // Restored before the assertion, so that a failed comparison does not leave the changed
        // culture behind.
        CultureInfo.CurrentCulture = culture;

        // A rejected row is null and gives a null volume, which is what the malformed cases
        // expect.
        Assert.Equal(volume, row?.volume);
    }

    /// <summary>
    /// The chance is set before the music starts, so that it already holds for the first pad.
    /// Without a melody, the list is emptied before StartBGM and the pads sound alone.
    /// </summary>
    private static void StartMusic(string theme, float chanceToPad = 1, bool withMelody = true, bool fade = true)
    {
        Sound.chanceToPad = chanceToPad;
        var music = Resources.Load<Template>($"Prefabs/Music/{theme}").Spawn().Require<PelmoBGM>();
        music.playInMenu = false;
        if (!withMelody)
        {
            music.soundList.melodyList = [];
        }
        music.StartBGM(fade, MelodyFade);
    }

    private static double Level(float[] samples) => Hearing.Level(samples);

    /// <summary>The differences between neighbouring samples, in which high notes and clicks stand out.</summary>
    private static float[] Treble(float[] samples) => [.. samples.Zip(samples.Skip(1), (a, b) => b - a)];

    /// <summary>Each call hears the same second of the same music, in a paused game.</summary>
    private double TrebleAfter(Action change)
    {
        _game.Reopen();
        Audio.HasOutput = true;
        StartMusic("Secret");
        // Game time stands still from here, so the filter has to move and the music to sound
        // without it.
        Time.Scale = 0;
        change();
        // Gives the filter time to settle before the second that is measured.
        Listen(0.6);
        // Differencing twice weights high notes more strongly than once, which makes the lowpass
        // stand out.
        return Level(Treble(Treble(Listen(1))));
    }

    /// <summary>The level of a scene's first pad, alone and without a fade in, a quarter of a second at a time.</summary>
    private double[] PadQuarters(float chanceToPad)
    {
        _game.Reopen();
        Audio.HasOutput = true;
        StartMusic("Orchard", chanceToPad, withMelody: false, fade: false);
        // Gives ten values, index 0 for the first quarter of a second and index 9 for the last.
        return [.. Listen(2.5).Chunk(Audio.SampleRate / 4).Select(Level)];
    }

    private float[] Listen(double seconds) => _game.Listen(seconds);

    private MusicSFXScript OpenButtons()
    {
        var buttons = new SceneObject("Buttons").Add(new MusicSFXScript
        {
            musicImage = new SceneObject("Music").Add(new Image { Picture = Picture.White }),
            soundImage = new SceneObject("Sound").Add<Image>(),
            musicOnSprite = Picture.White,
            soundOnSprite = Picture.White,
        });
        // The script needs a step to run before its images show the stored settings.
        _game.Step();
        return buttons;
    }

    /// <summary>
    /// Takes the number after the colon, so "Playing one shot id: 22" gives 22. The ids come in the
    /// order in which they were logged.
    /// </summary>
    private int[] PlayedIds() =>
    [
        .. _game.LogLines.Where(line => line.Contains("Playing one shot id"))
            .Select(line => int.Parse(line.Split(": ")[1], CultureInfo.InvariantCulture)),
    ];
}
