namespace Talvo.Engine;

/// <summary>
/// Where an object stands. Members without "Local" are in world space, except <see cref="Scale"/> and <see cref="Tilt"/>.
/// </summary>
public sealed class Transform
{
    private Matrix3x2 _matrix;
    private bool _stale = true;
    private int _version;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    [Authored]
    public Vector2 LocalPosition { get; set => Change(ref field, value); }

    /// <summary>Degrees, anticlockwise.</summary>
    [Authored]
    public float LocalAngle { get; set => Change(ref field, value); }

    /// <summary>The size relative to the parent.</summary>
    [Authored]
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees turned about the local x and y axes, shown by foreshortening: 180 about y is a mirror image.</summary>
    [Authored]
    public Vector2 Tilt { get; set => Change(ref field, value); }

    [Authored]
    public float LocalDepth { get; set; }

    public Vector2 Position
    {
        get => Parent is null ? LocalPosition : Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Angle
    {
        get => LocalAngle + (Parent?.Angle ?? 0);
        set => LocalAngle = value - (Parent?.Angle ?? 0);
    }

    /// <summary>Distance into the screen. It only breaks ties in draw order: larger is farther back.</summary>
    public float Depth
    {
        get => LocalDepth + (Parent?.Depth ?? 0);
        set => LocalDepth = value - (Parent?.Depth ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>From local to world space.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            Refresh();
            return _matrix;
        }
    }

    /// <summary>
    /// Differs from its last value whenever <see cref="Matrix"/> may, so that what is derived from it can be kept.
    /// </summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>A world point in this object's space; the origin when the object has no area.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    internal void Invalidate()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            Owner.Children[i].Transform.Invalidate();
        }
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            Invalidate();
        }
    }

    private void Refresh()
    {
        if (!_stale)
        {
            return;
        }

        var size = Tilt == Vector2.Zero ? Scale : Scale * new Vector2(Maths.Heading(Tilt.Y).X, Maths.Heading(Tilt.X).X);
        var turn = LocalAngle == 0 ? Vector2.UnitX : Maths.Heading(LocalAngle);
        var local = new Matrix3x2(
            turn.X * size.X, turn.Y * size.X, -turn.Y * size.Y, turn.X * size.Y, LocalPosition.X, LocalPosition.Y);
        _matrix = Parent is { } parent ? local * parent.Matrix : local;
        _stale = false;
        _version++;
    }
}
