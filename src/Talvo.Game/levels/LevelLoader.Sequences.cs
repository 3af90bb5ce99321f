namespace Talvo.Game;

// The later levels of a sequence, which come from level files instead of scenes.
public sealed partial class LevelLoader
{
    private const float TransitionSeconds = 4;

    public bool IsSequenceFullyLoaded;

    // Preloaded levels wait this far apart, so that none overlaps the one in view.
    [Authored] private Vector2 _levelSpawnOffsetMultiplier = new(0, 100);

    private List<SceneObject>?[]? _loadedLevelArray;
    private string? _currentLevel;

    /// <summary>Reads a level file and starts it. Gives its root objects, or null for an empty name.</summary>
    public List<SceneObject>? LoadSingleLevel(string? level, int levelOffset, bool allowFade, bool isImmediateTransition)
    {
        if (string.IsNullOrEmpty(level))
        {
            return null;
        }

        _currentLevel = level;
        var roots = ReadLevel(level, levelOffset, startDisabled: false);
        GameControl.Instance!.Initialize(true, null);
        BeginLevelObjects(present: isImmediateTransition, allowFade);
        return roots;
    }

    public void LoadSingleLevelFromPref() =>
        LoadSingleLevel(_currentLevel = SaveManager.GetLevelToLoadOverride(), 0, allowFade: true, isImmediateTransition: true);

    /// <summary>Brings in the level at sequence position <paramref name="idOffset"/> and moves the view on to it.</summary>
    public void TransitionLevel(
        string newLevel, int idOffset, Transition transition, bool isImmediateTransition, float delay, bool levelLoadRequired)
    {
        var spawner = ColourPhysicsSpawner.Instance;
        spawner?.IsActive = false;
        transition.BeginPreTransition();
        var roots = levelLoadRequired
            ? LoadSingleLevel(newLevel, idOffset, allowFade: false, isImmediateTransition)
            : TakePreloadedLevel(idOffset);
        roots?.ForEach(root => root.Get<BeeScript>()?.DisableDrawing());
        transition.PerformTransition(TransitionSeconds, delay);
        spawner?.IsActive = true;
    }

    /// <summary>Reads the rest of a sequence ahead of time, each level inactive and above the one before.</summary>
    public void LoadAllLevels(LevelSequence levelSequencer)
    {
        _levelSequence = levelSequencer;
        _loadedLevelArray = new List<SceneObject>?[levelSequencer.SequenceLevelCount];
        for (var i = Math.Max(0, levelSequencer.CurrentLevel); i < _loadedLevelArray.Length; i++)
        {
            var roots = ReadLevel(levelSequencer.GetLevel(i)!._levelName, i, startDisabled: true);
            roots.ForEach(root => root.Transform.Position += _levelSpawnOffsetMultiplier * i);
            _loadedLevelArray[i] = roots;
        }

        IsSequenceFullyLoaded = true;
    }

    /// <summary>Activates and starts a preloaded level.</summary>
    public void MoveLevelToPlay(int levelId, bool allowFade, bool showSceneNumber, bool moveLevelObjects, bool shouldRecalcGraph)
    {
        if (_loadedLevelArray?.ElementAtOrDefault(levelId) is not { } roots)
        {
            Log.Error($"[LevelLoader] Error moving level to view! Level ID given was: {levelId}");
            return;
        }

        _currentLevel = _levelSequence?.GetLevel(levelId)?._levelName;
        Log.Info("[LevelLoader] MoveLevelToPlay Pre Enable object");
        Activate(roots, levelId, moveLevelObjects ? _levelSpawnOffsetMultiplier * levelId : Vector2.Zero);
        Log.Info("[LevelLoader] MoveLevelToPlay Pre GameControl Init");
        GameControl.Instance!.Initialize(shouldRecalcGraph, null);
        Log.Info("[LevelLoader] MoveLevelToPlay Pre BeginPlayAllSerializables");
        BeginLevelObjects(present: showSceneNumber, allowFade);
        Log.Info("[LevelLoader] MoveLevelToPlay Pre InitStage");
        Log.Info("[LevelLoader] MoveLevelToPlay End");
    }

    /// <summary>Replaces the current level of the sequence by a fresh reading of its file.</summary>
    public void ResetLevel()
    {
        if (_levelSequence?.GetLevel(_levelSequence.CurrentLevel) is not { } level)
        {
            ResetAdHocLevel();
            return;
        }

        var position = _levelSequence.CurrentLevel;
        ClearForReset();
        var roots = ReadLevel(level._levelName, position, startDisabled: true);
        Log.Info($"[LevelLoader] Objects loaded: {roots.Count}");
        _loadedLevelArray ??= new List<SceneObject>?[_levelSequence.SequenceLevelCount];
        _loadedLevelArray[position] = roots;
        MoveLevelToPlay(position, allowFade: true, showSceneNumber: true, moveLevelObjects: false, shouldRecalcGraph: true);
        GameControl.Instance!.OnResume();
    }

    /// <summary>Replaces a level that was read outside any sequence by a fresh reading of its file.</summary>
    public void ResetAdHocLevel()
    {
        ClearForReset();
        LoadSingleLevel(_currentLevel, 0, allowFade: true, isImmediateTransition: true);
        GameControl.Instance!.OnResume();
    }

    /// <summary>Does nothing: a level that is a scene restarts by loading the base scene anew.</summary>
    public void ResetLevelAdditive(string currentLevel) { }

    private static void Activate(List<SceneObject> roots, int levelId, Vector2 distanceFromView)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].IsAlive())
            {
                roots[i].Transform.Position -= distanceFromView;
                roots[i].Active = true;
            }
            else
            {
                Log.Info($"[LevelLoader] Level {levelId}'s object {i} is null.");
            }
        }
    }

    private List<SceneObject>? TakePreloadedLevel(int position)
    {
        Log.Info($"[LevelLoader] Transitioning Level without loading: {position}");
        MoveLevelToPlay(position, allowFade: false, showSceneNumber: false, moveLevelObjects: true, shouldRecalcGraph: false);
        return _loadedLevelArray?.ElementAtOrDefault(position);
    }

    private void ClearForReset()
    {
        _levelCreator.ClearLevel();
        UIDisplayScript.Instance?.OpenPlayingCanvas();
    }

    private List<SceneObject> ReadLevel(string level, int position, bool startDisabled) =>
        _levelCreator.LoadLevel(Paths.GetLevelResourceFilename(level), position * MAX_UNIQUE_OBJECTS, startDisabled, -1);
}
