namespace Talvo.Game;

/// <summary>Shows how many of a chapter's crystals have been collected.</summary>
public sealed class StageProgressText : Component
{
    /// <summary>The chapter, counted from 1.</summary>
    [Authored] public int WorldNumber { get; set; }

    public void RefreshText() => Get<Label>()?.Text =
        $"{SaveManager.GetStarsByWorld(WorldNumber)} / {ConfigTools.GetLevelList().GetLevelCountByChapter(WorldNumber - 1)}";
}
