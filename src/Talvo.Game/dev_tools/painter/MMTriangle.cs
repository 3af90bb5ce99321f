namespace Talvo.Game;

/// <summary>One half of a cell of the painter's grid.</summary>
public sealed class MMTriangle : LevelSerializable
{
    // The painted grid file lists these members in this order.
    [Authored] private Colour _hoverColour;
    [Authored] private Colour _walkableColour;
    [Authored] private Colour _unwalkableColour;
    [Authored] private Colour _currentColour;
    [Authored] private TriangleType _triangleType;
    [Authored] private TriangleState _currentState;
    [Authored] private int _row;
    [Authored] private int _col;
    [Authored] public MMTriangle? Left;
    [Authored] public MMTriangle? Right;
    [Authored] public MMTriangle? Top;
    [Authored] public MMTriangle? Bottom;

    private Colour _previousColour;
    private Mesh _renderer = null!;

    /// <summary>Named by the side of the cell that it holds and the way its slope runs.</summary>
    public enum TriangleType { LeftDown, RightUp, LeftUp, RightDown }

    public enum TriangleState { Unwalkable, Walkable }

    /// <summary>The type that it was made with; a flip does not change it.</summary>
    public TriangleType FixedTriangleType => _triangleType;

    public TriangleState CurrentState => _currentState;
    public Colour CurrentColour => _currentColour;
    public int Row => _row;
    public int Col => _col;
    public Mesh Renderer => _renderer;
    public bool IsWalkable => _currentState == TriangleState.Walkable;
    public bool IsFlipped => Transform.Scale.Y < 0;
    public bool IsOnRight => _triangleType is TriangleType.RightUp or TriangleType.RightDown;

    /// <summary>Whether it holds its cell's top edge now.</summary>
    public bool IsUpper => _triangleType is TriangleType.LeftDown or TriangleType.RightDown != IsFlipped;

    /// <summary>Makes two triangles each other's <see cref="Top"/> and <see cref="Bottom"/>.</summary>
    public static void LinkUpwards(MMTriangle? lower, MMTriangle? upper)
    {
        lower?.Top = upper;
        upper?.Bottom = lower;
    }

    /// <summary>Makes two triangles each other's <see cref="Right"/> and <see cref="Left"/>.</summary>
    public static void LinkAcross(MMTriangle? left, MMTriangle right)
    {
        left?.Right = right;
        right.Left = left;
    }

    public void Initialize(TriangleType type, int row, int col, Colour hover, Colour walkable, Colour unwalkable)
    {
        (_triangleType, _row, _col) = (type, row, col);
        (_hoverColour, _walkableColour, _unwalkableColour) = (hover, walkable, unwalkable);
        BeginPlay();
        SetUnwalkable();
    }

    /// <summary>Gives the triangle its shape for the pointer, and the painter's material.</summary>
    public override void BeginPlay()
    {
        Owner.GetOrAdd<HitPolygon>().Paths = [[.. _renderer.Points]];
        _renderer.SharedMaterial = MMPainter.Instance?.DefaultMaterial;
    }

    public void SetColour(Colour colour) => _renderer.Tint = _currentColour = _previousColour = colour;

    public void SetWalkable() => SetState(TriangleState.Walkable);

    public void SetUnwalkable() => SetState(TriangleState.Unwalkable);

    public void SetState(TriangleState state)
    {
        _currentState = state;
        SetColour(GetStateColour());
    }

    public Colour GetStateColour() => IsWalkable ? _walkableColour : _unwalkableColour;

    public void CopyFrom(MMTriangle source)
    {
        _currentState = source._currentState;
        SetColour(source._currentColour);
    }

    public void SetHover() => (_previousColour, _renderer.Tint) = (_currentColour, _hoverColour);

    public void SetHoverStop() => SetColour(_previousColour);

    public override bool Equals(object? obj) => obj is MMTriangle other && (other._row, other._col) == (_row, _col);

    public override int GetHashCode() => new MMPainter.Point(_row, _col).GetHashCode();

    protected override void OnCreate() => _renderer = Owner.GetOrAdd<Mesh>();
}
