namespace Talvo.Game;

/// <summary>The swipe menus' groups of stages, and their guard against two slides at once.</summary>
public sealed class ThemesManager : Singleton<ThemesManager>
{
    public bool isTransitioning;

    [Authored] public List<SingleThemeData> masterThemeList = [];

    /// <summary>The position, from 1, of the theme that begins with a stage; 0 when none does.</summary>
    public int isStartingStage(int stageNum) => masterThemeList.FindIndex(theme => theme.startingStageNum == stageNum) + 1;

    /// <summary>A named run of stages.</summary>
    public sealed class SingleThemeData
    {
        public string themeName = "";
        public int themeNum;
        public int startingStageNum;
        public Picture? themeIcon;
    }
}
