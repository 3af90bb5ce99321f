namespace Talvo.Game;

/// <summary>
/// Changes a level's board after each leg: every step of the level is one of a few sets of objects, chosen by chance.
/// </summary>
public sealed class ReplaceOnEnd : IngameInitializable
{
    private const float HideDelay = 0.1f;
    private const int FirstSetFrames = 2;
    private const float DarkenAt = 0.5f;
    private const float DarkenSeconds = 1;
    private const float RemoveAt = 1.25f;
    private const float ActivateAt = 1.45f;
    private const float RecolourDelay = 0.02f;
    private const float DelayWithoutTimeline = 1;

    private static readonly Vector2 _holdPosition = new(100, 400);
    private static readonly Vector2 s_parkingOffset = new(-1000, 0);

    private readonly Dictionary<SceneObject, Vector2> _setOriginalPositions = [];

    /// <summary>The steps, in order.</summary>
    [Authored] private List<BossSimilarSet>? _bossSequencedSets;

    [Authored] private GradientTexture? _gradientBackground;

    /// <summary>The most sets shown in one level, the first included.</summary>
    [Authored] private int _maxLevelSpawnCount = 2;

    [Authored] private GenericEffect? _activationEffect;

    /// <summary>The end crystals to reach in all; counting them would count every set.</summary>
    [Authored] private int _totalEndPointOverride = 4;

    /// <summary>Their pictures become the level's own, by the set's turn; the first set keeps the level's.</summary>
    [Authored] private Sprite[] _backgroundList = [];

    [Authored] private Gradients[] _gradientList = [];

    private SceneObject? _currentActiveSet;
    private LevelBackground? _levelBackground;
    private GameControl? _game;
    private int _spawnedLevelCount;
    private int _currentSequenceId;

    private IEnumerable<SceneObject> AllSets => (_bossSequencedSets ?? []).SelectMany(step => step._bossSets).OfType<SceneObject>();

    public override void OnInitialize()
    {
        if (_bossSequencedSets is null)
        {
            return;
        }

        StoreOriginalPositions();
        HideAllSets();
        _currentSequenceId = 0;
        Run(ActivateFirstSet());

        _game?.OnAllBeesEnded -= BeesReachedEnd;
        _game = GameControl.Instance;
        _game?.OnAllBeesEnded += BeesReachedEnd;
        _game?.EndPointCount = _totalEndPointOverride;
        _game?.RecolourIgnoresEndpointCount = true;

        _levelBackground = Search.First<LevelBackground>();
        _levelBackground?.SetHasTwoEndpoints(false);
        _levelBackground?.SetPartialColour(false);
    }

    public override void OnPostRestart() { }

    public void BeesReachedEnd(bool hasRemainingCrystals) => ActivateSet(-1, useEffect: true);

    public void StoreOriginalPositions()
    {
        foreach (var set in AllSets)
        {
            _setOriginalPositions[set] = set.Transform.Position;
        }
    }

    public void HideAllSets()
    {
        foreach (var set in AllSets)
        {
            SetSorting(set, isStopped: true);
            this.After(HideDelay, () => set.Active = false);
        }
    }

    /// <summary>Brings in a set of the next step; an index of -1 leaves the choice to chance.</summary>
    public void ActivateSet(int activateIndex, bool useEffect)
    {
        if (_bossSequencedSets is not { Count: > 0 } steps || _spawnedLevelCount >= _maxLevelSpawnCount)
        {
            return;
        }

        var timeline = useEffect ? _activationEffect?.Activate() : new TweenSequence().For(this);
        _gradientBackground?.Renderer?.TintTo(Colour.Black, DarkenSeconds).Delayed(DarkenAt);
        RemoveCurrentSet(timeline);
        if (_currentSequenceId >= steps.Count)
        {
            return;
        }

        _spawnedLevelCount++;
        var step = _currentSequenceId++;
        var index = activateIndex == -1 ? Chance.Range(0, steps[step]._bossSets.Count) : activateIndex;
        if (useEffect)
        {
            ColourPhysicsSpawner.Instance?.SetBoundariesToEnd();
        }

        // Nobody draws until the board is in: a path begun on the old board could end on the new one, across ground that is
        // no longer there, and the arrival sweeps away any path begun before it. Drawing opens on arrival if it was open
        // before, as between legs, or was opened meanwhile, as by the fade after a restart; the first visit's title outlasts
        // the wait, and drawing opens when the title has faded.
        _game?.HoldDrawing();

        if (timeline is null)
        {
            this.NextFrame(() => this.After(DelayWithoutTimeline, Arrive));
        }
        else
        {
            timeline.CallAt(ActivateAt, Arrive);
        }

        void Arrive()
        {
            if (steps[step]._bossSets.ElementAtOrDefault(index) is { } set)
            {
                Show(set, useEffect);
            }

            if (step + 1 < steps.Count)
            {
                steps[step + 1].Remove(steps[step]._unspawnableSets.ElementAtOrDefault(index)?._unspawnableIds ?? []);
            }

            _game?.ReleaseDrawing();
        }
    }

    protected override void OnDestroy() => _game?.OnAllBeesEnded -= BeesReachedEnd;

    private static void SetSorting(SceneObject set, bool isStopped) =>
        set.GetAllInChildren<DynamicSortingOrder>().ForEach(sorting => sorting.StopUpdate = isStopped);

    private IEnumerable<Wait> ActivateFirstSet()
    {
        for (var frame = 0; frame < FirstSetFrames; frame++)
        {
            yield return Wait.Frame;
        }

        Log.Info("Activating set oninitialize");
        ActivateSet(-1, useEffect: false);
    }

    private void RemoveCurrentSet(TweenSequence? timeline)
    {
        if (_currentActiveSet is not { } set)
        {
            return;
        }

        if (timeline is null)
        {
            set.Active = false;
            return;
        }

        timeline.CallAt(RemoveAt, () =>
        {
            Log.Info("[REP ON END] Deactivating previous");
            set.Transform.Position = _holdPosition + s_parkingOffset;
            set.Active = false;
        });
    }

    private void Show(SceneObject set, bool useEffect)
    {
        set.Active = true;
        set.Transform.Position = _setOriginalPositions[set];
        _currentActiveSet = set;
        foreach (var piece in set.GetAllInChildren<LevelSerializable>().Order().ToList())
        {
            piece.BeginPlay();
        }

        _game?.bees.ForEach(bee => bee.ResetPath());
        _game?.RefreshEndpoints();
        EndPointScript.RefreshEndpointList();
        SetSorting(set, isStopped: false);
        this.NextFrame(() =>
        {
            RecolourableManager.UpdateRecolourables();
            _game?.SaveOverallState();
        });
        if (useEffect)
        {
            this.After(RecolourDelay, ResetColours);
        }
    }

    private void ResetColours()
    {
        _game?.ResetColourStatus();
        _game?.DecolourWorldImmediate();
        ColourPhysicsSpawner.Instance?.TweenBoundariesFromEndToStart();

        var turn = _spawnedLevelCount - 1;
        if (turn > 0 && _backgroundList.Length > 0)
        {
            _levelBackground?.Renderer?.Picture = _backgroundList[turn % _backgroundList.Length].Picture;
        }

        if (turn > 0 && _gradientList.Length > 0 && _gradientBackground is { } sky)
        {
            var colours = _gradientList[turn % _gradientList.Length];
            (sky.TopColor, sky.BottomColor) = (colours._topColor, colours._bottomColor);
            sky.ResetTexture();
        }
    }

    /// <summary>One step of the level: the sets that may stand for it.</summary>
    public sealed class BossSimilarSet
    {
        public List<SceneObject?> _bossSets = [];

        /// <summary>One entry for each set, in the same order.</summary>
        public List<Unspawnable> _unspawnableSets = [];

        /// <summary>Takes out the sets at these positions, all counted before any is removed.</summary>
        public void Remove(List<int> positions)
        {
            foreach (var position in positions.Distinct().Where(position => position >= 0).OrderDescending())
            {
                if (position < _bossSets.Count)
                {
                    _bossSets.RemoveAt(position);
                }

                if (position < _unspawnableSets.Count)
                {
                    _unspawnableSets.RemoveAt(position);
                }
            }
        }
    }

    public sealed class Unspawnable
    {
        /// <summary>The positions of the sets of the next step that may not follow this one.</summary>
        public List<int>? _unspawnableIds;
    }

    public sealed class Gradients
    {
        public Colour _topColor;
        public Colour _bottomColor;
    }
}
