namespace Talvo.Game;

/// <summary>The map as a level: worlds lie one above the other, and the player draws the bee's way into a doorway.</summary>
public sealed class WalkingLevelSelect : LevelSelectionBase
{
    /// <summary>The life that the map is held at, so that it cannot be lost.</summary>
    private const float EndlessLife = 499;

    private const float FadeSeconds = 0.8f;
    private const float TrailResetSeconds = 0.5f;

    private static readonly PlayingCanvasScript.UIElements[] s_hiddenElements =
    [
        PlayingCanvasScript.UIElements.BLANCBAR, PlayingCanvasScript.UIElements.COSTTEXT, PlayingCanvasScript.UIElements.SETTINGS,
        PlayingCanvasScript.UIElements.LEFT, PlayingCanvasScript.UIElements.RIGHT, PlayingCanvasScript.UIElements.PLAY,
        PlayingCanvasScript.UIElements.INFO,
    ];

    [Authored] private RuraPathFollower _movingBee = null!;
    [Authored] private BeeScript? _selectingBee;
    [Authored] private bool _isTransitioningWorld;

    private LevelSelectDoorway? _selectedDoorway;

    public static WalkingLevelSelect? Instance => Sole<WalkingLevelSelect>.Instance;

    public BeeScript? SelectingBee => _selectingBee;
    public IReadOnlyList<WorldData> WorldDatas => _worldData;

    /// <summary>The world that the bee stands in, from 0.</summary>
    public int CurrentWorldIndex { get; set; }

    /// <summary>Doorways ignore presses while this is set.</summary>
    public bool IsSwitchingWorlds => _isTransitioningWorld;

    private static MenuLevelSelectController? Scroller => MenuLevelSelectController.Instance;

    public override void Begin(int levelToFocus)
    {
        Log.Info("[WLS] Begin");
        PopulateScrollControllerSnap();
        _movingBee.Owner.Active = false;
        _selectingBee?.Owner.Active = true;
        StartAsLevel();
        ScreenFade.Instance?.FadeToClear(fadeDuration: FadeSeconds);
        ProgressCanvasScript.Instance?.FadeInProgress();
        UpdateLevelDoorway();
        UIDisplayScript.Instance?.OpenLevelSelectCanvas();
        if (SaveManager.GetNewlyUnlockedLevels() is null)
        {
            MoveToWorldId(GetStartingWorld());
        }
        else
        {
            ShowcaseUnlockedLevels();
        }
    }

    public override void MoveToWorldId(int worldId)
    {
        var index = Math.Min(worldId, _worldData.Count - 1);
        var world = _worldData[index];
        MapView.Transform.Position = world._cameraPosition.Position;

        // The next swipe must count from this world, and not from the one that the scroller last went to.
        Scroller?.CurrentSnapPosition = index;
        Log.Info("MoveToWorldId Pre Moving bee");
        _movingBee.Transform.Position = world._selectorPosition.Position;
        _movingBee.ResetTrail();
        Log.Info("MoveToWorldId Pre Selecting bee");
        if (_selectingBee is { } bee)
        {
            bee.Transform.Position = world._selectorPosition.Position;
            bee.ClearTrail();
            bee.After(TrailResetSeconds, bee.ResetTrail);
        }

        CurrentWorldIndex = index;
        Log.Info("MoveToWorldId End");
    }

    public void SetBeeToStartOfWorld()
    {
        if (_selectingBee is { } bee)
        {
            bee.ResetPath();
            bee.IsMoving = false;
            bee.ForceResetDestination();
            bee.EnableLineRender();
            bee.Transform.Position = _worldData[CurrentWorldIndex]._selectorPosition.Position;
        }
    }

    /// <summary>Shuts the way on from every world that has not been finished.</summary>
    public void UpdateLevelDoorway()
    {
        foreach (var world in _worldData.Where(world => world._lastStageIndex >= SaveManager.GetCurrentStage()))
        {
            world._nextWorldDoorway?.Disable();
        }
    }

    /// <summary>A path that ends on an open doorway leads into it; any other is thrown away.</summary>
    public void BeeReleased(BeeScript bee)
    {
        _selectedDoorway = bee.TouchPositions is [.., var end] ? DoorwayAt(end) : null;
        if (_selectedDoorway is { IsEnabled: true })
        {
            _selectedDoorway.BeeReleased(bee);
        }
        else
        {
            bee.ResetPath();
            BeeDrawResetPath(bee, isFirst: true);
        }

        _selectedDoorway = null;
    }

    /// <summary>A drag that begins on the bee draws, and does not scroll.</summary>
    public void BeeDrawBegin(BeeScript bee, bool isFirst)
    {
        if (isFirst)
        {
            Scroller?.IsEnabled = false;
        }
    }

    public void BeeDrawResetPath(BeeScript bee, bool isFirst)
    {
        if (isFirst && Scroller is { } scroller)
        {
            (scroller.IsEnabled, bee.IsDrawing) = (!IsShowcasingNewLevels, false);
        }
    }

    protected override void OnCreate() => Sole<WalkingLevelSelect>.Claim(this);

    protected override void OnLateUpdate() => GameControl.Instance?.blanc = EndlessLife;

    private static LevelSelectDoorway? DoorwayAt(Vector2 point) =>
        Search.All<LevelSelectDoorway>().Find(doorway => doorway.Get<HitShape>()?.Contains(point) == true);

    private void StartAsLevel()
    {
        GameControl.Instance!.Initialize(shouldRecalcGraph: true, forcedCamera: null);
        var hud = UIDisplayScript.Instance?.GetPlayingCanvasScript();
        Array.ForEach(s_hiddenElements, element => hud?.SetAvailability(element, false));
        _selectingBee?.OnDrawReleased += BeeReleased;
        _selectingBee?.OnDrawBegin += BeeDrawBegin;
        _selectingBee?.OnDrawResetPath += BeeDrawResetPath;

        // A path that grows too long ends without a release, which would leave the map unable to scroll.
        _selectingBee?.OnDrawEnd += (bee, _) => BeeDrawResetPath(bee, isFirst: !bee.IsMoving);
    }
}
