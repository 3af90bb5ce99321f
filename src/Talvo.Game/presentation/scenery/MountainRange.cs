/*
 * Draws each ridge as a row of overlapping peaks into one picture when the component is created.
 * OnCreate sizes the picture by the tallest ridge and needs at least one, Paint places the
 * summits, and PaintPeak builds each from three faces. Later ridges cover earlier ones.
 */
namespace Talvo.Game;

/// <summary>
/// Paints ridges that fade into mist, wide enough for the widest window, onto its sprite. Its foot is at the origin.
/// </summary>
public sealed class MountainRange : Component
{
    private const float HalfWidth = 40;

    /// <summary>From the farthest to the nearest.</summary>
    [Authored] private Ridge[] _ridges = [];
    [Authored] private Colour _mist = Colour.White;

    protected override void OnCreate()
    {
        var area = new Box(new Vector2(-HalfWidth, 0), new Vector2(HalfWidth, _ridges.Max(ridge => ridge.Height)));
        Require<Sprite>().Picture =
            Picture.Sketched(Owner.Name, area, sketch => Array.ForEach(_ridges, ridge => Paint(sketch, ridge)));
    }

    private void Paint(Sketch sketch, Ridge ridge)
    {
        // The count carries the row past the right edge: a spacing of 7 gives 11 + 2 = 13 summits,
        // from -40 to 44. They are only ever lowered, so none rises above the picture.
        var summits = Enumerable.Range(0, (int)(2 * HalfWidth / ridge.Spacing) + 2)
            .Select(i => new Vector2(i * ridge.Spacing - HalfWidth, ridge.Height))
            .Select(top => top + new Vector2(top.Wobble(1) * ridge.Spacing * 0.3f, -top.Grain(2) * ridge.Height * 0.42f));
        foreach (var summit in summits.OrderByDescending(summit => summit.Y))
        {
            PaintPeak(sketch, ridge, summit);
        }
    }

    private void PaintPeak(Sketch sketch, Ridge ridge, Vector2 summit)
    {
        // The sideways step is measured in half-widths of the base, so Down(1, -1) and Down(1, 1)
        // are the bottom corners.
        Vector2 Down(float share, float aside) => new(summit.X + aside * summit.Y / ridge.Steepness, summit.Y * (1 - share));
        var leftShoulder = Down(0.3f, -0.34f + summit.Wobble(3) * 0.1f);
        var rightShoulder = Down(0.24f, 0.3f + summit.Wobble(4) * 0.1f);
        var knee = Down(0.36f, summit.Wobble(5) * 0.12f);
        Face(0.07f, Down(1, -1), leftShoulder, summit, rightShoulder, Down(1, 1));
        Face(0.17f, leftShoulder, summit, knee, Down(1, -0.45f));
        Face(-0.07f, summit, rightShoulder, Down(1, 1), Down(1, 0.25f), knee);

        // The gradient is tied to the ridge's height, not the peak's, so the mist lies level
        // across its peaks.
        void Face(float light, params ReadOnlySpan<Vector2> corners) => sketch.Gradient(
            ridge.Colour.Lit(light), new Vector2(0, ridge.Height),
            Colour.Lerp(ridge.Colour, _mist, 0.85f), new Vector2(0, ridge.Height * 0.2f), corners);
    }

    private sealed record Ridge
    {
        public Colour Colour { get; init; }

        public float Height { get; init; } = 8;

        /// <summary>Units from one summit to the next.</summary>
        public float Spacing { get; init; } = 7;

        /// <summary>Rise over run.</summary>
        public float Steepness { get; init; } = 0.65f;
    }
}
