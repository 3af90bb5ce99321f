/*
 * Plays the sound, punches the reason label and starts the fade in the first frame, and reads the
 * reason from GameControl once, at that time. Both ways out close the canvas first and then hand
 * over to the RestartWorldLevelScript found by the base class; if there is none, only the closing
 * happens.
 */
namespace Talvo.Game;

/// <summary>A game-over screen that says why the level was lost.</summary>
public sealed class GameOverCanvasScript : LevelResultScreen
{
    private const float PunchAmount = 0.2f;
    private const float PunchSeconds = 0.3f;
    private const int PunchSwings = 5;

    [Authored] private Label gameOverReason = null!;

    public void onExitToMainMenu()
    {
        UIDisplayScript.Instance?.Close(CanvasNames.GAMEOVERCANVAS);
        restartWorldLevelRef?.onExitToMainMenu();
    }

    public void RestartLevel()
    {
        UIDisplayScript.Instance?.Close(CanvasNames.GAMEOVERCANVAS);
        restartWorldLevelRef?.RestartLevel();
    }

    protected override void OnFirstFrame()
    {
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_GAME_OVER);
        gameOverReason.Transform.PunchScale(new Vector2(PunchAmount), PunchSeconds, PunchSwings, rebound: 1);
        FadeIn();
        // A missing GameControl gives null, which falls to the last arm.
        gameOverReason.Text = GameControl.Instance?.gameOverReason switch
        {
            GameControl.GameOverReasons.NOBLANC => "Ran out of Blanc!",
            GameControl.GameOverReasons.CRASHOBS => "At least you tried..",
            _ => "Crashed into \n each other!",
        };
    }
}
