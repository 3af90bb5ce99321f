namespace Talvo.Game;

/// <summary>Fills a level's scene from a level file, so that the first level of a sequence can be a file too.</summary>
public sealed class LevelFileContents : Component
{
    [Authored] private string _level = "";

    protected override void OnFirstFrame() =>
        Search.First<LevelCreator>()?.LoadLevel(Paths.GetLevelResourceFilename(_level), 0, startDisabled: false, -1);
}
