namespace Talvo.Game;

/// <summary>A doorway on the map: pressing it starts a level, a chapter's wheel or a story.</summary>
public sealed partial class LevelSelectDoorway : MenuSelectable, IClickHandler, IHoverHandler, IComparable<LevelSelectDoorway>
{
    private const float MaxTapPixels = 2.6f;
    private const float MaxTapDistance = 3;
    private const float StoryEffectSpeed = 2.2f;
    private const float BeeWalkSeconds = 0.25f;

    [Authored] private ActionType _actionType;

    /// <summary>The scene that an <see cref="ActionType.OpenStory"/> doorway plays.</summary>
    [Authored] private string _storyLevelName = "";

    /// <summary>The level that must be complete for a story's doorway to show.</summary>
    [Authored] private string _storyLevelRequired = "";

    public enum ActionType { ShowStage, SwitchWorld, OpenStory }

    /// <summary>The scene's ordinary doorways by stage number; null while there are none.</summary>
    public static Dictionary<int, LevelSelectDoorway>? LevelNumberToDoorwayMapping { get; private set; }

    public ActionType MainActionType { get => _actionType; set => _actionType = value; }

    /// <summary>Counted from 1; for a secret door, its place in the secret chapter.</summary>
    [Authored] public int StageId { get; set; }

    /// <summary>The level to load in place of the stage's, for a secret door.</summary>
    [Authored] public string LevelOverride { get; set; } = "";

    /// <summary>Shown in place of the Roman numeral.</summary>
    [Authored] public string LevelOverrideTitle { get; set; } = "";

    /// <summary>The stage number that a secret level is played as.</summary>
    [Authored] public int ManualLevelNumber { get; set; } = -1;

    /// <summary>A story scene to play before the level, once.</summary>
    [Authored] public string? PlayStoryLevel { get; set; }

    /// <summary>Presses are ignored while false.</summary>
    [Authored] public bool IsEnabled { get; set; } = true;

    public bool IsCurrentlySelected { get; set; }

    public MenuLevelSelectHorizontal? LinkedMenu { get; set; }

    private bool HasOverride => LevelOverride.Length > 0;

    public static LevelSelectDoorway? OfStage(int stage) => LevelNumberToDoorwayMapping?.GetValueOrDefault(stage);

    public static void DeselectAll() => Search.All<LevelSelectDoorway>().ForEach(door => door.OnDeselected());

    public void Disable() => IsEnabled = false;

    public int CompareTo(LevelSelectDoorway? other) => StageId - (other?.StageId ?? 0);

    public override void ActivateSelect()
    {
        if (BaseSprite.Bounds.Overlaps(MapView.Camera.View))
        {
            OnPressed();
        }
    }

    public void ManualPress() => OnPressed();

    public void OnHover(PointerEvent e)
    {
        if (GeneralTools.IsWidescreen() && LinkedMenu is { IsEnabled: true, IsMoving: false })
        {
            LinkedMenu.SetCurrentSelectable(this);
        }
    }

    public void OnClick(PointerEvent e)
    {
        var distance = Vector2.Distance(e.PressWorldPoint, Transform.Position + (Get<HitShape>()?.Offset ?? Vector2.Zero));
        var movement = e.Movement.Length();
        var isScroll = LinkedMenu?.IsHeldDown();
        Log.Info(FormattableString.Invariant($"{Owner.Name}On pointer up on lsd - {movement > 0}, {movement}, {isScroll}"));
        Log.Info(FormattableString.Invariant($"{Owner.Name}Delta: {movement}"));
        Log.Info(FormattableString.Invariant($"{Owner.Name}DistToCentre: {distance}"));

        var overlay = LevelSelectStageIndicatorCanvas.Instance;
        var isTap =
            movement <= MaxTapPixels && isScroll == false && (distance <= MaxTapDistance || _actionType == ActionType.OpenStory);
        if (isTap && overlay is { IsZoomingIn: false, IsZoomedOut: false }
            && UIDisplayScript.Instance?.CheckScreensActive() != true)
        {
            OnPressed();
        }
        else if (overlay is { IsZoomedOut: true } && _actionType == ActionType.ShowStage)
        {
            TurnWheelHere();
        }
    }

    /// <summary>The walking map's bee was let go on this doorway: it walks here, and the doorway is pressed.</summary>
    public void BeeReleased(BeeScript bee)
    {
        Search.All<LevelSelectDoorway>().ForEach(door => door.IsCurrentlySelected = false);
        this.After(BeeWalkSeconds, () => ReachedEnd(bee));
        bee.ProcessCurve();
        bee.DisableDrawing();
        GameControl.Instance?.Play();
    }

    public void OnPressed()
    {
        Log.Info($"Pressed {Owner.Name}");
        if (!IsEnabled || LinkedMenu is { IsMoving: true } || WalkingLevelSelect.Instance is { IsSwitchingWorlds: true }
            || ClickLevelSelect.Instance is { IsEnteringLevelMenu: true } or { IsTransitioningChapter: true })
        {
            return;
        }

        ClickLevelSelect.Instance?.IsEnteringLevelMenu = true;
        LinkedMenu?.IsEnabled = false;
        DeselectAll();
        SoundManager.Instance.PlayAudioById(
            _actionType == ActionType.ShowStage ? SoundManager.SOUND_UI_PLAY : SoundManager.SOUND_UI_MENU_INITIATE);
        Action action = _actionType switch
        {
            ActionType.SwitchWorld => SwitchWorld,
            ActionType.OpenStory => OpenStory,
            _ => ShowStage,
        };
        action();
    }

    public void OpenStory()
    {
        StoryParticleObject.StartEffect(LoadStory, null, StoryEffectSpeed);
    }

    protected override void OnFirstFrame()
    {
        if (_actionType == ActionType.ShowStage && !HasOverride)
        {
            (LevelNumberToDoorwayMapping ??= []).Add(StageId, this);
            IsEnabled &= StageId <= SaveManager.GetCurrentStage();
        }

        SetUpLook();
        if (_actionType == ActionType.OpenStory && _storyLevelRequired.Length > 0
            && !SaveManager.IsLevelComplete(_storyLevelRequired))
        {
            Owner.Active = false;
        }
    }

    protected override void OnDestroy() => LevelNumberToDoorwayMapping = null;

    private void TurnWheelHere()
    {
        if (CircleSwipeController.Instance is { CurrentCircularSelector: { } wheel } controller)
        {
            Log.Info("[LSD] Zooming in press");
            wheel.CurrentSelectedIndex = PlaceInChapter;
            controller.SetRotationToCurrent();
        }
    }

    private void ReachedEnd(BeeScript bee)
    {
        OnPressed();
        bee.EnableDrawing();
        GameControl.Instance?.selected = null;
    }

    private void LoadStory()
    {
        Log.Info($"Opening {_storyLevelName}");
        SaveManager.SetViewingStoryWithoutLevel();
        Scenes.Load(_storyLevelName);
    }
}
