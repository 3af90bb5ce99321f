namespace Talvo.Game;

/// <summary>Starts a desktop game in the stored window mode, and stores every later switch, wherever it was made.</summary>
public sealed class WindowModeKeeper : Component
{
    private bool _wasFullscreen;

    protected override void OnFirstFrame()
    {
        Owner.MakePersistent();
        Enabled = Platform.IsDesktop;
        if (Enabled && PPrefWrapper.HasKey(PlayerPrefString.FULLSCREEN) && SaveManager.IsFullscreen() != Display.IsFullscreen)
        {
            Display.Set(Display.Mode.Width, Display.Mode.Height, SaveManager.IsFullscreen());
        }

        _wasFullscreen = Display.IsFullscreen;
    }

    protected override void OnUpdate()
    {
        if (Display.IsFullscreen != _wasFullscreen)
        {
            _wasFullscreen = Display.IsFullscreen;
            SaveManager.SetFullscreen(_wasFullscreen);
        }
    }
}
