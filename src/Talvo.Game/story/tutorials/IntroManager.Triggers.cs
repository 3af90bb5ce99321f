namespace Talvo.Game;

// Tutorials that something in play sets off.
public sealed partial class IntroManager
{
    /// <summary>The text offset of a step about the end crystal.</summary>
    public static readonly Vector2 CrystalTextOffset = new(0, -6.23f);

    /// <summary>Each name is also the saved key that says its tutorial has been seen.</summary>
    public enum IntroTriggerEvent
    {
        BEECLASH, BEEDEAD, BRODIE, ENDLEVEL, DRAWTUTORIAL, BROSIS, DRAWTOYELLOWCRYSTAL, COLLECTCRYSTAL,
    }

    /// <summary>Plays a trigger's tutorial, unless it has been seen, another is running, or this is the map.</summary>
    public void TriggerIntroEvent(IntroTriggerEvent eventType, bool onlyHappenOnce, IntroCallBack? callback, Action? initCall)
    {
        if (introOngoing || Scenes.Active.Name.Contains("LevelSelection", StringComparison.Ordinal))
        {
            return;
        }

        var key = eventType.ToString();
        Log.Info("TRIGGER: " + key);
        if (PPrefWrapper.HasKey(key))
        {
            return;
        }

        if (onlyHappenOnce)
        {
            PPrefWrapper.SetInt(key, 1);
        }

        initCall?.Invoke();
        switch (eventType)
        {
            case IntroTriggerEvent.DRAWTOYELLOWCRYSTAL:
                OffsetTextPosition(CrystalTextOffset);
                EnqueueIntroEvent(tq_string.DrawToYellowCrystalTutorial, EndPointScript.GetUndestroyedCrystal()?.Owner);
                StartIntro(callback, withDelay: false);
                break;
            case IntroTriggerEvent.COLLECTCRYSTAL:
                EnqueueIntroEvent(tq_string.CollectCrystalTutorial, Search.ByTag(Tags.RESOURCE));
                StartIntro(callback, withDelay: true);
                break;
            case not (IntroTriggerEvent.BEECLASH or IntroTriggerEvent.BEEDEAD or IntroTriggerEvent.ENDLEVEL):
                Log.Info("UNDEFINED TRIGGER EVENT");
                break;
        }
    }

    /// <summary>A handler for the end of a level that lets the drawing tutorial be triggered again.</summary>
    public void OnLevelEnd()
    {
        textPos.SetLocalTransformData(_originalTextPos);
        PPrefWrapper.DeleteKey(nameof(IntroTriggerEvent.DRAWTUTORIAL));
        SceneManager.Instance?.OnLevelEndDelegates -= OnLevelEnd;
    }
}
