/*
 * Records where the object has been and draws those points as a ribbon that tapers and fades
 * between the two ends. OnLateUpdate first drops points that have reached Lifetime, then adds the
 * current position if the object has moved far enough. The two lists run in parallel, so each
 * change to one must be made to the other.
 */
using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>A streak behind a moving object. Its start is at the object.</summary>
public sealed class Trail : Visual
{
    // Newest first.
    private readonly List<Vector2> _points = [];
    private readonly List<float> _times = [];

    /// <summary>Seconds that each part of the streak stays.</summary>
    [Authored] public float Lifetime { get; set; } = 1;

    [Authored] public float Width { get; set; } = 0.5f;

    [Authored] public float EndWidth { get; set; }

    [Authored] public Colour StartColour { get; set; } = Colour.White;

    [Authored] public Colour EndColour { get; set; } = Colour.White with { A = 0 };

    /// <summary>How far the object moves before the streak gets another point.</summary>
    [Authored] public float Spacing { get; set; } = 0.1f;

    public int PointCount => _points.Count;

    internal override DrawSpace Space => DrawSpace.World;

    public void Clear()
    {
        _points.Clear();
        _times.Clear();
    }

    internal override void Draw(Painter painter)
    {
        if (_points.Count < 2)
        {
            return;
        }

        var points = CollectionsMarshal.AsSpan(_points);
        Ribbon.Add(points, new(Width, StartColour), new(EndWidth, EndColour), 1 / painter.PixelsPerUnit);
        Ribbon.Draw(painter.Canvas, painter.PaintFor(Line.Around(points), Style));
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        // The oldest point is last, so the loop can stop at the first one still young enough. It
        // also runs while the object rests, which lets the streak shrink away.
        while (_times.Count > 0 && Time.Now - _times[^1] >= Lifetime)
        {
            _points.RemoveAt(_points.Count - 1);
            _times.RemoveAt(_times.Count - 1);
        }

        // With a Lifetime of 0 the loop above empties the lists and nothing is added.
        if (Lifetime > 0 && (_points.Count == 0 || Vector2.Distance(_points[0], Transform.Position) >= Spacing))
        {
            _points.Insert(0, Transform.Position);
            _times.Insert(0, Time.Now);
        }
    }
}
