namespace Talvo.Game;

/// <summary>The dashed lines that show where an obstacle ends.</summary>
public static class Outlines
{
    public const string MaterialPath = "Materials/OutlineMat";

    private const float Width = 0.2f;
    private const float Dash = 0.3f;
    private const float Gap = 0.42f;

    /// <summary>Above the island's pictures, should the line be put on their layer.</summary>
    private const int Order = 1000;

    /// <summary>Adds a child "Line" through world points. Its dashes keep their pitch along any length.</summary>
    public static Line Add(SceneObject parent, Material? material, Colour colour, params ReadOnlySpan<Vector2> points) =>
        new SceneObject("Line", parent).Add(new Line
        {
            Points = [.. points],
            Width = Width,
            Dash = Dash,
            Gap = Gap,
            Order = Order,
            SharedMaterial = material,
            StartColour = colour,
            EndColour = colour,
        });
}
