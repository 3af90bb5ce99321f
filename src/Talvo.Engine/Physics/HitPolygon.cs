namespace Talvo.Engine;

/// <summary>Any number of closed paths, concave or not, wound either way. A path inside another is a hole.</summary>
public sealed class HitPolygon : HitShape
{
    private Vector2[][] _paths = [];
    private bool _inverted;

    /// <summary>The paths in the object's own space. Assign a new array to change them; edits in place go unnoticed.</summary>
    [Authored]
    public Vector2[][] Paths
    {
        get => _paths;
        set => Change(ref _paths, value);
    }

    /// <summary>Makes the shape everything that the paths do not enclose, such as the air around an island.</summary>
    [Authored]
    public bool Inverted
    {
        get => _inverted;
        set => Change(ref _inverted, value);
    }

    private protected override void Place(Figure figure, Matrix3x2 toWorld)
    {
        figure.BeginPolygon(_inverted);
        foreach (var path in _paths)
        {
            figure.AddPath(path, toWorld);
        }
    }
}
