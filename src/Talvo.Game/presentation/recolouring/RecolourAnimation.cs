namespace Talvo.Game;

/// <summary>Sweeps its picture from grey to colour and back, through the recolouring shader.</summary>
public class RecolourAnimation : LevelSerializable
{
    /// <summary>The sweep's place: grey at -0.3 and below, coloured from 1.4.</summary>
    public const string SweepProperty = "_YOffset";

    public const float StartingGrey = -0.3f;
    public const float FullyColoured = 1.4f;

    private const string PhaseProperty = "_TimeOffset";
    private const float DecolourStart = 1.5f;
    private const float FullyGrey = -0.5f;

    [Authored] private float _xSpeed = 1;
    [Authored] private float _ySpeed = 1;
    [Authored] private bool _immediatelyColour;
    private Material? _material;

    public RecolourAnimation() => SerializableType = ObjectType.Recolourable;

    public bool IsRecolouring { get; set; }

    public bool IsDecolouring { get; set; }

    /// <summary>Seconds since the running sweep began.</summary>
    public float TimeOffset { get; set; }

    public static void RecolourAllRecolourables() => SweepAll(toColour: true);

    public static void DecolourAllRecolourables() => SweepAll(toColour: false);

    public static void DecolourAllRecolourablesImmediate()
    {
        foreach (var recolourable in Registered())
        {
            recolourable.DecolourImmediate();
        }
    }

    /// <summary>Whether anything is coloured or on its way there.</summary>
    public static bool IsAnyRecolouring() => Registered().Any(each => each.IsRecolouring || each.IsRecoloured());

    /// <summary>Makes a visual whose shader is not the usual one follow the sweep.</summary>
    public static void InitNonDefaultRecolourable(Visual renderer)
    {
        renderer.Material.Set("_YScale", 0.12f);
        renderer.Material.Set("_XScale", 16);
        renderer.Material.Set("_IsRecolourable", 2);
        renderer.Material.Set("_BorderRadius", 0.02f);
    }

    public bool IsRecoloured() => _material?.GetFloat(SweepProperty) >= FullyColoured;

    public void DecolourImmediate()
    {
        IsRecolouring = IsDecolouring = false;
        _material?.Set(SweepProperty, FullyGrey);
    }

    protected override void OnFirstFrame()
    {
        _material = Owner.PictureVisual()?.Material;
        _material?.Set(SweepProperty, StartingGrey);
        _ySpeed = 1;
    }

    protected override void OnUpdate()
    {
        if (IsRecolouring)
        {
            IsRecolouring = Advance(0, FullyColoured, direction: 1);
        }
        else if (IsDecolouring)
        {
            IsDecolouring = Advance(DecolourStart, FullyGrey, direction: -1);
        }
    }

    private static IEnumerable<RecolourAnimation> Registered() =>
        (RecolourableManager.Recolourables ?? []).Where(recolourable => recolourable.IsAlive());

    private static void SweepAll(bool toColour)
    {
        foreach (var recolourable in Registered())
        {
            (recolourable.TimeOffset, recolourable.IsRecolouring, recolourable.IsDecolouring) = (0, toColour, !toColour);
        }
    }

    /// <summary>Moves the sweep on by one frame and tells whether it has further to go.</summary>
    private bool Advance(float start, float end, int direction)
    {
        if (_immediatelyColour)
        {
            _material?.Set(SweepProperty, end);
            return false;
        }

        TimeOffset += Time.Delta;
        var place = start + direction * TimeOffset * _ySpeed;
        _material?.Set(PhaseProperty, direction * TimeOffset * _xSpeed);
        _material?.Set(SweepProperty, place);
        return (end - place) * direction >= 0;
    }
}
