namespace Talvo.Game;

/// <summary>Base of the tutorials that open a level. A restarted level goes without.</summary>
public abstract class LevelIntro : LevelSerializable, ILevelIntro
{
    /// <summary>Seconds before a tap counts, for a step that a hasty player must not miss.</summary>
    protected const float ShortDelay = 0.5f;

    protected static bool IsRestart =>
        PPrefWrapper.HasKey(PlayerPrefString.RESTARTLEVEL) || SceneManager.Instance is { IsRestart: true };

    protected static GameControl Control => GameControl.Instance!;

    public virtual void StartIntro()
    {
        if (IsRestart || IntroManager.Instance is not { } intros)
        {
            Control.EnableDrawing();
            return;
        }

        QueueSteps(intros);
        intros.StartIntro(OnIntroEnded, withDelay: true);
    }

    protected abstract void QueueSteps(IntroManager intros);

    protected virtual void OnIntroEnded() => Control.SetTrailRenderVisibility(true);
}
