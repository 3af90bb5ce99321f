/*
 * Checks the shared helpers for delayed callbacks, tweens, sprite extents, image alpha, pooling
 * and manager creation inside a small running game. xUnit builds a new instance for each test
 * case, so each one gets its own game and an empty call list, and Dispose ends that game
 * afterwards. A test sets up objects, lets time pass with Wait or Step, and then asserts.
 * Callbacks built by Note write their name into the list as they run, so it shows both which ones
 * ran and in what order.
 */
namespace Talvo.Game.Tests;

public sealed class ToolsTests : IDisposable
{
    private readonly GameRun _game = GameRun.Empty();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_change_of_scene_drops_only_the_timed_callbacks()
    {
        TweenUtilities.RunAfterDelay(Note("timed"), 0.5f);
        TweenUtilities.RunAfterFrameAndDelay(Note("frame and delay"), 0.5f);
        TweenUtilities.RunAfterXFrame(Note("frames"), 5);
        // A delay of zero leaves nothing to schedule: the callback has already run and there is no
        // routine to return, which puts "at once" first in the list below.
        Assert.Null(TweenUtilities.RunAfterDelay(Note("at once"), 0));

        _game.Start("CameraOnly").Wait(1);

        // The wait of 1 is twice the delay of 0.5, so "timed" is absent because the scene change
        // dropped it, not because it was still due.
        Assert.Equal(["at once", "frames", "frame and delay"], _calls);
    }

    [Fact]
    public void A_pause_holds_game_time_callbacks_and_a_failing_one_names_its_caller()
    {
        _game.Allow("");
        Time.Scale = 0;
        TweenUtilities.RunAfterDelay(Note("game time"), 0.2f);
        TweenUtilities.RunAfterDelay(() => throw new InvalidOperationException(), 0.2f, realTime: true);
        // Stopped before any time passes, so its name must be missing from both checks of the
        // list.
        TweenUtilities.StopRoutine(TweenUtilities.RunAfterDelay(Note("stopped"), 0.2f, realTime: true));

        _game.Wait(1);
        Assert.Empty(_calls);
        Assert.Equal(4, _game.Errors.Count);
        Assert.Contains(nameof(A_pause_holds_game_time_callbacks_and_a_failing_one_names_its_caller), _game.Errors[3]);

        // The second spent at scale 0 did not count towards the delay. All of the 0.2 is still to
        // run, and 0.25 covers it.
        Time.Scale = 1;
        _game.Wait(0.25f);
        Assert.Equal(["game time"], _calls);
    }

    [Fact]
    public void Children_fade_in_one_after_another_and_the_named_sequence_frees_its_name()
    {
        var slides = new SceneObject("Slides");
        Sprite[] sprites = [.. "ABC".Select(name => new SceneObject($"{name}", slides).Add(new Sprite { Alpha = 0 }))];
        var show = TweenUtilities.FadeInSequence(slides, 1, duration: 1, interval: 0.5f);
        Assert.True(TweenManager.AddTween("show", show));
        // A name that is in use is refused, and the running sequence keeps it.
        Assert.False(TweenManager.AddTween("show", new TweenSequence()));

        // Each slide takes 1.5 seconds, 1 to fade in and 0.5 to rest. B is therefore full from 2.5
        // to 3, and C at 4, just before the second look at 4.1.
        _game.Wait(2.75f);
        Assert.Equal([0, 1, 0], sprites.Select(sprite => sprite.Alpha));

        _game.Wait(1.35f);
        Assert.Equal([0, 0, 1], sprites.Select(sprite => sprite.Alpha));
        Assert.Null(TweenManager.GetTween("show"));
    }

    [Theory]
    [InlineData(1280, 720, 64, 48)]
    [InlineData(720, 1280, 20.25f, 15.19f)]
    public void Extents_are_the_largest_enabled_sprite_measured_on_the_view_that_the_screen_shows(
        int width, int height, float x, float y)
    {
        // A camera of half-height 5 that must keep 5 units either side: a portrait screen shows 8.9 units up from its middle.
        _game.Size = (width, height);
        _game.Step();
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { HalfHeight = 5, LeastHalfWidth = 5 });
        var speaker = new SceneObject("Speaker");
        Part("Body", new Vector2(2, 1));
        Part("Wing", new Vector2(0.5f, 1.5f));
        Part("Hidden", new Vector2(10)).Enabled = false;

        var extents = speaker.Transform.GetExtents();
        // Body gives the width and Wing the height, 2 to 1.5, so y is three quarters of x: 48 for
        // 64, and 15.1875 for 20.25. Hidden would outgrow both if disabled sprites counted.
        Assert.Equal((x, y), (MathF.Round(extents.X, 2), MathF.Round(extents.Y, 2)));

        Sprite Part(string name, Vector2 size)
        {
            var part = new SceneObject(name, speaker);
            part.Transform.Scale = size;
            return part.Add(new Sprite { Picture = Picture.White });
        }
    }

    [Fact]
    public void Hidden_images_come_back_once_and_a_new_pivot_moves_nothing()
    {
        var panel = new SceneObject("Panel", new SceneObject("Canvas").Add<Canvas>().Owner);
        var frame = panel.Add(new Frame { Size = new Vector2(100, 50), Offset = new Vector2(7, 9) });
        var image = panel.Add(new Image { Alpha = 0.6f });

        ColourTools.SetImageAlphaRecursive(panel, 0, saveOldAlpha: true);
        ColourTools.RestoreImageAlpha(panel);
        Assert.Equal(0.6f, image.Alpha);

        // The first restore used up the saved 0.6, so the second must leave this new alpha alone.
        TweenUtilities.FadeAllImagesText(panel, 0.1f, duration: 0);
        ColourTools.RestoreImageAlpha(panel);
        frame.SetPivot(Anchor.BottomLeft);
        _game.Step();
        Assert.Equal(0.1f, image.Alpha);
        // Moving the pivot from the centre to the bottom left takes half the size off the offset,
        // 7 - 50 and 9 - 25, while the panel stays where it was.
        Assert.Equal((new Vector2(7, 9), new Vector2(-43, -16)), (panel.Transform.LocalPosition, frame.Offset));
    }

    [Fact]
    public void The_pool_reuses_free_copies_grows_when_allowed_and_outlives_its_scene()
    {
        var spark = Resources.Load<Template>("Prefabs/Level/Camera");
        var pool = new SceneObject("Pool").Add(new ObjectPoolerScript { pooledObject = spark, poolSize = 1 });
        _game.Start("CameraOnly");
        new SceneObject("Second").Add(new ObjectPoolerScript { pooledObject = spark });
        _game.Step();
        Assert.Equal([pool], Search.All<ObjectPoolerScript>());

        var first = pool.GetPooledObject()!;
        first.Active = true;
        // A copy counts as free while it is inactive. The only one is in use here, so the pool has
        // to grow to answer.
        pool.GetPooledObject()!.Active = true;
        pool.willGrow = false;
        Assert.Null(pool.GetPooledObject());

        first.Active = false;
        Assert.Same(first, pool.GetPooledObject());
    }

    [Fact]
    public void A_creator_makes_only_the_managers_that_are_missing_however_long_its_list()
    {
        var manager = Resources.Load<Template>("Prefabs/Level/Camera");
        new SceneObject("Short").Add(new ManagerCreator { managers = [manager] });
        new SceneObject("Long").Add(new ManagerCreator { managers = [manager, manager, manager] });
        Search.First<Camera>()!.Owner.DestroyNow();
        new SceneObject("Again").Add(new ManagerCreator { managers = [manager, manager, manager] });

        // Short makes one camera and Long the two it still lacks. After one is destroyed, Again
        // makes one more: three alive, four created.
        Assert.Equal(3, Search.All<Camera>().Count);
        Assert.Equal(4, _game.LogLines.Count(line => line.Contains("Created Manager", StringComparison.Ordinal)));
    }

    private Action Note(string call) => () => _calls.Add(call);
}
