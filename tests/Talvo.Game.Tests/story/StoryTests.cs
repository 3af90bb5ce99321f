/*
 * Runs story scenes and the ways into and out of them: a story that fails to load, a skip, the
 * sunrise of the last story, the white gust and the chime of a discovery. Each test starts its own
 * game from a script and moves it on with further scripts or waits. The results are read from the
 * log, the analytics file, the mixer or the samples heard. Where timing matters, a check before
 * the expected moment is paired with one after it.
 */
namespace Talvo.Game.Tests;

public sealed class StoryTests
{
    [Theory]
    [InlineData("Prefabs/LostStory", "[SSELA] Could not start story scene, skipping")]
    [InlineData("Prefabs/LostDiscovery", "[PFBE] Could not start story scene")]
    public void A_story_that_cannot_be_loaded_gives_way_to_the_next_level(string ending, string error)
    {
        // Both errors are expected here and are announced beforehand. The assertion at the end
        // makes sure that the second was really logged.
        using var game = GameRun.Playing("level 1-4").Allow("NoSuchStory").Allow(error);
        // The ending is added to a level that is already running, so its pieces are begun by hand,
        // in their sort order.
        Resources.Load<Template>(ending).Spawn().GetAllInChildren<LevelSerializable>().Order().ToList()
            .ForEach(piece => piece.BeginPlay());

        game.Play("solve 1-4; until scene 1-5 within 40");

        Assert.Contains(game.Errors, logged => logged.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void The_last_story_grants_the_sunrise_as_its_sun_climbs()
    {
        using var game = GameRun.Playing("start StoryPost40; until object Sunrise; wait 2");
        // The sun has been there for two seconds by now; the grant has to wait until it has
        // climbed.
        Assert.False(game.HasLogged("[ACS] Sunrise achieved!"));

        game.Play("until object Farewell");
        Assert.True(game.HasLogged("[ACS] Sunrise achieved!"));
    }

    [Fact]
    public void A_skip_is_reported_and_leaves_the_music_clear()
    {
        using var game = GameRun.Playing("save LEVELSELECTION 20; start StoryPost20; wait 1; key Escape; wait 1");
        // The filter's cutoff after Escape. A higher value after the skip means that the music is
        // clearer again.
        var muffled = Lowpass();

        game.Play("key Enter; until scene LevelSelectionCircle within 3; wait 1; expect saved STORYCOMPLETE_StoryPost20");

        Assert.True(Lowpass() > muffled);
        Assert.Contains("StoryPost20 Skipped", File.ReadAllText(Path.Combine(game.DataFolder, LocalAnalyticsService.FileName)));
    }

    [Fact]
    public void The_gust_into_a_story_calls_back_once_and_on_a_white_screen()
    {
        using var game = GameRun.Playing("save LEVELSELECTION 0; start LevelSelectionCircle; wait 2");
        List<float> whiteAtCall = [];
        // Each call adds an entry, and a failure adds -1, so a second call or an error breaks the
        // single value near 1 expected below. The call has to fall between 1.3 and 1.4 s.
        StoryParticleObject.StartEffect(
            () => whiteAtCall.Add(Search.ByName("SPOFader")!.Require<Image>().Alpha), _ => whiteAtCall.Add(-1), speed: 2.2f);

        game.Wait(1.3f);
        Assert.Empty(whiteAtCall);
        game.Wait(0.1f);
        Assert.Equal(1, Assert.Single(whiteAtCall), tolerance: 0.05f);
    }

    [Fact]
    public void A_gust_that_has_cleared_can_open_on_white_again()
    {
        // The story's own opening has already used the fader and switched it off, so what follows
        // is a second use.
        using var game = GameRun.Playing("start StoryPre1; wait 3; expect not SPOFader:Image.Enabled");

        StoryParticleObject.StartEffectMidpoint(1, null, endWithParticles: true);

        game.Play("wait 0.5; expect SPOFader:Image.Enabled; wait 1; expect not SPOFader:Image.Enabled");
    }

    [Fact]
    public void The_chime_of_the_discovery_is_heard_on_the_way_into_its_story()
    {
        using var game = GameRun.Playing("level 1-6; solve 1-6; until Discovery:Animator.Enabled");
        // With the music off, the effects are all that can be heard. The chime comes 1.5 s after the discovery begins.
        SoundManager.Instance.MusicVolume = 0;
        Audio.HasOutput = true;

        var heard = game.Listen(2.2);

        // The stretch from 1.2 to 1.5 s is left unjudged, which gives the start of the chime some
        // leeway.
        Assert.InRange(Hearing.Level(heard[..(int)(1.2 * Audio.SampleRate)]), 0, 1e-6);
        Assert.InRange(Hearing.Level(heard[(int)(1.5 * Audio.SampleRate)..]), 0.01, 1);
        Assert.True(game.HasLogged("Playing one shot id: 22"));
    }

    /// <summary>
    /// A missing value reads as 0. If it were missing both times, the comparison in the skip test
    /// would fail and not pass by accident.
    /// </summary>
    private static float Lowpass() => Search.First<Mixer>()!.TryGet("Lowpass", out var hertz) ? hertz : 0;
}
