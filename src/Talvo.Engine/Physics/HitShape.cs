namespace Talvo.Engine;

/// <summary>An area of its object that contacts, line casts and point tests can find while it is enabled.</summary>
public abstract class HitShape : Component
{
    private readonly Figure _figure = new();
    private int _placedAtVersion;
    private bool _isStale = true;
    private Vector2 _offset;

    /// <summary>The shape's centre in its object's own space.</summary>
    [Authored]
    public Vector2 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>The world rectangle around the shape's edges.</summary>
    public Box Bounds => new(Figure.Min, Figure.Max);

    /// <summary>The shape as it lies in the world now.</summary>
    internal Figure Figure
    {
        get
        {
            var version = Transform.Version;
            if (_isStale || version != _placedAtVersion)
            {
                Place(_figure, Matrix3x2.CreateTranslation(_offset) * Transform.Matrix);
                _placedAtVersion = version;
                _isStale = false;
            }

            return _figure;
        }
    }

    public bool Contains(Vector2 worldPoint) => Figure.Contains(worldPoint);

    protected override void OnEnable() => Physics.Shapes.Add(this);

    protected override void OnDisable() => Physics.Shapes.Remove(this);

    private protected abstract void Place(Figure figure, Matrix3x2 toWorld);

    private protected void Change<T>(ref T field, T value)
    {
        field = value;
        _isStale = true;
    }
}
