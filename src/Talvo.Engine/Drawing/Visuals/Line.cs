using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>A line with round ends through a list of points. Its width is in world units whatever the object's scale.</summary>
public sealed class Line : Visual
{
    private readonly List<Vector2> _placed = [];
    private readonly List<Vector2> _stroked = [];
    [Authored] private float? _endWidth;
    private SKPath? _path;

    [Authored] public List<Vector2> Points { get; set; } = [];

    /// <summary>False makes the points local to the object.</summary>
    [Authored] public bool InWorld { get; set; } = true;

    [Authored] public bool Closed { get; set; }

    [Authored] public float Width { get; set; } = 0.2f;

    /// <summary>The same as <see cref="Width"/> until it is set.</summary>
    public float EndWidth
    {
        get => _endWidth ?? Width;
        set => _endWidth = value;
    }

    [Authored] public Colour StartColour { get; set; } = Colour.White;

    [Authored] public Colour EndColour { get; set; } = Colour.White;

    /// <summary>Length of one dash between its round ends; 0 draws the line whole.</summary>
    [Authored] public float Dash { get; set; }

    [Authored] public float Gap { get; set; } = 0.4f;

    /// <summary>Units a second at which dashes march towards the end.</summary>
    [Authored] public float DashSpeed { get; set; }

    internal override DrawSpace Space => DrawSpace.World;

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    internal override void Draw(Painter painter)
    {
        if (Points.Count < 2 || Alpha <= 0 || (StartColour.A <= 0 && EndColour.A <= 0))
        {
            return;
        }

        var points = PlacePoints();
        var (start, end) = (new Ribbon.Tip(Width, StartColour), new Ribbon.Tip(EndWidth, EndColour));
        if (Dash <= 0 && start == end)
        {
            Stroke(painter, points);
            return;
        }

        if (Dash > 0)
        {
            AddDashes(points, start, end, 1 / painter.PixelsPerUnit);
        }
        else
        {
            Ribbon.Add(points, start, end, 1 / painter.PixelsPerUnit);
        }

        Ribbon.Draw(painter.Canvas, painter.PaintFor(Around(points), Style));
    }

    protected override void OnDestroy() => _path?.Dispose();

    /// <summary>A box for a shader to span, which even a level line gives some height.</summary>
    internal static Box Around(ReadOnlySpan<Vector2> points) => Box.Enclosing(points).Grown(1e-3f);

    private Span<Vector2> PlacePoints()
    {
        var toWorld = InWorld ? Matrix3x2.Identity : Transform.Matrix;
        _placed.Clear();
        foreach (var point in Points)
        {
            _placed.Add(Vector2.Transform(point, toWorld));
        }

        if (Closed)
        {
            _placed.Add(_placed[0]);
        }

        return CollectionsMarshal.AsSpan(_placed);
    }

    /// <summary>
    /// An even line is a true stroke: its corners are round and, translucent, it does not darken where it crosses itself.
    /// </summary>
    private void Stroke(Painter painter, Span<Vector2> points)
    {
        if (_path is null || !points.SequenceEqual(CollectionsMarshal.AsSpan(_stroked)))
        {
            _path?.Dispose();
            _path = SkiaConversions.ToPath(points, closed: false);
            _stroked.Clear();
            _stroked.AddRange(points);
        }

        var paint = painter.PaintFor(Around(points), Style with { Tint = Tint * StartColour });
        (paint.Style, paint.StrokeWidth, paint.IsAntialias) = (SKPaintStyle.Stroke, Width, true);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        painter.Canvas.DrawPath(_path, paint);
    }

    private void AddDashes(ReadOnlySpan<Vector2> points, Ribbon.Tip start, Ribbon.Tip end, float pixel)
    {
        var (length, period) = (Ribbon.Length(points), Dash + Math.Max(Gap, pixel));
        var (segment, passed) = (0, 0f);
        for (var from = Time.Now * DashSpeed % period - period; from < length; from += period)
        {
            if (from + Dash <= 0)
            {
                continue;
            }

            var tip = Ribbon.Tip.Lerp(start, end, Math.Max(from, 0) / length);
            var tail = Advance(points, Math.Max(from, 0), ref segment, ref passed);
            Ribbon.Add([tail, Advance(points, Math.Min(from + Dash, length), ref segment, ref passed)], tip, tip, pixel);
        }
    }

    /// <summary>The point at a distance along the line, searching on from where the last call stopped.</summary>
    private static Vector2 Advance(ReadOnlySpan<Vector2> points, float distance, ref int segment, ref float passed)
    {
        for (; segment < points.Length - 1; segment++)
        {
            var stride = Vector2.Distance(points[segment], points[segment + 1]);
            if (distance < passed + stride)
            {
                return Vector2.Lerp(points[segment], points[segment + 1], (distance - passed) / stride);
            }

            passed += stride;
        }

        return points[^1];
    }
}
