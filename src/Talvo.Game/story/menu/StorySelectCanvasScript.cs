namespace Talvo.Game;

/// <summary>The screen over the story menu, which leads back to the map.</summary>
public sealed class StorySelectCanvasScript : CanvasBase
{
    public const float FadeOutSeconds = 0.6f;
    public const float FadeInSeconds = 0.8f;

    /// <summary>Called once the camera is back on the map.</summary>
    public Action? ReturnCallback;

    [Authored] private Button _backButton = null!;
    private bool _transitioning;

    public static StorySelectCanvasScript? Instance => Sole<StorySelectCanvasScript>.Instance;

    /// <summary>Where the camera stood on the map.</summary>
    public Vector2 LastCameraPosition { get; set; }

    public StoryMenu? LinkedStoryMenu { get; set; }

    /// <summary>Opens the screen and takes the camera to a story, or to the nearest there is.</summary>
    public static void Open(StoryMenu menu, int storyIndex, Vector2 wayBack, Action onReturn)
    {
        if (UIDisplayScript.Instance?.Open<StorySelectCanvasScript>(CanvasNames.STORYSELECTCANVAS) is not { } screen)
        {
            return;
        }

        (screen.LinkedStoryMenu, screen.LastCameraPosition, screen.ReturnCallback) = (menu, wayBack, onReturn);
        menu.Enable();
        var scroller = menu.HorizontalScroller;
        Tweens.Stop(MapView.Transform);
        scroller.CurrentSnapPosition = Math.Clamp(storyIndex, 0, scroller.CameraSnapPositions.Count - 1);
        scroller.JumpToCurrentSnap();
    }

    public override bool IsOtherInputAllowed() => true;

    public void ReturnToChapterSelect()
    {
        if (_transitioning)
        {
            return;
        }

        (_transitioning, _backButton.Interactable) = (true, false);
        var scroller = LinkedStoryMenu?.HorizontalScroller;
        scroller?.IsEnabled = false;
        if (!GeneralTools.IsWidescreen() && scroller?.IsHeldDown() == true)
        {
            scroller.MoveToClosestItem(0.4f);
        }

        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_RETURN_PAGE);
        MapView.FadeToWhite(FadeOutSeconds);
        this.After(FadeOutSeconds, ArriveOnMap);
    }

    protected override void OnCreate() => Sole<StorySelectCanvasScript>.Claim(this);

    protected override void OnUpdate()
    {
        // Keys and pads go back with a button of their own; a mouse or a finger needs the one on the screen.
        _backButton.Owner.Active = !GeneralTools.IsWidescreen() || Input.LastDevice is InputDevice.None or InputDevice.Mouse;
        _backButton.Interactable = !_transitioning && UIDisplayScript.Instance?.CheckScreensActive() != true;
    }

    private void ArriveOnMap()
    {
        Tweens.Stop(MapView.Transform);
        MapView.Transform.Position = LastCameraPosition;
        MapView.FadeToClear(FadeInSeconds);
        LinkedStoryMenu?.Disable();
        ReturnCallback?.Invoke();
        UIDisplayScript.Instance?.Close(CanvasNames.STORYSELECTCANVAS);
    }
}
