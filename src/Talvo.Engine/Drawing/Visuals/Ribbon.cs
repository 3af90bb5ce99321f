using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Builds bands of triangles with round ends and soft edges, whose width and colour change along their length.</summary>
internal static class Ribbon
{
    /// <summary>The most sections in a quarter of a round end.</summary>
    private const int CapSections = 4;

    /// <summary>Pixels by which a round end may stray from a true circle.</summary>
    private const float CapStray = 1 / 3f;

    /// <summary>Pixels from one kept point to the next.</summary>
    private const float LeastStride = 2;
    private const int CornersAcross = 4;

    private static readonly List<Vector2> s_corners = [];
    private static readonly List<SKColor> s_colours = [];
    private static readonly List<ushort> s_indices = [];

    /// <summary>
    /// Adds a band to those that the next <see cref="Draw"/> draws. <paramref name="pixel"/> is a pixel's size.
    /// </summary>
    public static void Add(ReadOnlySpan<Vector2> points, Tip start, Tip end, float pixel)
    {
        var length = Length(points);
        if (length <= 0 || s_corners.Count + (points.Length + 2 * CapSections) * CornersAcross > ushort.MaxValue)
        {
            return;
        }

        // Points closer than the eye can tell apart only cost triangles, unless nothing else would be left.
        if (!TryAddBand(points, length, start, end, pixel, LeastStride * pixel))
        {
            _ = TryAddBand(points, length, start, end, pixel, 0);
        }
    }

    public static void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (s_indices.Count > 0)
        {
            NativeSkia.DrawTriangles(
                canvas, CollectionsMarshal.AsSpan(s_corners), CollectionsMarshal.AsSpan(s_colours),
                CollectionsMarshal.AsSpan(s_indices), paint);
        }

        s_corners.Clear();
        s_colours.Clear();
        s_indices.Clear();
    }

    public static float Length(ReadOnlySpan<Vector2> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            length += Vector2.Distance(points[i - 1], points[i]);
        }

        return length;
    }

    /// <summary>Adds nothing, and is false, if no two points kept would be apart. The last point is always kept.</summary>
    private static bool TryAddBand(
        ReadOnlySpan<Vector2> points, float length, Tip start, Tip end, float pixel, float leastStride)
    {
        var (travelled, heading, isFirst, from) = (0f, Vector2.Zero, true, points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            var stride = Vector2.Distance(from, points[i]);
            if (stride <= 0 || (stride < leastStride && i < points.Length - 1))
            {
                continue;
            }

            var next = (points[i] - from) / stride;
            var tip = Tip.Lerp(start, end, travelled / length);
            var sections = isFirst ? CapSectionsFor(tip.Width, pixel) : 0;
            for (var k = sections; k > 0; k--)
            {
                AddCapSection(from, next, tip, -k, sections, pixel);
            }

            var between = heading + next;
            AddSection(from, between.LengthSquared() > 1e-4f ? Vector2.Normalize(between) : next, tip, pixel, joins: true);
            (travelled, heading, isFirst, from) = (travelled + stride, next, false, points[i]);
        }

        if (isFirst)
        {
            return false;
        }

        var endSections = CapSectionsFor(end.Width, pixel);
        for (var k = 0; k <= endSections; k++)
        {
            AddCapSection(points[^1], heading, end, k, endSections, pixel);
        }

        return true;
    }

    /// <summary>Enough sections that a round end strays from a true half circle by a third of a pixel at most.</summary>
    private static int CapSectionsFor(float width, float pixel)
    {
        var radius = width / 2 / pixel;
        return radius <= CapStray
            ? 1
            : Math.Clamp((int)MathF.Ceiling(MathF.PI / 4 / MathF.Acos(1 - CapStray / radius)), 1, CapSections);
    }

    private static void AddCapSection(Vector2 centre, Vector2 heading, Tip tip, int section, int sections, float pixel)
    {
        var (along, across) = MathF.SinCos(section * MathF.PI / 2 / sections);
        var narrowed = tip with { Width = tip.Width * Math.Max(across, 0) };
        AddSection(centre + heading * (along * tip.Width / 2), heading, narrowed, pixel, joins: section != -sections);
    }

    /// <summary>Triangles are not smoothed, so the outer two corners fade to nothing over one pixel.</summary>
    private static void AddSection(Vector2 centre, Vector2 heading, Tip tip, float pixel, bool joins)
    {
        var side = new Vector2(-heading.Y, heading.X);
        var (inner, outer) = (Math.Max(tip.Width - pixel, 0) / 2, (tip.Width + pixel) / 2);
        var solid = (tip.Colour with { A = tip.Colour.A * Math.Min(tip.Width / pixel, 1) }).ToSkia();
        var first = s_corners.Count;
        s_corners.AddRange(centre - side * outer, centre - side * inner, centre + side * inner, centre + side * outer);
        s_colours.AddRange(solid.WithAlpha(0), solid, solid, solid.WithAlpha(0));
        for (var near = first; joins && near < first + CornersAcross - 1; near++)
        {
            var far = near - CornersAcross;
            s_indices.AddRange((ushort)far, (ushort)(far + 1), (ushort)near, (ushort)near, (ushort)(far + 1), (ushort)(near + 1));
        }
    }

    internal readonly record struct Tip(float Width, Colour Colour)
    {
        public static Tip Lerp(Tip from, Tip to, float amount) =>
            new(float.Lerp(from.Width, to.Width, amount), Colour.Lerp(from.Colour, to.Colour, amount));
    }
}
