/*
 * Compares colours at chosen world points with those of a captured frame. The constructor writes
 * the shared pictures and shaders and spawns the main camera, which shows five units above and
 * below its centre. The drawing tests then spawn their visuals and call AssertShows, which finds
 * each point through that camera. A capture takes in changes made since the last step, so Step is
 * called only where particles or trails need time to pass.
 */
namespace Talvo.Engine.Tests;

/// <summary>Draws small scenes on the processor and reads their pixels.</summary>
public sealed class DrawingTests : EngineTest
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" """;

    private static readonly Colour s_red = new(1, 0, 0);
    private static readonly Colour s_green = new(0, 1, 0);
    private static readonly Colour s_blue = new(0, 0, 1);

    private readonly Camera _camera;

    public DrawingTests()
    {
        // Two units square with its pivot at the bottom left: red in the upper left quarter, green elsewhere.
        Write("Flag.svg", Svg + """
            viewBox="-100 -100 200 200" data-pivot="-100 100" data-slice="100 100 50 50">
            <rect x="-100" y="-100" width="200" height="200" fill="#0f0"/>
            <rect x="-100" y="-100" width="100" height="100" fill="#f00"/></svg>
            """);
        Write("White.svg", Svg + """viewBox="0 0 100 100"><rect width="100" height="100" fill="#fff"/></svg>""");
        Write("Same.sksl", "uniform shader image; half4 main(float2 uv) { return image.eval(uv); }");
        Write("Paint.sksl", "uniform float4 _Paint; // = 0 0 1 1\nhalf4 main(float2 uv) { return _Paint; }");
        Write("Small.json", """{ "width": 64, "height": 64 }""");
        _camera = Spawn("""{ "tag": "MainCamera", "Camera": { "halfHeight": 5 } }""").Require<Camera>();
    }

    /// <summary>
    /// The plain flag covers 0 to 2 both ways, with red at x 0 to 1 and y 1 to 2. Flipping mirrors
    /// it about the pivot. Stretched to 4 by 4, its red grows to 2 by 2; sliced, the red stays 1 by
    /// 1 in the corner at y 3 to 4; tiled, it comes back at x 2 to 3.
    /// </summary>
    [Theory]
    [InlineData("", 0.5f, 1.5f, 1.5f, 1.5f)]
    [InlineData(""", "material": "Same" """, 0.5f, 1.5f, 0.5f, 0.5f)]
    [InlineData(""", "flipX": true, "flipY": true""", -0.5f, -1.5f, -1.5f, -1.5f)]
    [InlineData(""", "size": [4, 4]""", 1.5f, 2.5f, 2.5f, 2.5f)]
    [InlineData(""", "size": [4, 4], "fill": "Sliced" """, 0.5f, 3.5f, 1.5f, 2.5f)]
    [InlineData(""", "size": [4, 4], "fill": "Tiled" """, 2.5f, 1.5f, 0.5f, 2.5f)]
    public void APictureStandsUprightOnItsPivot(string settings, float redX, float redY, float greenX, float greenY)
    {
        Spawn($$"""{ "Sprite": { "picture": "Flag" {{settings}} } }""");
        AssertShows((redX, redY, s_red), (greenX, greenY, s_green), (-0.5f, 0.5f, Colour.Black));
    }

    [Fact]
    public void LayerComesBeforeOrderAndOrderBeforeDepth()
    {
        // Each place holds a rival that would win by a weaker rule: the foreground layer beats
        // order 9 with -9, order 1 beats a smaller depth, and at equal order depth 0 covers depth
        // 1.
        Spawn("""
            { "children": [
              { "at": [-2, 0], "Sprite": [ { "picture": "White", "tint": "#ff0000", "sortingLayer": "ForeGround", "order": -9 },
                                           { "picture": "White", "order": 9 } ] },
              { "depth": 5, "Sprite": { "picture": "White", "tint": "#00ff00", "order": 1 } },
              { "Sprite": { "picture": "White" } },
              { "at": [2, 0], "Sprite": { "picture": "White", "tint": "#0000ff" } },
              { "at": [2, 0], "depth": 1, "Sprite": { "picture": "White" } } ] }
            """);
        AssertShows((-2, 0, s_red), (0, 0, s_green), (2, 0, s_blue));
    }

    [Fact]
    public void AChangedMaterialTouchesOnlyItsOwnVisualAndOutranksSharedValues()
    {
        var changed = Spawn("""{ "Sprite": { "picture": "White", "material": "Paint" } }""").Require<Sprite>();
        Spawn("""{ "at": [2, 0], "Sprite": { "picture": "White", "material": "Paint" } }""");
        changed.Material.Set("_Paint", s_red);
        // The clone takes the red as a value of its own, so the later white does not reach it.
        changed.Owner.Clone().Transform.Position = new Vector2(-2, 0);
        changed.Material.Set("_Paint", Colour.White);
        AssertShows((0, 0, Colour.White), (2, 0, s_blue), (-2, 0, s_red));

        // A shared value replaces the shader's default blue, but not the white set on the one
        // sprite.
        Material.Everywhere.Set("_Paint", s_green);
        AssertShows((0, 0, Colour.White), (2, 0, s_green));
    }

    [Fact]
    public void TintedCopiesOfOnePictureKeepTheirOwnTintsAndTheirPlaceInTheOrder()
    {
        // Sprites and particle share one picture, yet the blue of order 1 must still cover the red
        // of order 0 at x -2.
        Spawn("""
            { "children": [
              { "at": [-2, 0], "Sprite": { "picture": "White", "tint": "#ff0000" } },
              { "at": [0, 0], "Sprite": { "picture": "White", "tint": "#00ff00" } },
              { "at": [-2, 0], "ParticleEmitter": {
                  "picture": "White", "burst": 1, "loop": false, "lifetime": 9, "size": 2, "tint": "#0000ff", "order": 1 } },
              { "at": [2, 0], "Sprite": { "picture": "White", "tint": "#ff0000", "order": 2 } } ] }
            """);
        Step();
        AssertShows((-2, 0, s_blue), (0, 0, s_green), (2, 0, s_red));
    }

    [Fact]
    public void ASmoothShaderFollowsItsValuesFromFrameToFrame()
    {
        Write("Smooth.sksl", "#pragma smooth\nuniform float4 _Paint; // = 0 0 1 1\nhalf4 main(float2 uv) { return _Paint; }");
        var sprite = Spawn("""{ "Sprite": { "picture": "White", "material": "Smooth" } }""").Require<Sprite>();
        AssertShows((0, 0, s_blue));
        // With nothing changed since the last capture, this one makes sure that a result held over
        // from it would fail below.
        AssertShows((0, 0, s_blue));

        sprite.Material.Set("_Paint", s_red);
        AssertShows((0, 0, s_red));
    }

    [Fact]
    public void ALayerFilmedIntoATextureShowsOnlyThroughThatTexture()
    {
        Spawn("""{ "Camera": { "halfHeight": 2, "layers": ["UI"], "target": "Small" } }""");
        Spawn("""{ "layer": "UI", "Sprite": { "picture": "Flag" } }""");
        var monitor = Spawn("""{ "at": [-5, 0], "Sprite": { "size": [4, 4] } }""").Require<Sprite>();
        // The small camera sees -2 to 2 both ways, and the monitor is equally large and centred on
        // x -5, so (0.5, 1.5) in the film appears at (-4.5, 1.5).
        monitor.Picture = Resources.Load<RenderTexture>("Small");
        AssertShows((0.5f, 1.5f, Colour.Black), (-4.5f, 1.5f, s_red), (-3.5f, 0.5f, s_green));
    }

    [Fact]
    public void LinesTrailsAndMeshesCoverTheirPoints()
    {
        Spawn("""{ "Line": { "points": [[-4, 3], [4, 3]], "width": 0.4, "dash": 1, "gap": 1, "tint": "#ff0000" } }""");
        Spawn("""{ "at": [0, -3], "Line": { "points": [[-4, 0], [4, 0]], "inWorld": false, "tint": "#00ff00" } }""");
        Spawn("""{ "Mesh": { "points": [[5, 0], [7, 0], [6, 2]], "indices": [0, 1, 2], "tint": "#0000ff" } }""");
        var mover = Spawn("""{ "Trail": { "lifetime": 0.5, "endWidth": 0.5, "endColour": "#ffffff" } }""");
        Step();
        mover.Transform.Position = new Vector2(2, 0);
        Step();
        // The first dash runs from x -4 to -3 and its gap to -2. The second line's points count
        // from its object, which puts it at y -3.
        AssertShows((-3.5f, 3, s_red), (-2.5f, 3, Colour.Black), (1, -3, s_green), (6, 1, s_blue), (1, 0, Colour.White));

        // At 60 steps a second, 31 steps outlast the trail's 0.5 seconds.
        Step(31);
        AssertShows((1, 0, Colour.Black));
    }

    [Fact]
    public void ScreenAndWorldAgreeThroughAMovedAndNarrowedCamera()
    {
        _camera.Transform.Position = new Vector2(10, 20);
        _camera.Viewport = new Box(new Vector2(0.5f, 0), new Vector2(1, 0.5f));
        // The viewport spans 0.5 to 1 across, so its middle is at 0.75, and its top edge shows the
        // camera's y of 20 + 5 = 25.
        var topMiddle = Display.Size * new Vector2(0.75f, 0.5f);
        Assert.Equal(0, Vector2.Distance(topMiddle, _camera.WorldToScreen(new Vector2(10, 25))), 0.01);
        Assert.Equal(0, Vector2.Distance(new Vector2(10, 25), _camera.ScreenToWorld(topMiddle)), 0.01);

        Spawn("""{ "at": [10, 20], "Sprite": { "picture": "Flag" } }""");
        AssertShows((10.5f, 21.5f, s_red));
    }

    [Theory]
    [InlineData("Bad.svg", Svg + "viewBox=\"0 0 1 1\">\n<g>\n</svg>", "line 3")]
    [InlineData("Bad.svg", Svg + "viewBox=\"0 0 1 1\">\n<path d=\"M0 0 L1 x\"/></svg>", "line 2")]
    [InlineData("Bad.svg", Svg + "viewBox=\"0 0 1 1\" data-pivot=\"1\"/>", "data-pivot")]
    [InlineData("Bad.png", "no picture", "not a readable picture")]
    [InlineData("Bad.sksl", "#include \"Lines\"\nhalf4 main(float2 uv) {\n return nothing; }", "line 3")]
    public void AMalformedFileIsNamedWithThePlaceOfItsFault(string file, string text, string place)
    {
        Write("Lines.sksl", "// A remark.\nconst float one = 1;\nconst float two = 2;\n");
        Write(file, text);
        var message = Assert.Throws<ContentException>(
            () => Path.GetExtension(file) == ".sksl" ? Resources.Load<Material>("Bad") : Resources.Load<Picture>("Bad")).Message;
        Assert.StartsWith(file, message, StringComparison.Ordinal);
        Assert.Contains(place, message, StringComparison.Ordinal);
    }

    private void AssertShows(params (float X, float Y, Colour Colour)[] expected)
    {
        // The division turns screen pixels into a fraction of the screen for ColourAt. Colours
        // must match exactly, so the points have to lie inside an area and not on its edge.
        // Replacing only the colour lets a failure show which point was wrong.
        var screen = Picture.FromPng(Capture.Screen().ToPng(), "screen");
        Assert.Equal(expected, expected.Select(each =>
            each with { Colour = screen.ColourAt(_camera.WorldToScreen(new Vector2(each.X, each.Y)) / Display.Size) }));
    }
}
