/*
 * Tests the speech bubbles: how long a line lasts, in what order sequences run, what happens when
 * no bubble is free, and where and how large a bubble appears. Every test starts in the widget
 * gallery and hands DialogCanvas sequences built with Lines and Line. Queued sequences wait their
 * turn, while instant ones start at once or are dropped. Note is passed as the callback and
 * collects the ids of finished sequences in _ended, so the order of that list is what the
 * sequencing tests compare. The layout tests tie a speaker's name to an object in the scene and
 * measure in screen pixels.
 */
namespace Talvo.Game.Tests;

public sealed class DialogTests : IDisposable
{
    private const string LongKey = nameof(tq_string.IntroYellowCrystalMenu);

    private readonly GameRun _game = GameRun.Playing("start WidgetGallery; step 2");
    private readonly List<string?> _ended = [];

    private static DialogCanvas Dialogs => DialogCanvas.Instance!;

    /// <summary>
    /// Bubbles that are not in use exist as well and have to be left out, or Assert.Single would
    /// count them.
    /// </summary>
    private static List<SingleDialogObject> Bubbles => Search.All<SingleDialogObject>().FindAll(bubble => bubble.InUse);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A duration of 4 ends at 6.3 s, so 2.3 s are added to it. With -1 the text decides: the short
    /// "Yes" takes 3.8 s and the longer "BackToMainMenu" 7.55 s. The test allows 0.1 s either way.
    /// </summary>
    [Theory]
    [InlineData("Yes", 4, 6.3f)]
    [InlineData("Yes", -1, 3.8f)]
    [InlineData("BackToMainMenu", -1, 7.55f)]
    public void ALineLastsItsDurationOrElseByItsLength(string key, float duration, float seconds)
    {
        Dialogs.QueueSequence(Lines("a", new Dialog { TextId = key, Duration = duration }), null, Note);
        _game.Wait(seconds - 0.1f);
        Assert.Empty(_ended);
        _game.Wait(0.2f);
        Assert.Equal(["a"], _ended);
    }

    [Fact]
    public void TheQueueSkipsEmptyLinesAndOutlivesAnOverrideSequence()
    {
        var overriding = Lines("override", Line("Nothing"), Line("Yes"));
        // The other two sequences are queued behind this one and must still be played once it has
        // ended.
        overriding.AnyBehaviour = DialogBehaviour.Override;
        Dialogs.QueueSequence(overriding, null, Note);
        Dialogs.QueueSequence(Lines("empty", Line("Nothing")), null, Note);
        Dialogs.QueueSequence(Lines("last", Line("No", "Zidude")), null, Note);

        _game.Play("wait 0.2; expect text Yes; key Enter; key Enter; wait 1; expect text No; click ZidudeBubble; wait 0.8");
        // The sequence "empty" shows no words but still reports its end, and in its turn.
        Assert.Equal(["override", "empty", "last"], _ended);
        // A further wait shows that no end is reported twice and that nothing is left playing.
        _game.Wait(5);
        Assert.Equal((3, false), (_ended.Count, Dialogs.IsPlaying()));
    }

    [Fact]
    public void WithoutAFreeBubbleAQueuedLineWaitsAndAnInstantOneIsDropped()
    {
        // All three want a bubble for the same speaker at once. Two get one; the third is dropped
        // and does not report an end either.
        foreach (var id in new[] { "one", "two", "dropped" })
        {
            Dialogs.PlayInstantSequence(Lines(id, Line("Yes", "Orb")), null, Note);
        }

        Dialogs.QueueSequence(Lines("queued", Line("No", "Orb")), null, Note);
        // The queued line is still missing after a second and appears once Enter has freed a
        // bubble.
        _game.Play("wait 1; expect not text No; key Enter; wait 1; expect text No; wait 4");
        Assert.Equal(["one", "two", "queued"], _ended);
    }

    [Theory]
    [InlineData(1280, 720, Language.GERMAN, 0, 1)]
    [InlineData(720, 1280, Language.JAPANESE, 1, 0)]
    [InlineData(540, 1260, Language.ARABIC, 0, 0.5f)]
    public void ABubbleStaysOnScreenAndReadable(int width, int height, int language, float x, float y)
    {
        var speaker = Search.ByName("Speaker")!;
        Dialogs.PlayInstantSequence(Lines("a", Line(LongKey)), new() { ["Rura"] = speaker }, Note);
        // Size, language and the speaker's place change after the line has started, so the open
        // bubble has to adapt to each of them.
        _game.Play($"size {width}x{height}; step");
        StringManager.Instance!.ChangeLanguage(language);
        speaker.Transform.Position = Camera.Main!.ViewportToWorld(new Vector2(x, y));
        _game.Wait(3);

        var bubble = Assert.Single(Bubbles).Owner;
        var text = bubble.GetInChildren<Label>()!;
        // The box is built from the size of the laid-out text, so words that spill over the
        // screen's edge are noticed too.
        var box = Box.Around(text.Canvas!.ToScreen(bubble.Transform.Position), text.TextSize);
        var screen = new Box(Vector2.Zero, Display.Size);
        Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max), $"{box}");
        // The point is the speaker's place in pixels, which the words must not cover.
        Assert.False(box.Contains(Display.Size * new Vector2(x, y)));
    }

    /// <summary>
    /// The first three sizes are 0.0213 of the height, for example 1080 * 0.0213 = 23.004. At 480
    /// that would be 10.224, so the floor of 14 applies.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 23.004f)]
    [InlineData(1280, 720, 15.336f)]
    [InlineData(720, 1280, 27.264f)]
    [InlineData(640, 480, 14)]
    public void TheTextIsSizedByTheScreensHeightDownToAFloorForSmallWindows(int width, int height, float pixels)
    {
        Dialogs.PlayInstantSequence(Lines("a", Line("Yes")), new() { ["Rura"] = Search.ByName("Speaker")! }, Note);
        _game.Play($"size {width}x{height}; wait 1");

        var text = Assert.Single(Bubbles).Owner.GetInChildren<Label>()!;
        Assert.Equal(pixels, text.ShownSize * text.Canvas!.PixelsPerUnit, 0.01f);
    }

    [Theory]
    [InlineData(1280, 720, 90)]
    [InlineData(1440, 900, 101.25f)]
    [InlineData(1024, 768, 72)]
    [InlineData(1080, 2340, 180)]
    [InlineData(720, 1280, 120)]
    public void ABubbleRestsOneAndAHalfExtentsAboveItsSpeakerAndClearOfIt(int width, int height, float clearance)
    {
        // A body 6 units high under a camera that keeps 12 units either side, so that a portrait screen shows more than
        // the camera's half-height of 16. The extents' height is then three quarters of the screen's width per half-height
        // shown: 60, 67.5 and 48 pixels on the landscape screens. On 4:3 one and a half of them just reach the body's top;
        // on the portrait screens, where they would fall short, the body counts as much as it would at 16:9 (120 and 80).
        Camera.Main!.LeastHalfWidth = 12;
        var speaker = Search.ByName("Speaker")!;
        var body = new SceneObject("Body", speaker).Add(new Sprite { Picture = Picture.White });
        body.Transform.Scale = new Vector2(3, 6);
        Dialogs.PlayInstantSequence(Lines("a", Line("Yes")), new() { ["Rura"] = speaker }, Note);
        _game.Play($"size {width}x{height}; wait 3");

        var bubble = Assert.Single(Bubbles).Owner;
        var card = bubble.Find("Card")!;
        var centre = bubble.Get<Frame>()!.Offset;
        // Clearance is counted from the larger of the underlay and the card with its border, not
        // from the card alone.
        var room = Vector2.Max(
            bubble.Find("Underlay")!.Get<Frame>()!.Size, card.Get<Frame>()!.Size + new Vector2(0, 20 * card.Get<Image>()!.BorderScale));
        // The clearance runs from the speaker's own position, not from the top of its body, so the
        // body needs the separate overlap check below.
        var foot = Camera.Main.WorldToScreen(speaker.Transform.Position);
        Assert.InRange(centre.Y - room.Y / 2 - foot.Y, clearance - 6, clearance + 6);

        var bodyOnScreen = new Box(Camera.Main.WorldToScreen(body.Bounds.Min), Camera.Main.WorldToScreen(body.Bounds.Max));
        Assert.False(Box.Around(centre, card.Get<Frame>()!.Size).Overlaps(bodyOnScreen), $"{bodyOnScreen}");
    }

    /// <summary>
    /// The layout tests tie "Rura" to the gallery's Speaker object; other speakers are used without
    /// such a tie. Duration keeps its default.
    /// </summary>
    private static Dialog Line(string key, string speaker = "Rura") => new() { TextId = key, Speaker = speaker };

    private static DialogSequence Lines(string id, params Dialog[] lines) => new() { SequenceId = id, Dialogs = [.. lines] };

    private void Note(DialogSequence sequence) => _ended.Add(sequence.SequenceId);
}
