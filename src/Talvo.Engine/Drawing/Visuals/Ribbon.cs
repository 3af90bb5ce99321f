using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Builds bands of triangles with round ends and soft edges, whose width and colour change along their length.</summary>
internal static class Ribbon
{
    private const int CapSections = 4;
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

        var (travelled, heading, isFirst) = (0f, Vector2.Zero, true);
        for (var i = 0; i < points.Length - 1; i++)
        {
            var stride = Vector2.Distance(points[i], points[i + 1]);
            if (stride <= 0)
            {
                continue;
            }

            var next = (points[i + 1] - points[i]) / stride;
            var tip = Tip.Lerp(start, end, travelled / length);
            for (var k = CapSections; isFirst && k > 0; k--)
            {
                AddCapSection(points[i], next, tip, -k, pixel);
            }

            var between = heading + next;
            AddSection(points[i], between.LengthSquared() > 1e-4f ? Vector2.Normalize(between) : next, tip, pixel, joins: true);
            (travelled, heading, isFirst) = (travelled + stride, next, false);
        }

        for (var k = 0; k <= CapSections; k++)
        {
            AddCapSection(points[^1], heading, end, k, pixel);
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

    private static void AddCapSection(Vector2 centre, Vector2 heading, Tip tip, int section, float pixel)
    {
        var (along, across) = MathF.SinCos(section * MathF.PI / 2 / CapSections);
        var narrowed = tip with { Width = tip.Width * Math.Max(across, 0) };
        AddSection(centre + heading * (along * tip.Width / 2), heading, narrowed, pixel, joins: section != -CapSections);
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
