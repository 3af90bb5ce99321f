/*
 * Drives the level painter with scripted keys and strokes and compares its triangles before and
 * after. WalkableCount serves where a number is enough; Snapshot records state, colour, placement
 * and links, so undo, loading and flipping can be compared as a whole. The export test goes
 * further and holds the written collider, the picture and the logged outline against each
 * triangle.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Talvo.Game.Tests;

public sealed class PainterTests
{
    private const string PaintIsland = "include tools/island.part";
    private const string Undo = "key LeftAlt+Z";

    private static MMPainter Painter => MMPainter.Instance!;

    private static int WalkableCount => Painter.Triangles.Count(triangle => triangle.IsWalkable);

    /// <summary>
    /// The first stroke crosses 7.8 units in 0.02 seconds, so the painter has to fill in the cells
    /// between pointer positions. The last case paints 2 * 22 * 26 = 1144 triangles with one click.
    /// </summary>
    [Theory]
    [InlineData("stroke -3.9,0.5 3.9,0.5 in 0.02", 16)]
    [InlineData("key B; click 0.8,0.2", 47)]
    [InlineData("key B; click 10.7,12.8", 14)]
    [InlineData("key V; click 0.8,0.2", 7)]
    [InlineData("key H; click 0.8,0.2", 12)]
    [InlineData("key F; click 0.8,0.2", 2 * 22 * 26)]
    public void AStrokePaintsItsBrushAndIsOneUndoStep(string stroke, int painted)
    {
        using var game = GameRun.Playing($"start Painter; step; {stroke}");
        Assert.Equal(painted, WalkableCount);

        // Two undos must clear the grid whatever the brush, which rules out one undo step per
        // triangle.
        game.Play($"{Undo}; {Undo}");
        Assert.Equal(0, WalkableCount);
    }

    [Fact]
    public void MirrorsAndTheBaseAreUndoneAndASavedGridComesBack()
    {
        using var game = GameRun.Playing($"{PaintIsland}; key A; key LeftAlt+N");
        // Taken right after LeftAlt+N has written the grid, so it stands for the file's content
        // later on.
        var saved = Snapshot();
        Assert.Contains(Painter.Triangles, triangle => triangle is { Col: > 11, IsWalkable: true }
            && triangle.CurrentColour == Colour.FromRgb(0xc6ee84));
        Assert.Contains(Painter.Triangles, triangle => triangle.CurrentColour == Colour.FromBytes(255, 235, 4));

        game.Play("key E");
        // Makes sure that E changed something; otherwise the undo below would prove nothing.
        Assert.NotEqual(saved, Snapshot());
        game.Play(Undo);
        Assert.Equal(saved, Snapshot());

        // Restarts and paints something else, so L has a different grid to replace. Loading is
        // itself one undo step.
        game.Restart("Painter").Play("step; key W; click 5.5,5.2; key F; click 0.5,0.2");
        var beforeLoading = Snapshot();
        game.Play("key L");
        Assert.Equal(saved, Snapshot());
        game.Play(Undo);
        Assert.Equal(beforeLoading, Snapshot());
    }

    [Fact]
    public void FlippingACellTwiceLeavesItsLinksAsTheyWere()
    {
        using var game = GameRun.Playing("start Painter; step; key W");
        var fresh = Snapshot();

        game.Play("click 0.8,-12.8");
        // Without a change after the first click, the final comparison would hold even if clicking
        // did nothing.
        Assert.NotEqual(fresh, Snapshot());
        game.Play("click 0.8,-12.8");
        Assert.Equal(fresh, Snapshot());
    }

    [Fact]
    public void ABadFileLeavesTheGridAndSaysWhy()
    {
        using var game = GameRun.Playing("start Painter; step; key L; expect text \"there is no file\"; key LeftAlt+N");
        var path = ToolFiles.Locate(MMPainter.PaintedGridPath);
        var damaged = JsonNode.Parse(File.ReadAllText(path))!;
        damaged["1143"]!["serializables"]!["MMTriangle"]!["_currentState"]!["value"] = "Boggy";
        // Painted after saving, so the grid differs from the file and a load that partly went
        // through would show.
        game.Play("key B; click 0.8,0.2");
        var painted = Snapshot();

        // The three texts fail at different stages: broken JSON, valid JSON without triangles, and
        // a full grid with one unknown state.
        foreach (var (text, reason) in new[] { ("{ \"0\":", "cannot be read"), ("{}", "0 triangles"), ($"{damaged}", "Boggy") })
        {
            File.WriteAllText(path, text);
            game.Play($"key L; expect text \"{reason}\"");
            Assert.Equal(painted, Snapshot());
        }
    }

    [Fact]
    public void TheExportedColliderPictureAndShoresAllMatchThePainting()
    {
        using var game = GameRun.Playing(PaintIsland);
        // An empty file that only lends its name: the export must continue from level 12 with 13
        // and not be misled by the 20.
        ToolFiles.TryWrite("Ignored/level12_v20.txt", Array.Empty<byte>());

        game.Play("move 0.5,-11.8; key S; wait 1.5; key S; wait 4");

        Assert.Equal(
            ["Collider_13.json", "LevelScreenshot_13.png", "level12_v20.txt"],
            ToolFiles.List("Ignored").Select(Path.GetFileName));
        var air = MMSaver.LoadCollider(MMSaver.GetLastColliderPath());
        var picture = Picture.FromPng(File.ReadAllBytes(ToolFiles.Locate("Ignored/LevelScreenshot_13.png")), "saved");
        Assert.Equal(new Vector2(3640, 2048), picture.PixelSize);
        var opaque = picture.OpaquePixels();
        var printed = game.LogLines.Single(line => line.StartsWith("\"outline\"", StringComparison.Ordinal));
        // The logged line is a bare JSON property, so braces are put around it to make it parse.
        var shores = ValueReader.Read<Ring[]>(JsonElement.Parse($"{{{printed}}}").GetProperty("outline"));
        foreach (var triangle in Painter.Triangles)
        {
            // The mean of the three corners lies inside the triangle, away from edges where
            // rounding could tip the answer.
            var middle = triangle.Transform.ToWorld(triangle.Renderer.Points.Aggregate(Vector2.Add) / 3);
            var pixel = Camera.Main!.WorldToViewport(middle) * picture.PixelSize;
            // Even-odd rule: a point within the coast is in one ring and ashore, a point in a lake
            // on the island is in two and is not.
            var isAshore = shores.Count(ring => ring.Contains(middle)) % 2 == 1;
            // middle stands on both sides only so that a failure names the triangle.
            Assert.Equal(
                (middle, !triangle.IsWalkable, triangle.IsWalkable, triangle.IsWalkable),
                (middle, air.Contains(middle), opaque[(int)pixel.X, (int)pixel.Y], isAshore));
        }

        // Extra corners would pass the checks above, so their number is tied to that of the
        // shores.
        Assert.InRange(air.Paths.Sum(path => path.Length), 4, 2 * shores.Sum(ring => ring.Corners.Length));
    }

    /// <summary>
    /// Built at once, so later painting does not alter it. The boxed tuples compare by value, and a
    /// missing neighbour counts as null.
    /// </summary>
    private static List<object> Snapshot() =>
    [
        .. Painter.Triangles.Select(triangle => (object)(
            triangle.CurrentState, triangle.CurrentColour, triangle.Transform.Matrix, triangle.Top?.Row, triangle.Bottom?.Row)),
    ];
}
