namespace Talvo.Game;

/// <summary>A way of choosing levels: it opens the map and decides where the camera and the focus begin.</summary>
public abstract class LevelSelectionBase : Component
{
    [Authored] protected List<WorldData> _worldData = [];

    public bool IsShowcasingNewLevels { get; set; }

    /// <param name="levelToFocus">Counted from 0 over all chapters; below 0 for the last one unlocked.</param>
    public abstract void Begin(int levelToFocus);

    public abstract void MoveToWorldId(int worldId);

    /// <summary>The world, counted from 0, of the stage played last.</summary>
    public virtual int GetStartingWorld()
    {
        var stage = SaveManager.GetCurrentPlayingStage();
        Log.Info($"CurrentPlayingStage: {stage}");
        return Math.Max(0, _worldData.FindIndex(world => stage <= world._lastStageIndex));
    }

    public void PopulateScrollControllerSnap() =>
        MenuLevelSelectController.Instance?.CameraSnapPositions = [.. _worldData.Select(world => world._cameraPosition)];

    /// <summary>Takes the camera to each newly unlocked doorway in turn and lights it up.</summary>
    protected virtual void ShowcaseUnlockedLevels()
    {
        if (MenuLevelSelectController.Instance is not { } scroller)
        {
            return;
        }

        (IsShowcasingNewLevels, scroller.IsEnabled) = (true, false);
        Log.Info("[WLS] Disabled in showcase");
        var tour = new TweenSequence().For(this);
        IEnumerable<int> stages = (SaveManager.GetNewlyUnlockedLevels() ?? []).Order();
        foreach (var door in stages.Select(LevelSelectDoorway.OfStage).OfType<LevelSelectDoorway>())
        {
            var y = Math.Clamp(door.Transform.Position.Y, scroller.BottomYBound, scroller.TopYBound);
            tour.Then(MapView.Transform.MoveTo(scroller.CameraSnapPositions[0].Position.WithY(y), 1).Eased(Ease.OutQuart))
                .Call(door.ShowcaseLevel)
                .Call(() => Log.Info($"[WLS] Unlocking {door.Owner.Name}"))
                .Wait(2);
        }

        tour.WhenDone(() =>
        {
            (IsShowcasingNewLevels, scroller.IsEnabled) = (false, true);
            Log.Info("[WLS] MenuLevelSelectController is now Enabled");
            SaveManager.ClearNewlyUnlockedLevels();
            MoveToWorldId(GetStartingWorld());
        });
    }

    /// <summary>One world of the walking map.</summary>
    public sealed class WorldData
    {
        public Transform _cameraPosition = null!;

        /// <summary>Where the walking bee waits.</summary>
        public Transform _selectorPosition = null!;
        public LevelSelectDoorway? _nextWorldDoorway;

        /// <summary>The number of the world's last stage.</summary>
        public int _lastStageIndex;
    }
}
