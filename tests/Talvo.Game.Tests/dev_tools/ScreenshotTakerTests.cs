/*
 * Operates the screenshot tool by clicking its buttons, then inspects the files it leaves in
 * Screenshots. The Desk object's return marks the end of a run. AssertColoured samples a picture
 * to tell a flooded level from one taken too early.
 */
using System.Numerics;

namespace Talvo.Game.Tests;

public sealed class ScreenshotTakerTests
{
    private const string OpenTool = "size 320x180; start LevelCreatorScene; step";

    [Fact]
    public void EveryLevelThatExistsGetsOneColouredPicture()
    {
        using var game = GameRun.Playing($"{OpenTool}; click PictureLevels; until object Desk within 400");

        // Both lists are sorted, so only content counts: a missing, extra or doubled picture
        // fails.
        Assert.Equal(
            ConfigTools.GetLevelList().GetLevelsE(includeSecrets: true).Select(level => Paths.GetLevelName(level._levelName!))
                .Where(Scenes.Exists).Order(),
            ToolFiles.List("Screenshots").Select(Path.GetFileNameWithoutExtension).Order());
        Assert.All(ToolFiles.List("Screenshots"), AssertColoured);
    }

    [Fact]
    public void OnlyNumberedLevelFilesAreTakenAndABrokenOneIsPassedOver()
    {
        using var game = GameRun.Playing(OpenTool);
        var sample = File.ReadAllBytes(Resources.Find("Levels/Sample", ".json")!.FullPath);
        ToolFiles.TryWrite("resources/Levels/1-1.json", "{ broken"u8.ToArray());
        // All three get valid level data, so 0-1 and template can only be passed over because of
        // their names.
        Array.ForEach(["0-1", "2-1", "template"], name => ToolFiles.TryWrite($"resources/Levels/{name}.json", sample));

        game.Play("click PictureFiles; until object Desk; expect logged \"Error in loading level\"");

        Assert.Equal(["2-1.json.png"], ToolFiles.List("Screenshots").Select(Path.GetFileName));
        AssertColoured(ToolFiles.List("Screenshots").Single());
        // A second run must work as well, with the broken file still there.
        game.Play("click PictureFiles; expect object Desk");
    }

    /// <summary>Looks at a patch of spots over the playfield, nearly all of which are grey before the flood.</summary>
    private static void AssertColoured(string path)
    {
        var picture = Picture.FromPng(File.ReadAllBytes(path), path);
        // Samples 10 by 10 spots: i = 37 gives x = 0.36 + 7 * 0.03 = 0.57 and, by whole-number
        // division, y = 0.2 + 3 * 0.07 = 0.41. Grey has nearly equal channels, so their
        // differences add up to almost 0.
        var coloured = Enumerable.Range(0, 100)
            .Select(i => picture.ColourAt(new Vector2(0.36f + i % 10 * 0.03f, 0.2f + i / 10 * 0.07f)))
            .Count(spot => Math.Abs(spot.R - spot.G) + Math.Abs(spot.G - spot.B) > 0.12f);
        Assert.InRange(coloured, 60, 100);
    }
}
