/*
 * Loads an authored story scene straight away, without a fade, unless that story has been played.
 * Begin returns false when it declines, which also keeps RunTransitionAddons from beginning the
 * add-ons after it.
 */
namespace Talvo.Game;

/// <summary>Plays a story after its level, the first time only.</summary>
public sealed class StartStoryEndLevelAddon : EndLevelTransitionAddon
{
    private const string Failure = "[SSELA] Could not start story scene, skipping";

    [Authored] private string _storyLevel = "";
    [Authored] private bool _goBackToMenu;

    public override bool WillRun() => !SaveManager.HasStoryPlayed(_storyLevel);

    public override bool Begin()
    {
        // Asked again because RunTransitionAddons calls Begin without looking at WillRun.
        if (!WillRun())
        {
            Log.Info($"[SSE] {_storyLevel} has already been played");
            return false;
        }

        SaveManager.SetHasNewStory();
        Search.First<LevelScreenshotHolder>()?.Owner.Destroy();
        GameControl.Instance?.GenerateNextLevelSequence();
        // Checked before LeadBackToMenu, which destroys the level sequence and the stages manager
        // at once.
        if (!Scenes.Exists(_storyLevel))
        {
            Log.Error($"no scene is named \"{_storyLevel}\"");
            Log.Error(Failure);
            return false;
        }

        if (_goBackToMenu)
        {
            LeadBackToMenu();
        }

        LoadStory(_storyLevel, Failure);
        return true;
    }
}
