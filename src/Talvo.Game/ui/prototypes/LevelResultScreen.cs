namespace Talvo.Game;

/// <summary>What the results and the game-over screens share: they fade in over a level, and can restart it.</summary>
public abstract class LevelResultScreen : Component
{
    /// <summary>In seconds.</summary>
    [Authored] public float fadeInSpeed = 2;

    protected RestartWorldLevelScript? restartWorldLevelRef { get; private set; }

    protected override void OnCreate()
    {
        restartWorldLevelRef = Get<RestartWorldLevelScript>();
        if (restartWorldLevelRef is null)
        {
            Log.Info("ATTACH RESTART WORLD LEVEL SCRIPT");
        }
    }

    protected Tween FadeIn() => Require<Group>().Reveal(fadeInSpeed).Eased(Ease.Linear);
}
