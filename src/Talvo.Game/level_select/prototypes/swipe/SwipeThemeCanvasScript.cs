/*
 * Sets up the theme buttons on the first frame, opening those whose first stage the player has
 * reached.
 */
namespace Talvo.Game;

/// <summary>The first swipe menu: a button for each theme.</summary>
public sealed class SwipeThemeCanvasScript : CanvasBase
{
    private const int AlwaysOpenThemes = 2;

    [Authored] private List<ThemeButtonScript> themeButtons = [];

    public override bool IsOtherInputAllowed() => true;

    public void InitThemeButtons()
    {
        foreach ((var i, var button) in themeButtons.Index())
        {
            // Entries 0 and 1 are open whatever the progress; a later theme that starts at stage
            // 21 opens at stage 21, not at 20.
            button.IsActivated = i < AlwaysOpenThemes
                || SaveManager.GetCurrentStage() >= ThemesManager.Instance!.masterThemeList[i].startingStageNum;
            button.InitButton(button.num);
        }
    }

    protected override void OnFirstFrame()
    {
        Require<Canvas>().Camera = Camera.Main;
        InitThemeButtons();
    }
}
