/*
 * Takes the game from an active base scene to a running level. OnFirstFrame adopts a level scene
 * that is already open, or chooses a name and loads it, behind white after a restart and behind
 * the loading screen otherwise. These paths meet in InitializeLevel, which waits for the level's
 * scene and then calls StartLevel to settle the cameras and begin the objects. A failed load goes
 * back to the level select instead. Steps put off to later frames pass through WhileAlive, so they
 * lapse once this loader is gone.
 */
namespace Talvo.Game;

/// <summary>Lives in the base scene: chooses the level, adds its scene, hands the camera over and starts its objects.</summary>
public sealed partial class LevelLoader : SoleComponent<LevelLoader>
{
    /// <summary>The size of the block of ids that each level of a sequence has to itself.</summary>
    public const int MAX_UNIQUE_OBJECTS = 16384;

    private const string TestLevel = "TEST_DEBUG_LEVEL";
    private const string LoadingCameraName = "LoadingCamera";
    private const string RestartCameraName = "RestartCamera";
    private const string MainCameraName = "Main Camera";
    /// <summary>
    /// Fewer active level objects than this means the scene is still filling up.
    /// </summary>
    private const int LevelObjectsToBegin = 5;

    // An added scene arrives in the next frame, and its objects need that one for their own first frame.
    private const int SettlingFrames = 2;
    private const float SettlingSeconds = 0.01f;
    private const float SecondsBeforeRefittingSky = 0.2f;

    private LevelCreator _levelCreator = null!;
    private LevelSequence? _levelSequence;
    private string _additiveLevelToLoad = "";

    /// <summary>The level scene that this loader started. Later levels of a sequence do not change it.</summary>
    public string CurrentLevelName => _additiveLevelToLoad;

    /// <summary>Remembers a sequence, whose first level is the scene to start.</summary>
    public void SetLoadSceneFromSequence(LevelSequence levelSequencer)
    {
        // Kept beyond the first level, because ResetLevel and MoveLevelToPlay look up later levels
        // in it.
        _levelSequence = levelSequencer;
        _additiveLevelToLoad = Paths.GetLevelName(levelSequencer.GetLevel(0)?._levelName ?? "");
    }

    /// <summary>Once the level's scene is there, hands the camera over to it and starts it.</summary>
    public void InitializeLevel(bool isRestarting) =>
        TweenUtilities.RunAfterCondition(
            () => this.IsAlive() && GeneralTools.GetLoadedLevelScene() is null, () => WhileAlive(() => StartLevel(isRestarting)));

    /// <summary>Starts the level's objects as soon as there are enough of them.</summary>
    public void RepeatBeginPlayTillSuccess()
    {
        // With four active level objects this tries again two frames later; with five it goes on.
        if (!LevelSerializable.HasEnoughSerializablesToBegin(LevelObjectsToBegin))
        {
            AfterSettling(RepeatBeginPlayTillSuccess);
            return;
        }

        GameControl.Instance!.Initialize(false, null);
        CrystalIndicator.Instance?.Initialize();
        BeginLevelObjects(present: true, allowFade: true);
    }

    protected override void OnBecomeInstance() => _levelCreator = Owner.GetOrAdd<LevelCreator>();

    protected override void OnFirstFrame()
    {
        if (!GeneralTools.IsBaseScene(Scenes.Active.Name))
        {
            return;
        }

        ActivateBaseScene();
        var hasLoadingScene = Scenes.Find(GeneralString.LoadingScene) is not null;
        Log.Info($"Loading scene loaded: {hasLoadingScene}");
        // The base scene and perhaps the loading scene are expected. With the loading scene
        // present, a third scene means a level is already open, so it is started rather than
        // loaded again.
        if (Scenes.Loaded.Count > (hasLoadingScene ? 2 : 1))
        {
            Log.Info("[LL] More scenes activated than expected, skipping test load");
            _additiveLevelToLoad = GeneralTools.GetLoadedLevelName();
            InitializeLevel(isRestarting: false);
            return;
        }

        Log.Info("Level loader active scene called");
        var restartedLevel = TakeRestartedLevel();
        // A sequence takes precedence over the restarted name, but the restart still decides below
        // how the level is loaded.
        ChooseLevel(restartedLevel);
        if (restartedLevel is null)
        {
            Run(LoadBehindLoadingScreen());
        }
        else
        {
            LoadBehindWhite();
        }
    }

    private static void ActivateBaseScene()
    {
        // The level creator's scene serves as its own base. Otherwise the additive base scene is
        // looked up, and the active scene stays if that is not loaded.
        var isCreator = Scenes.Active.Name == GeneralString.LevelCreatorScene;
        var baseScene = isCreator ? Scenes.Active : Scenes.Find(GeneralString.DefaultLevelAdditive);
        Scenes.Active = baseScene ?? Scenes.Active;
        Log.Info($"Active set: {baseScene is not null}");
    }

    /// <summary>The level that a restart left word of, if this is one. The word is used up.</summary>
    private static string? TakeRestartedLevel()
    {
        var holder = Search.First<RestartWorldLevelScript.RestartInfoHolder>();
        // Destroyed on reading, so that the next load is not taken for a restart as well.
        holder?.Owner.Destroy();
        return holder?._levelName;
    }

    /// <summary>
    /// The order is sequence, restarted level, then the stored preference, with TestLevel when none
    /// is stored.
    /// </summary>
    private void ChooseLevel(string? restartedLevel)
    {
        if (LevelSequence.Instance is { } sequence)
        {
            Log.Info("[LL] Using LevelSequence");
            SetLoadSceneFromSequence(sequence);
        }
        else if (restartedLevel is not null)
        {
            Log.Info("[LL] Using RestartInfoHolder");
            _additiveLevelToLoad = restartedLevel;
        }
        else
        {
            _additiveLevelToLoad = Paths.GetLevelName(PPrefWrapper.GetString(PlayerPrefString.LEVELTOLOAD, TestLevel));
        }
    }

    private void LoadBehindWhite()
    {
        Log.Info("[LL] Is Restarting, using non-async LoadScene");
        ScreenFade.Instance?.Initialize();
        ScreenFade.Instance?.SetFadeColour(Colour.White);
        var load = Scenes.Add(_additiveLevelToLoad);
        // The result is read only after settling, since the scene is not there yet when Add
        // returns.
        AfterSettling(() =>
        {
            if (load.Failed)
            {
                ReturnToLevelSelect();
            }
            else
            {
                InitializeLevel(isRestarting: true);
            }
        });
    }

    private IEnumerable<Wait> LoadBehindLoadingScreen()
    {
        var load = Scenes.BeginAdd(_additiveLevelToLoad);
        // Holds the new scene back until the loading screen has gone; LeaveLoadingScreen or
        // Release lets it in.
        load.Held = true;
        Log.Info("[LLAA] Loadop: " + load.Name);
        var isLeaving = false;
        while (!load.IsDone)
        {
            // Progress is scaled to ReadyProgress, so a load halfway to that mark shows as 0.5 and
            // a held one as full.
            LoadingSceneLoader.Instance?.UpdateProgress(Maths.Clamp01(load.Progress / SceneLoad.ReadyProgress));
            // The loop goes on after the mark is reached, until the load is done; the flag keeps
            // the handover from starting twice.
            if (!isLeaving && load.Progress >= SceneLoad.ReadyProgress)
            {
                isLeaving = true;
                LeaveLoadingScreen(load);
            }

            yield return Wait.Frame;
        }

        if (load.Failed)
        {
            ReturnToLevelSelect();
        }
    }

    private void LeaveLoadingScreen(SceneLoad load)
    {
        if (LoadingSceneLoader.Instance is { } screen)
        {
            // Moved to the active scene first, so that the camera survives the unloading of its
            // own scene and StartLevel can find it by name.
            Search.ByName(LoadingCameraName)?.MoveToScene(Scenes.Active);
            screen.UnloadLoader(() => Release(load));
            return;
        }

        load.Held = false;
        TweenUtilities.RunAfterDelay(() => WhileAlive(() => InitializeLevel(isRestarting: false)), SettlingSeconds);
    }

    private void Release(SceneLoad load)
    {
        load.Held = false;
        // InitializeLevel is called two frames after the release, and the loading scene is
        // unloaded two frames after that.
        AfterSettling(() =>
        {
            InitializeLevel(isRestarting: false);
            AfterSettling(() => Scenes.Unload(GeneralString.LoadingScene));
        });
    }

    private void ReturnToLevelSelect()
    {
        Log.Error($"[LL] The level \"{_additiveLevelToLoad}\" could not be loaded");
        SaveManager.ClearLevelToLoadOverride();
        SaveManager.ClearTransitioningLevel();
        PPrefWrapper.DeleteKey(PlayerPrefString.RESTARTLEVEL);
        // A missing stages manager gives 0, and a negative index is raised to 0.
        SaveManager.SetGotoLevelSelectionLevel(Math.Max(0, StagesManager.Instance?.GetLevelIndexFromName(CurrentLevelName) ?? 0));
        Scenes.Load(GeneralString.LevelSelection);
    }

    private void StartLevel(bool isRestarting)
    {
        if (Search.ByName(LoadingCameraName)?.Get<Camera>() is { } loadingCamera)
        {
            TakeOverView(loadingCamera, FindLevelCamera());
        }
        else if (Search.ByName(RestartCameraName) is { } restartCamera)
        {
            DropRestartCamera(restartCamera);
        }

        ScreenFade.Instance?.Initialize();
        if (isRestarting)
        {
            Log.Info("Is restarting");
            ScreenFade.Instance?.SetFadeColour(Colour.White);
        }

        // The pool has to exist before the next call, which can reach the spawner's Initialize
        // through BeginLevelObjects.
        ColourPhysicsSpawner.Instance?.InitializePool();
        RepeatBeginPlayTillSuccess();
    }

    /// <summary>
    /// Takes the last root of the level scene that has "Main" in its name and carries a camera;
    /// failing that, any object with the main camera's name.
    /// </summary>
    private static Camera? FindLevelCamera()
    {
        var level = GeneralTools.GetLoadedLevelScene();
        var camera = level?.Roots
            .Where(root => root.Name.Contains("Main", StringComparison.Ordinal))
            .Select(root => root.Get<Camera>())
            .LastOrDefault(found => found is not null);
        if (camera is null)
        {
            Log.Info(level is null ? "[LL] Could not find loaded level scene" : "[LL] Main camera not found");
        }

        return camera ?? Search.ByName(MainCameraName)?.Get<Camera>();
    }

    /// <summary>The view stays on one camera from the loading screen into the level, so no frame goes without one.</summary>
    private static void TakeOverView(Camera loadingCamera, Camera? levelCamera)
    {
        if (levelCamera is not null)
        {
            loadingCamera.GetCopyOf(levelCamera);
            levelCamera.Transform.CopyTransformTo(loadingCamera.Transform);
            // Children move over before their old owner is destroyed, or they would go with it.
            // The loop runs over a copy because SetParent changes the collection.
            Array.ForEach([.. levelCamera.Owner.Children], child => child.SetParent(loadingCamera.Owner));
            levelCamera.Owner.DestroyNow();
        }

        // Renamed even without a level camera, so that later searches find it as the main camera
        // and not as a loading camera.
        loadingCamera.Owner.Name = MainCameraName;
    }

    private static void DropRestartCamera(SceneObject restartCamera)
    {
        if (Search.First<GradientTexture>() is { } sky)
        {
            // Detached first, because destroying the camera would also destroy a sky parented to
            // it. The refit comes later, when that camera is gone.
            sky.Owner.SetParent(null);
            sky.After(SecondsBeforeRefittingSky, sky.ResetPosition);
        }

        restartCamera.DestroyNow();
    }

    private static void BeginLevelObjects(bool present, bool allowFade)
    {
        if (present)
        {
            SceneManager.Instance?.Initialize(allowFade);
        }

        ColourPhysicsSpawner.Instance?.Initialize();
        // The count is checked again here, and below the minimum no object begins.
        LevelSerializable.BeginPlayAllSerializables(LevelObjectsToBegin);
    }

    private void AfterSettling(Action step) => TweenUtilities.RunAfterXFrame(() => WhileAlive(step), SettlingFrames);

    // Frame callbacks outlive their scene, and must not start whatever level comes next.
    private void WhileAlive(Action step)
    {
        if (this.IsAlive())
        {
            step();
        }
    }
}
