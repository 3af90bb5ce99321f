namespace Talvo.Game;

/// <summary>Holds every stage for the run, and opens the title or the map when the level-select scene starts.</summary>
public sealed class StagesManager : Singleton<StagesManager>
{
    private const float SecondsBeforeLevelSelect = 1;

    [Authored] public SoundManager.stageSoundList? mainMenuBGM;

    /// <summary>Counts every stage as unlocked.</summary>
    [Authored] public bool enableAllLevels;

    [Authored] public StagesManager? _destinationManager;

    /// <summary>Stage n, counted from 1, is element n - 1.</summary>
    [Authored] public SingleStageData[] masterStageList = [];

    private bool _isTransitioningLevel;

    public enum STAGE
    {
        STAGE1 = 1,
        STAGE2,
        STAGE3,
    }

    /// <summary>Makes the manager whose stages are the catalogue's levels, one each; it has yet to be initialised.</summary>
    public static StagesManager FromCatalogue()
    {
        var manager = new SceneObject("SingleLevelStagesManager").Add<StagesManager>();
        manager.masterStageList = [.. ConfigTools.GetLevelList().Select(level => SingleStageData.Of(level._levelName ?? ""))];
        return manager;
    }

    /// <summary>Takes over from any earlier manager. Call it once <see cref="masterStageList"/> is filled.</summary>
    public void Initialize()
    {
        foreach (var other in Search.All<StagesManager>().Where(manager => manager != this))
        {
            other.Owner.DestroyNow();
        }

        _isTransitioningLevel = SaveManager.GetIsTransitioningLevel();
        SaveManager.ClearTransitioningLevel();
        Owner.MakePersistent();
        DropUnbuiltStages();
    }

    /// <summary>The position of the stage that begins with exactly this level name, or -1.</summary>
    public int GetLevelIndexFromName(string levelName) =>
        Array.FindIndex(masterStageList, stage => stage.levelSequence.FirstOrDefault()?._levelName == levelName);

    protected override void OnFirstFrame()
    {
        if (!_isTransitioningLevel)
        {
            LevelSequence.Instance?.Owner.Destroy();
        }

        if (enableAllLevels)
        {
            SaveManager.SetCurrentStage(masterStageList.Length);
        }
        else if (PPrefWrapper.GetInt(PlayerPrefString.CURRENTSTAGE) <= 0)
        {
            SaveManager.SetCurrentStage(1);
        }

        if (SaveManager.GetGotoLevelSelectionLevel() < 0 && SaveManager.GetGotoStorySelectionIndex() < 0)
        {
            OpenTitle();
        }
        else
        {
            ReturnToLevelSelect();
        }
    }

    private static void OpenTitle()
    {
        Log.Info("[SM] Opening main menu canvas");
        UIDisplayScript.Instance?.ClosePlayingCanvas();
        IntroTutorial.Instance?.Begin();
        SaveManager.ClearGotoLevelSelectionLevel();
    }

    private static void ReturnToLevelSelect()
    {
        ScreenFade.Instance?.SetFadeColour(SaveManager.GetLastFadeColour());
        TweenUtilities.RunAfterFrameAndDelay(BeginLevelSelect, SecondsBeforeLevelSelect);
    }

    private static void BeginLevelSelect()
    {
        Search.First<LevelSelectionBase>()?.Begin(PPrefWrapper.GetInt(PlayerPrefString.LEVELSELECTION, -1));
        SaveManager.ClearGotoLevelSelectionLevel();
    }

    private void DropUnbuiltStages()
    {
        if (ConfigTools.GetInt("lastLevelToBuild") is not { } lastLevel)
        {
            return;
        }

        var count = Math.Clamp(lastLevel, 0, masterStageList.Length);
        Log.Info("Config not null");
        Log.Info($"Last level to build {count}");
        masterStageList = masterStageList[..count];
    }

    /// <summary>What the player picks on the level select: levels in a row, and the points that earn stars.</summary>
    public sealed class SingleStageData
    {
        public int stageNum;
        public int twoStarPts;
        public int threeStarPts;
        public LevelSequence.SingleLevelData[] levelSequence = [];

        public static SingleStageData Of(string level) => new()
        {
            stageNum = 1,
            twoStarPts = 100,
            threeStarPts = 300,
            levelSequence =
                [new() { _levelName = level, _minimumStartingBlanc = 100, _endLevelBonusBlanc = 80, _isStartLevel = true }],
        };
    }
}
