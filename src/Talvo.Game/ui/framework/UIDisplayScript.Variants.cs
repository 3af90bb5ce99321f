namespace Talvo.Game;

// The screens that have a template for each layout. The window's shape picks the one to open; since the shape may change
// afterwards, finding and closing take whichever is open.
public sealed partial class UIDisplayScript
{
    public enum UIElements
    {
        SETTINGS, GAMEOVER, ENDLEVEL, ENDSTAGE, PLAYING, WIDESCREENPLAYING, LEVELSELECT, WIDESCREENLEVELSELECT,
    }

    /// <summary>What a reopened HUD takes over from the one before it.</summary>
    public HudMemory HudMemory { get; } = new();

    private CanvasBase? OpenHud => GetUiElements(UIElements.WIDESCREENPLAYING) ?? GetUiElements(UIElements.PLAYING);

    private CanvasBase? OpenLevelSelect =>
        GetUiElements(UIElements.WIDESCREENLEVELSELECT) ?? GetUiElements(UIElements.LEVELSELECT);

    public void OpenPlayingCanvas()
    {
        if (OpenHud is WidescreenPlayingCanvasScript { IsClosing: true })
        {
            ClosePlayingCanvas();
        }

        if (OpenHud is null ? ShouldUseWidescreenUi() : OpenHud is WidescreenPlayingCanvasScript)
        {
            Open<WidescreenPlayingCanvasScript>(CanvasNames.WIDESCREENPLAYINGCANVAS);
        }
        else
        {
            Open<PlayingCanvasScript>(CanvasNames.PLAYINGCANVAS);
        }
    }

    public void ClosePlayingCanvas()
    {
        Close(CanvasNames.WIDESCREENPLAYINGCANVAS);
        Close(CanvasNames.PLAYINGCANVAS);
    }

    public PlayingCanvasScript? GetPlayingCanvasScript() =>
        ScriptOf<PlayingCanvasScript>(OpenHud, "[UI] playingCanvas cannot be found. Is it not opened?");

    public void OpenLevelSelectCanvas()
    {
        var isUprightPhone = !ShouldUseWidescreenUi() && Platform.IsMobile;
        Open<WalkingLevelSelectCanvasScript>(
            OpenLevelSelect?.Owner.Name
            ?? (isUprightPhone ? CanvasNames.WALKINGLEVELSELECTCANVAS : CanvasNames.WIDESCREENLEVELSELECTCANVAS));
    }

    public void CloseLevelSelectCanvas()
    {
        Close(CanvasNames.WIDESCREENLEVELSELECTCANVAS);
        Close(CanvasNames.WALKINGLEVELSELECTCANVAS);
    }

    public WalkingLevelSelectCanvasScript? GetLevelSelectScript() => ScriptOf<WalkingLevelSelectCanvasScript>(
        OpenLevelSelect, "[UI] WalkingLevelSelectCanvasScript cannot be found. Is it not opened?");

    public CanvasBase? GetUiElements(UIElements canvas) => NameOf(canvas) is { } name ? FindActiveCanvas(name) : null;

    /// <summary>Whether one of the screens of a level is open.</summary>
    public bool GetAvailabilty(UIElements canvas) =>
        canvas is not (UIElements.LEVELSELECT or UIElements.WIDESCREENLEVELSELECT) && GetUiElements(canvas) is not null;

    public void SetAvailabilty(UIElements button, bool availability)
    {
        if (button != UIElements.ENDLEVEL)
        {
            Log.Info("SetAvailability was called but case was not handled.");
        }
        else if (availability)
        {
            Open<MidLevelCanvasScript>(CanvasNames.NEWENDLEVELCANVAS);
        }
        else
        {
            Close(CanvasNames.NEWENDLEVELCANVAS);
        }
    }

    /// <summary>
    /// The landscape HUD serves an upright window too, but the upright one has no prompts: it makes way when the window
    /// turns wide, though not under a menu, a tutorial that points at it, or a finger that may be holding one of its buttons.
    /// </summary>
    protected override void OnUpdate()
    {
        if (ShouldUseWidescreenUi() && OpenHud is PlayingCanvasScript
            && !CheckScreensActive() && !GameControl.IsTutorialRunning && Input.Touches.Count == 0)
        {
            ClosePlayingCanvas();
            OpenPlayingCanvas();
        }
    }

    private static T? ScriptOf<T>(CanvasBase? screen, string absenceLine) where T : class
    {
        var script = screen?.Get<T>();
        if (script is null)
        {
            Log.Info(absenceLine);
        }

        return script;
    }

    private static string? NameOf(UIElements canvas) => canvas switch
    {
        UIElements.SETTINGS => CanvasNames.SETTINGSCANVAS,
        UIElements.GAMEOVER => CanvasNames.GAMEOVERCANVAS,
        UIElements.ENDLEVEL => CanvasNames.NEWENDLEVELCANVAS,
        UIElements.PLAYING => CanvasNames.PLAYINGCANVAS,
        UIElements.WIDESCREENPLAYING => CanvasNames.WIDESCREENPLAYINGCANVAS,
        UIElements.LEVELSELECT => CanvasNames.WALKINGLEVELSELECTCANVAS,
        UIElements.WIDESCREENLEVELSELECT => CanvasNames.WIDESCREENLEVELSELECTCANVAS,
        _ => null,
    };
}
