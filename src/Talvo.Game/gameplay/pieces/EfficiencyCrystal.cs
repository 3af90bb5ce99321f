namespace Talvo.Game;

/// <summary>Fills the distance crystal when every bee's last stroke cost less than its one-star points.</summary>
public sealed class EfficiencyCrystal : Singleton<EfficiencyCrystal>
{
    /// <summary>The mode configuration's switch for the distance crystal.</summary>
    public const string ModeSwitch = "useEfficiencyCrystal";

    private readonly HashSet<BeeScript> _completedBees = [];
    private readonly HashSet<BeeScript> _completedSuccessfulBees = [];
    private BeeScript? _activeBee;
    private int _beeCount;

    /// <summary>The cost of the stroke being drawn.</summary>
    public float PathCost { get; set; }

    public bool AllBeesCompleted => _completedBees.Count == _beeCount;

    public bool HasEfficiencyCrystal() => _completedSuccessfulBees.Count == _beeCount;

    /// <summary>Follows the bees of the level that has just been set up.</summary>
    public void Refresh() => this.After(0.3f, () =>
    {
        _completedBees.Clear();
        _completedSuccessfulBees.Clear();
        _beeCount = 0;
        _activeBee = null;
        foreach (var bee in Bees)
        {
            // A path the bee holds already counts as its last stroke.
            ShowEfficiencyCrystal(bee, isFirst: true);
            HideEfficiencyCrystal(bee, isColouringLevel: false);
            Follow(bee);
        }

        PathCost = 0;
        if (Scenes.Active.Name != GeneralString.LevelSelection && ConfigTools.IsSwitchOn(ModeSwitch))
        {
            CrystalIndicator.Instance?.Reset();
        }
    });

    public void ShowEfficiencyCrystal(BeeScript bee, bool isFirst)
    {
        if (!isFirst)
        {
            return;
        }

        _activeBee = bee;
        _completedBees.Remove(bee);
        _completedSuccessfulBees.Remove(bee);
        CrystalIndicator.Instance?.MaxBlancAmount = LimitOf(bee);
    }

    public void HideEfficiencyCrystal(BeeScript bee, bool isColouringLevel)
    {
        _activeBee = null;
        if (bee.pathCost <= 0)
        {
            return;
        }

        _completedBees.Add(bee);
        if (bee.pathCost >= LimitOf(bee))
        {
            return;
        }

        _completedSuccessfulBees.Add(bee);
        if (HasEfficiencyCrystal() && CrystalIndicator.Instance is { } counter)
        {
            counter.FillDistanceCrystal();
            counter.CreateIndicatorPing();
            counter.After(0.5f, counter.CreateIndicatorPing);
        }
    }

    public void End() => UIDisplayScript.Instance?.Close(CanvasNames.EFFICIENCYCRYSTALCANVAS);

    protected override void OnFirstFrame()
    {
        _completedBees.Clear();
        _completedSuccessfulBees.Clear();
        PathCost = 0;
        foreach (var bee in Bees)
        {
            Follow(bee);
        }
    }

    protected override void OnUpdate()
    {
        if (_activeBee.IsAlive())
        {
            PathCost = _activeBee.pathCost;
        }
    }

    private static int LimitOf(BeeScript bee) => GameControl.Instance?.GetStarPoints(1, bee.Owner.Tag) ?? 0;

    private static List<BeeScript> Bees => GameControl.Instance?.bees ?? [];

    // Once only, however often the level is set up with the same bees.
    private void Follow(BeeScript bee)
    {
        bee.OnDrawBegin -= ShowEfficiencyCrystal;
        bee.OnDrawBegin += ShowEfficiencyCrystal;
        bee.OnDrawEnd -= HideEfficiencyCrystal;
        bee.OnDrawEnd += HideEfficiencyCrystal;
        _beeCount++;
    }
}
