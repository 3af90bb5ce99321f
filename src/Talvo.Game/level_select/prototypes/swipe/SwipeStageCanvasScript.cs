namespace Talvo.Game;

/// <summary>The second swipe menu: a button for each stage of one theme.</summary>
public sealed class SwipeStageCanvasScript : CanvasBase
{
    [Authored] private List<StageButtonScript> stageButtons = [];
    [Authored] private Image themeIconImage = null!;

    private int themeNum;

    public override bool IsOtherInputAllowed() => true;

    /// <param name="themeNo">Counted from 1.</param>
    public void StartCanvas(int themeNo)
    {
        var theme = ThemesManager.Instance!.masterThemeList[themeNo - 1];
        themeNum = themeNo;
        InitStageButtons(theme.startingStageNum);
        themeIconImage.Picture = theme.themeIcon;
    }

    public void InitStageButtons(int firstStageNum)
    {
        foreach ((var i, var button) in stageButtons.Index())
        {
            (button.themeNum, button.IsActivated) = (themeNum, firstStageNum + i <= SaveManager.GetCurrentStage());
            button.InitButton(firstStageNum + i);
        }
    }
}

/// <summary>Marks a screen of stages.</summary>
public sealed class StageCanvasScript : Component;
