namespace Talvo.Game;

/// <summary>Starts the title in the scene that holds it.</summary>
public sealed class MainMenuCanvasScript : Component
{
    protected override void OnFirstFrame()
    {
        UIDisplayScript.Instance?.ClosePlayingCanvas();
        Get<Canvas>()?.Camera = Camera.Main;
        UIDisplayScript.Instance?.Close(CanvasNames.MAINMENUCANVAS);
        IntroTutorial.Instance?.Begin();
    }
}
