/*
 * Restarts or leaves a level by loading scenes, handing over what must survive the load. A restart
 * closes the HUD, stores the level number in the player prefs and resumes the game, then takes one
 * of three routes: old camera kept, at the end, or in the middle. The first and last leave a
 * persistent holder with the level's name; the end route leaves none. An exit fades to black and
 * does its teardown in the callback given to the fade.
 */
namespace Talvo.Game;

/// <summary>What the menus use to restart the level being played or to leave it for the level select.</summary>
public sealed class RestartWorldLevelScript : Component
{
    private const int RestartCameraOrder = 1000;

    /// <summary>For developers' scenes: keeps the old view on the screen while the level loads again.</summary>
    [Authored] private bool _keepsCameraDuringRestart;

    /// <summary>
    /// Picks the end route in RestartLevel; that route clears it again, so that a later plain
    /// restart goes to the middle.
    /// </summary>
    private bool _restartAtEnd;

    private static SoundManager Sound => SoundManager.Instance;

    public void RestartLevel()
    {
        CloseHud(SoundManager.SOUND_UI_NEXT2);
        var baseScene = GeneralTools.GetBaseLevelName();
        var level = GeneralTools.GetLoadedLevelName();
        var levelNumber = SceneManager.Instance?.level ?? 0;
        Log.Info($"[RestartWorld] Setting RESTARTLEVEL: {levelNumber}");
        PPrefWrapper.SetInt(PlayerPrefString.RESTARTLEVEL, levelNumber);
        Log.Info($"[RestartWorld] Base Scene Name: {baseScene}, Level Name: {level}");
        GameControl.Instance?.RunOnRestart();
        GameControl.Instance?.OnResume();

        // The camera route is tested first, so it wins even when a restart at the end was asked
        // for. With a base scene other than these two, the setting has no effect.
        if (_keepsCameraDuringRestart && baseScene is (GeneralString.LevelCreatorScene or GeneralString.DefaultLevelAdditive))
        {
            RestartKeepingCamera(baseScene, level);
        }
        else if (_restartAtEnd)
        {
            RestartAtEnd(baseScene);
        }
        else
        {
            RestartInMiddle(baseScene, level);
        }
    }

    public void RestartLevelAtEndLevel()
    {
        // Steps the sequence back before the restart, which ends in a scene load; with no sequence
        // this is a plain end-stage restart.
        Search.First<LevelSequence>()?.SetToPreviousLevel();
        RestartLevelAtEndStage();
    }

    public void RestartLevelAtEndStage()
    {
        _restartAtEnd = true;
        RestartLevel();
    }

    public void onExitToMainMenu()
    {
        SaveManager.IncrementTotalGameTime();
        CloseHud(SoundManager.SOUND_UI_BACK2);
        GameControl.Instance?.OnResume();
        GameControl.Instance?.ExitingLevel = true;
        Sound.FadeMelody(1.5f, 0.35f);
        ScreenFade.Instance?.FadeToBlack(LeaveForLevelSelect, 2, fadeSound: false);
    }

    private static void CloseHud(int sound)
    {
        UIDisplayScript.Instance?.ClosePlayingCanvas();
        Sound.PlayAudioById(sound);
        Tweens.FinishAll();
    }

    private static void LeaveHolder(string level)
    {
        var holder = new SceneObject("RestartLevelHolder");
        holder.Add<RestartInfoHolder>()._levelName = level;
        holder.MakePersistent();
    }

    private static void RestartKeepingCamera(string baseScene, string level)
    {
        LeaveHolder(level);
        // Persistent, the camera outlives the load below; with no main camera the load still goes
        // ahead.
        if (Camera.Main is { } camera)
        {
            camera.Owner.Name = "RestartCamera";
            camera.Order = RestartCameraOrder;
            camera.Owner.MakePersistent();
        }

        Search.First<GradientTexture>()?.Owner.DestroyNow();
        Scenes.Load(baseScene);
    }

    private static void RestartInMiddle(string baseScene, string level)
    {
        Log.Info("[RestartWorld] Restarting at middle");
        LeaveHolder(level);
        Scenes.Load(baseScene);
    }

    private static void LeaveForLevelSelect()
    {
        var sequence = Search.First<LevelSequence>();
        // The return point is worked out first, because ReturnPoint reads the sequence and the
        // StagesManager, and both are destroyed next.
        SaveManager.SetGotoLevelSelectionLevel(ReturnPoint(sequence));
        StagesManager.Instance?.Owner.Destroy();
        sequence?.Owner.Destroy();
        Sound.DeInitStage();
        Scenes.Load(GeneralString.LevelSelection);
        Display.PointerVisible = true;
    }

    /// <summary>The stage that the level select opens on, or -1.</summary>
    private static int ReturnPoint(LevelSequence? sequence)
    {
        // Stays -1 without a sequence, a first level or a StagesManager. If the lookup of the
        // sequence's first level gives 4, the result is 4, unless SecretReturnPoint has a value,
        // say 9, which then wins.
        var index = -1;
        if (sequence?.GetLevel(0) is { } first && StagesManager.Instance is { } stages)
        {
            index = stages.GetLevelIndexFromName(first._levelName);
            Log.Info($"[OnExit] Level found = {index}");
        }

        return GameControl.SecretReturnPoint ?? index;
    }

    private void RestartAtEnd(string baseScene)
    {
        Log.Info("[RestartWorld] Restarting at end");
        _restartAtEnd = false;
        Scenes.Load(baseScene);
        Sound.DeInitStage();
        ScreenFade.Instance?.FadeToClear(null, 0.7f, fadeSound: true);
    }

    /// <summary>Carries the level's name across the reload of the base scene.</summary>
    public sealed class RestartInfoHolder : Component
    {
        public string _levelName = "";
    }
}
