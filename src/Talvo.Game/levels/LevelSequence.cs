using System.Diagnostics.CodeAnalysis;

namespace Talvo.Game;

/// <summary>The levels of the stage being played, carried from the level select through the loading scenes.</summary>
public sealed class LevelSequence : Component
{
    private const float PostTransitionSeconds = 2;

    [Authored] private SingleLevelData[]? _levelSequence;
    [Authored] private int _currentLevel = -1;

    public static LevelSequence? Instance => Sole<LevelSequence>.Instance;

    public int SequenceLevelCount => _levelSequence?.Length ?? 0;

    /// <summary>The position of the level being played; -1 until a sequence with a start level is set.</summary>
    public int CurrentLevel => _currentLevel;

    /// <summary>Makes the sequence for a stage of the master list, counted from 1.</summary>
    public static void GenerateSequenceObject(int stageNum)
    {
        if (Instance is not null)
        {
            Log.Error("A LevelSequence object is already present, this should not happen!");
            return;
        }

        var levels = StagesManager.Instance!.masterStageList[stageNum - 1].levelSequence;
        new SceneObject(nameof(LevelSequence)).Add<LevelSequence>().SetLevelSequence(levels);
    }

    /// <summary>Takes the levels, and makes the first one that is marked as a start the current one.</summary>
    public void SetLevelSequence(SingleLevelData[]? newSequence)
    {
        _levelSequence = newSequence;
        if (newSequence is null)
        {
            return;
        }

        if (Array.FindIndex(newSequence, level => level._isStartLevel) is >= 0 and var start)
        {
            _currentLevel = start;
        }
        else
        {
            Log.Error("A Level Sequence has no designated start level!");
        }
    }

    public SingleLevelData[]? GetLevelSequence() => _levelSequence;

    public SingleLevelData? GetLevel(int id) => _levelSequence?.ElementAtOrDefault(id);

    public bool HasNextLevel() => _currentLevel + 1 < SequenceLevelCount;

    public void SetToPreviousLevel() => _currentLevel = Math.Max(0, _currentLevel - 1);

    /// <summary>
    /// The budget a level starts with: the result of the one before, but at least its minimum. -1 for no level.
    /// </summary>
    public int GetStartBlanc(int id)
    {
        if (GetLevel(id) is not { } level)
        {
            return -1;
        }

        return id == 0 ? level._minimumStartingBlanc : (int)Math.Max(level._minimumStartingBlanc, GameControl.Instance!.blanc);
    }

    /// <summary>Brings in the next level; false when this is the last.</summary>
    public bool TransitionToNextLevel(bool immediateTransition, float delay, [NotNullWhen(true)] out Transition? transitionObject)
    {
        if (!HasNextLevel())
        {
            transitionObject = null;
            return false;
        }

        var loader = LevelLoader.Instance!;
        var next = GetLevel(++_currentLevel)!;
        transitionObject = TransitionFactory.GetTransitionObject(next._transitionType);
        loader.TransitionLevel(
            next._levelName, _currentLevel, transitionObject, immediateTransition, delay, !loader.IsSequenceFullyLoaded);
        if (immediateTransition)
        {
            transitionObject.BeginPostTransition(PostTransitionSeconds, 0);
        }

        return true;
    }

    protected override void OnCreate()
    {
        if (Sole<LevelSequence>.Claim(this))
        {
            Owner.MakePersistent();
        }
        else
        {
            Log.Info("[LS] Destroying level sequence");
        }
    }

    /// <summary>One level of a stage.</summary>
    public sealed class SingleLevelData
    {
        /// <summary>May end in ".json".</summary>
        public string _levelName = "";

        /// <summary>The least that the level's points budget starts with.</summary>
        public int _minimumStartingBlanc;

        public int _endLevelBonusBlanc;

        public TransitionFactory.TransitionType _transitionType;

        public bool _isStartLevel;
    }
}
