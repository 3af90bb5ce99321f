/*
 * Closes the level-select canvas and finishes running tweens first, then loads the map once the
 * screen is black.
 */
namespace Talvo.Game;

/// <summary>Loads the map afresh behind a fade.</summary>
public sealed class RestartLevelSelection : Component
{
    private const float FadeSeconds = 0.5f;

    public void Restart()
    {
        UIDisplayScript.Instance?.CloseLevelSelectCanvas();
        Tweens.FinishAll();
        ScreenFade.Instance?.FadeToBlack(() => Scenes.Load(GeneralString.LevelSelection), FadeSeconds);
    }
}
