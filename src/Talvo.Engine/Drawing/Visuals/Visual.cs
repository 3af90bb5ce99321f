namespace Talvo.Engine;

/// <summary>Something that cameras draw. Disabling it hides it.</summary>
public abstract class Visual : Component, ITinted
{
    private const string DefaultLayer = "Default";

    /// <summary>Back to front.</summary>
    private static readonly string[] s_sortingLayers = ["BackGround", DefaultLayer, "ForeGround", "UI", "OverUI"];

    private Material? _current;
    private bool _ownsMaterial;

    /// <summary>
    /// One of BackGround, Default, ForeGround, UI and OverUI, from back to front; any other name means Default.
    /// </summary>
    [Authored]
    public string SortingLayer
    {
        get => s_sortingLayers[LayerRank];
        set => LayerRank = RankOf(value);
    }

    /// <summary>Within a sorting layer, a higher order draws in front.</summary>
    [Authored] public int Order { get; set; }

    [Authored] public Colour Tint { get; set; } = Colour.White;

    [Authored] public Blend Blend { get; set; }

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }

    /// <summary>This visual's own material: the first read copies a shared one, so that changes touch nothing else.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                (_current, _ownsMaterial) = (_current is null ? new Material() : new Material(_current), true);
            }

            return _current!;
        }
        set => SharedMaterial = value;
    }

    /// <summary>The material in use, which other visuals may use too.</summary>
    public Material? SharedMaterial
    {
        get => _current;
        set => (_current, _ownsMaterial) = (value, false);
    }

    /// <summary>The upright box around it in the world.</summary>
    public Box Bounds => Space == DrawSpace.Local ? LocalBounds.Transformed(Transform.Matrix) : LocalBounds;

    /// <summary>The box around it in the space it draws in. One without size is never culled.</summary>
    public virtual Box LocalBounds => default;

    internal int LayerRank { get; private set; } = RankOf(DefaultLayer);

    internal virtual DrawSpace Space => DrawSpace.Local;

    /// <summary>True keeps it out of the cameras' sorted pass, because another visual draws it.</summary>
    internal virtual bool IsDrawnByOther => false;

    private protected PictureStyle Style => new(Tint) { Material = _current, Blend = Blend };

    /// <summary>
    /// Files call the shared material "material"; a clone gets a copy of one that its original has made its own.
    /// </summary>
    [Authored]
    private Material? _material
    {
        get => _ownsMaterial ? new Material(_current!) : _current;
        set => SharedMaterial = value;
    }

    internal virtual bool IsSeenBy(Camera camera) => true;

    /// <summary>Called before any visual draws, to say what it will hide.</summary>
    internal virtual void Cover(Painter painter, Matrix3x2 toDevice) { }

    /// <summary>Called instead of drawing while it is just out of view.</summary>
    internal virtual void Prepare(Matrix3x2 toDevice) { }

    internal abstract void Draw(Painter painter);

    private static int RankOf(string layer)
    {
        for (var rank = 0; rank < s_sortingLayers.Length; rank++)
        {
            if (s_sortingLayers[rank].Equals(layer, StringComparison.OrdinalIgnoreCase))
            {
                return rank;
            }
        }

        return RankOf(DefaultLayer);
    }
}
