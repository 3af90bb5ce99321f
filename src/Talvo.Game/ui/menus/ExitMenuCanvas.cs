namespace Talvo.Game;

/// <summary>Asks whether to quit.</summary>
public sealed class ExitMenuCanvas : CanvasBase
{
    private bool _isDismissed;

    /// <summary>Raised when the menu has closed and the game goes on.</summary>
    public event Action? Stayed;

    public override bool IsOtherInputAllowed() => false;

    public void ExitGame() => Platform.Quit();

    public void CloseCanvas()
    {
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_BACK2);
        UIDisplayScript.Instance?.Close(CanvasNames.EXITMENUCANVAS);
        Stayed?.Invoke();
    }

    protected override void OnFirstFrame() => Require<Canvas>().Camera = Camera.Main;

    protected override void OnUpdate() => _isDismissed =
        (Input.Pressed("Pause") || Input.Pressed("Cancel")) && UIDisplayScript.Instance?.CheckScreensActive(this) == false;

    // Closing any sooner would let the screen underneath hear the same press and open a menu again.
    protected override void OnLateUpdate()
    {
        if (_isDismissed)
        {
            CloseCanvas();
        }
    }
}
