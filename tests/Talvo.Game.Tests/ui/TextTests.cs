/*
 * Checks how labels wrap, shrink, count characters, report missing glyphs and place small text
 * beside large. MakeLabel builds a label in a frame of a given size, and the measurements are read
 * straight from it without a step of the game. The test of the slash draws its label through a
 * camera instead and measures the pixels. Expected values are mostly ranges or the widths of other
 * labels, so they depend little on exact glyph shapes.
 */
namespace Talvo.Game.Tests;

/// <summary>Labels, measured with the fonts that the game ships with.</summary>
public sealed class TextTests : IDisposable
{
    private readonly GameRun _game = GameRun.Empty();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Latin", "Draw a path from Rura to the blue crystal.")]
    [InlineData("Arabic", "ارسم مسارًا من رورا إلى البلورة الزرقاء.")]
    [InlineData("Japanese", "ルーラから青いクリスタルまで道を描こう。")]
    public void AutoSizeWrapsAndShrinksUntilTheTextFitsOrCannot(string font, string text)
    {
        var label = MakeLabel(font, text, new Vector2(260, 100));
        // Full size is 42 and the smallest 20, so this range means shrunk, but not to the limit. A
        // height of at least twice the size shows that the text also wrapped.
        Assert.InRange(label.ShownSize, 21, 41);
        Assert.InRange(label.TextSize.X, 130, 260);
        Assert.InRange(label.TextSize.Y, 2 * label.ShownSize, 100);
        Assert.False(label.Overflows);
        Assert.Equal("", label.MissingGlyphs);

        // The new frame size must be taken into account at once. At a height of 30 the label stops
        // at size 20 and reports the overflow.
        label.Require<Frame>().Size = new Vector2(260, 30);
        Assert.Equal(20, label.ShownSize);
        Assert.True(label.Overflows);
    }

    [Fact]
    public void AWordIsShrunkRatherThanCut()
    {
        var label = MakeLabel("Latin", "Einstellungen", new Vector2(200, 500));
        // Less than two sizes in height means a single line, so the word was not broken despite
        // the ample height.
        Assert.True(label.TextSize.Y < 2 * label.ShownSize);

        // Even at the smallest size the word is wider than 80, and it must overflow and not break.
        label.Require<Frame>().Size = new Vector2(80, 500);
        Assert.True(label.Overflows);
    }

    /// <summary>
    /// Known tags add nothing to the count except br, which counts as one character. In the third
    /// row the unknown tag and the unmatched closing tag are plain text: 6 + 10 + 1 + 7 = 24. A
    /// missing glyph is listed once, even when it occurs twice.
    /// </summary>
    [Theory]
    [InlineData("<size=50>3</size><size=20>/</size><size=50>10</size>", 4, "")]
    [InlineData("<br><color='red'>a</color><b>b</b>", 3, "")]
    [InlineData("a < b <nonsense> </size>", 24, "")]
    [InlineData("", 0, "")]
    [InlineData("a蜂蜂", 3, "蜂")]
    public void TagsAreNotCharactersAndForeignGlyphsAreReported(string text, int characters, string missing)
    {
        var label = MakeLabel("Latin", text, new Vector2(600));
        Assert.Equal((characters, missing), (label.CharacterCount, label.MissingGlyphs));
    }

    [Fact]
    public void ASmallStretchBetweenLargeOnesStandsOnTheMiddleOfTheLineNotOnItsFoot()
    {
        // The count on a closed secret door. On the large figures' baseline its small slash would pass for a comma.
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { Clears = false });
        var label = new SceneObject("Count").Add(new Label { Font = Resources.Load<FontAsset>("Fonts/Latin"), Bold = true });
        (float Middle, float Height) Ink(string figures, string slash)
        {
            // Both calls lay out the same characters at the same sizes and only swap which part is
            // transparent, so the two measurements share one layout.
            label.Text = $"<color={figures}><size=50>9</size><size=20><color={slash}>/</color></size><size=50>10</size></color>";
            _game.Step();
            var ink = Capture.Of(camera).OpaquePixels();
            // Keeps the rows that hold any opaque pixel. The first and last of them bound the ink,
            // whatever empty space the label has around it.
            List<int> rows =
                [.. Enumerable.Range(0, ink.GetLength(1)).Where(y => Enumerable.Range(0, ink.GetLength(0)).Any(x => ink[x, y]))];
            return ((rows[0] + rows[^1]) / 2f, rows[^1] - rows[0]);
        }

        var figures = Ink("#ffffff", "#ffffff00");
        var slash = Ink("#ffffff00", "#ffffff");
        // For figures 40 rows high, the slash may sit at most 4 rows off their middle.
        Assert.InRange(slash.Middle - figures.Middle, -0.1f * figures.Height, 0.1f * figures.Height);
    }

    [Fact]
    public void ArabicIsJoined()
    {
        float Width(string text) => MakeLabel("Arabic", text, new Vector2(600)).TextSize.X;
        // Joined letters are narrower than separate ones. If one letter is 30 wide, four joined
        // ones must stay below 84 and not reach 120.
        Assert.True(Width("بببب") < 0.7f * 4 * Width("ب"));
    }

    [Theory]
    [InlineData("Korean", "파란 수정까지 그리세요", 7.5f, "파란 수정까지")]
    [InlineData("Korean", "가 나다라마바사 아", 6.3f, "나다라마바사")]
    [InlineData("Japanese", "まちがえた？道を長押しして、そこから先を消そう。", 11.5f, "そこから先を消そう。")]
    [InlineData("ChineseSimplified", "一二三四五六七八", 7.5f, "一二三四")]
    [InlineData("Latin", "mmm mmm mmm mmm", 10, "mmm mmm")]
    public void LinesEndAtSpacesAndClausesAndAreEvenedOut(string font, string text, float roomInSizes, string longestLine)
    {
        var label = MakeLabel(font, text, new Vector2(roomInSizes * 42, 600));
        // The label's width is that of its longest line, so it is compared with the expected line
        // set alone in ample room. In the Chinese row seven characters would fit, but an even
        // split gives four and four.
        Assert.Equal(MakeLabel(font, longestLine, new Vector2(2000)).TextSize.X, label.TextSize.X, tolerance: 1);
    }

    private static Label MakeLabel(string font, string text, Vector2 room)
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var holder = new SceneObject("Text", canvas);
        holder.Add(new Frame { Size = room });
        return holder.Add(new Label { Font = Resources.Load<FontAsset>("Fonts/" + font), Text = text, AutoSize = true });
    }
}
