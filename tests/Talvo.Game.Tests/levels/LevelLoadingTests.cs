/*
 * Follows a level from the saved LevelToLoad name through the loading scenes to its start, and
 * covers sequences, preloaded levels, the covering screenshot and the title heading. The tests run
 * real scenes and then read the shared singletons, such as LevelSequence.Instance and
 * LevelLoader.Instance, so a scene must be running before these are used.
 */
namespace Talvo.Game.Tests;

public sealed class LevelLoadingTests
{
    [Fact]
    public void A_level_takes_over_the_loading_camera_and_waits_for_its_objects_which_a_level_file_can_bring()
    {
        using var game = GameRun.Playing("save LevelToLoad CameraOnly.json; start LoadingScene");
        // Kept from before the level arrives, so that the later comparison proves it is the same
        // camera, taken over with the level's name, size and position, and not a replacement.
        var loadingCamera = Camera.Main!;
        game.Wait(3);

        Assert.Equal([GeneralString.DefaultLevelAdditive, "CameraOnly"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal((loadingCamera, "Main Camera"), (Camera.Main, loadingCamera.Owner.Name));
        Assert.Equal((17f, Vector2.UnitY), (loadingCamera.HalfHeight, loadingCamera.Transform.Position));
        // The level has no objects yet, so its presentation must not have begun. Loading the
        // sample file brings them, and the bee can then be given a path.
        Assert.False(game.HasLogged("[SceneManager] allowFade"));

        Search.First<LevelCreator>()!.LoadLevel("Levels/Sample", 0, startDisabled: false, -1);
        game.Play("wait 6.1; draw blue -4,3 BlueCrystal; expect BlueBee:BeeScript.isValidPath");
    }

    [Theory]
    [InlineData("LoadingScene")]
    [InlineData("DefaultLevelAddi")]
    public void A_missing_level_leads_back_to_the_level_select(string firstScene)
    {
        using var game = GameRun.Playing($"allow 9-9; save LevelToLoad 9-9; start {firstScene}");

        // The load has to fail within two seconds. Afterwards the saved override is cleared, so
        // the same missing level is not asked for again.
        game.Until(() => game.HasLogged("[LL] The level \"9-9\" could not be loaded"), seconds: 2);

        Assert.Equal(("", 0), (SaveManager.GetLevelToLoadOverride(), SaveManager.GetGotoLevelSelectionLevel()));
        game.Play("step; expect scene LevelSelectionCircle; expect not object LoadingScreen");
    }

    [Fact]
    public void Without_a_camera_the_presenter_waits_and_then_starts_the_level_once()
    {
        using var game = GameRun.Playing("level 1-1");
        var camera = Camera.Main!;
        var starts = 0;
        camera.Enabled = false;
        SceneManager.Instance!.ShowStageLevelInfo(allowFade: false, () => starts++);
        game.Wait(2);
        Assert.Equal(0, starts);

        camera.Enabled = true;
        // Long enough for a second call to show up: the count must be exactly one.
        game.Wait(3);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_sequence_starts_at_its_start_level_and_carries_the_last_result_over()
    {
        using var game = GameRun.Playing("level 1-1");
        var sequence = LevelSequence.Instance!;
        // Two levels are marked as start, and the first of them, index 1, wins.
        sequence.SetLevelSequence([Level(isStart: false), Level(isStart: true), Level(isStart: true)]);
        Assert.Equal((1, true), (sequence.CurrentLevel, sequence.HasNextLevel()));

        GameControl.Instance!.blanc = 140.7f;
        // The carried result is cut to a whole number, 140.7 to 140, and counts only from the
        // minimum of 100 upwards, so 60 gives 100 below. Index 3 is past the end and gives -1.
        Assert.Equal([100, 140, -1], new[] { 0, 1, 3 }.Select(sequence.GetStartBlanc));

        GameControl.Instance.blanc = 60;
        Assert.Equal(100, sequence.GetStartBlanc(1));

        static LevelSequence.SingleLevelData Level(bool isStart) =>
            new() { _minimumStartingBlanc = 100, _isStartLevel = isStart };
    }

    [Fact]
    public void A_preloaded_level_waits_above_the_view_until_it_is_moved_into_play()
    {
        using var game = GameRun.Playing("save LevelToLoad CameraOnly; start DefaultLevelAddi; wait 1");
        var sequence = new SceneObject("Sequence").Add<LevelSequence>();
        // The entry before the start level names no real file, so the test also shows that it is
        // skipped.
        sequence.SetLevelSequence([new() { _levelName = "unread" }, new() { _levelName = "Sample.json", _isStartLevel = true }]);

        LevelLoader.Instance!.LoadAllLevels(sequence);
        var bee = Assert.Single(Search.All<BeeScript>(includeInactive: true));
        // The waiting bee is inactive and is found only with includeInactive. It stands 100 units
        // too high, at 94, and moving the level into play brings it to -6.
        Assert.Equal((false, 94f, 16384), (bee.Owner.Active, bee.Transform.Position.Y, bee.GetUniqueId()));

        LevelLoader.Instance.MoveLevelToPlay(1, allowFade: false, showSceneNumber: true, moveLevelObjects: true, false);
        Assert.Equal((true, -6f), (bee.Owner.Active, bee.Transform.Position.Y));

        LevelLoader.Instance.ResetLevel();
        game.Step();
        Assert.NotSame(bee, Assert.Single(Search.All<BeeScript>()));
    }

    [Fact]
    public void A_screenshot_fills_the_view_again_after_the_camera_has_changed()
    {
        using var game = GameRun.Playing("size 160x90; start CameraOnly");
        var holder = new SceneObject("Holder").Add<LevelScreenshotHolder>();
        holder.TakeScreenshot(initialAlpha: 0);
        game.Step();
        Camera.Main!.HalfHeight = 9;
        holder.ResetPosition();

        Assert.Equal(0, holder.Renderer.Alpha);
        // At 160x90 a half height of 9 gives a half width of 16. With the camera at (0, 1), the
        // top right corner is (16, 10).
        Assert.True(Vector2.Distance(new Vector2(16, 10), holder.Renderer.Bounds.Max) < 0.001f);
    }

    /// <summary>
    /// Chapter 0 is written as S, and a name that is not a pair of numbers has no heading.
    /// </summary>
    [Theory]
    [InlineData("4-10", "IV - X")]
    [InlineData("0-3", "S - III")]
    [InlineData("Sample", null)]
    public void The_title_heading_is_in_roman_numerals(string level, string? heading) =>
        Assert.Equal(heading, SceneManager.GetHeaderText(level));
}
