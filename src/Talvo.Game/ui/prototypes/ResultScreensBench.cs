namespace Talvo.Game;

/// <summary>Calls up the results and game-over screens in their trial scene, since no level does.</summary>
public sealed class ResultScreensBench : Component
{
    [Authored] private EndLevelCanvasScript _results = null!;
    [Authored] private SceneObject _gameOver = null!;

    public void ShowResults()
    {
        var level = GameControl.Instance!;
        (_results.Owner.Active, _gameOver.Active) = (true, false);
        _results.ShowEndLevelScreen(level.startingBlanc, level.InterestCnt, level.InterestRate, profit: 0);
    }

    public void ShowGameOver() => (_results.Owner.Active, _gameOver.Active) = (false, true);
}
