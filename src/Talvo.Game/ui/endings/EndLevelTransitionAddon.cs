namespace Talvo.Game;

/// <summary>A level object that takes over the ending of a won stage and hands the player on to a story.</summary>
public class EndLevelTransitionAddon : LevelSerializable
{
    public static bool HasTransitionAddons()
    {
        var any = Search.All<EndLevelTransitionAddon>().Exists(addon => addon.WillRun());
        Log.Info($"[ELTA] Will run end level transitions: {any}");
        return any;
    }

    public static bool IsFadeAllowed()
    {
        var all = Search.All<EndLevelTransitionAddon>().TrueForAll(addon => addon.CanFade());
        Log.Info($"[ELTA] Can fade end level transitions: {all}");
        return all;
    }

    /// <summary>Begins the add-ons in turn, up to the first that declines. True when they own the rest of the ending.</summary>
    public static bool RunTransitionAddons() => Search.All<EndLevelTransitionAddon>().TrueForAll(addon => addon.Begin());

    /// <summary>Takes over the ending now, or declines by answering false.</summary>
    public virtual bool Begin() => false;

    public virtual bool WillRun() => false;

    /// <summary>Whether the screen may turn white before this add-on begins.</summary>
    public virtual bool CanFade() => true;

    /// <summary>Makes the story lead to the map, at the stage that comes next.</summary>
    protected static void LeadBackToMenu()
    {
        SaveManager.ClearLevelToLoadOverride();
        Search.First<LevelSequence>()?.Owner.DestroyNow();
        StagesManager.Instance?.Owner.DestroyNow();
        SaveManager.SetGotoLevelSelectionLevel(SaveManager.GetCurrentPlayingStage());
    }

    /// <summary>Fades the level to white and opens a story.</summary>
    protected void PlayStory(string storyLevel, float fadeDuration, float fadeDelay, bool returnToMenu = false)
    {
        if (!SaveManager.HasStoryPlayed(storyLevel))
        {
            SaveManager.SetHasNewStory();
        }

        GameControl.Instance?.GenerateNextLevelSequence();
        if (returnToMenu)
        {
            LeadBackToMenu();
        }

        SoundManager.Instance.FadeMelody(0.9f * fadeDuration, StoryTools.ClosingMelodyVolume);
        ScreenFade.Instance?.FadeToColour(Colour.White, Load, fadeDuration, fadeSound: false).Delayed(fadeDelay);

        void Load() => LoadStory(storyLevel, "[PFBE] Could not start story scene");
    }

    /// <summary>A finished level has no buttons, so a story that fails to load gives way to the scene after it.</summary>
    protected void LoadStory(string storyLevel, string failure) => Run(Watch(Scenes.Load(storyLevel), failure));

    private static IEnumerable<Wait> Watch(SceneLoad load, string failure)
    {
        while (!load.IsDone)
        {
            yield return Wait.Frame;
        }

        if (load.Failed)
        {
            Log.Error(failure);
            StoryTools.LoadSceneAfterStory();
        }
    }
}
