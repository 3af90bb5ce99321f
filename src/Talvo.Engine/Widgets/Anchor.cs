namespace Talvo.Engine;

/// <summary>One of the nine points of a rectangle.</summary>
public enum Anchor
{
    BottomLeft, Bottom, BottomRight,
    Left, Centre, Right,
    TopLeft, Top, TopRight,
}

internal static class Anchors
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;

    /// <summary>Where the point lies from the centre of a rectangle of this size.</summary>
    public static Vector2 PointOf(this Anchor anchor, Vector2 size) => (anchor.Fraction() - new Vector2(0.5f)) * size;
}
