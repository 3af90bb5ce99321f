namespace Talvo.Game;

public sealed partial class BuildingScript
{
    private const string ShadowMaterialPath = "Materials/ShadowMaterial";

    /// <summary>Over the floor, and under everything that stands.</summary>
    private const int FootprintOrder = -9000;

    public readonly List<Line> lineRenderers = [];

    /// <summary>The shape through whose transform the outlines of child shapes are placed.</summary>
    public HitPolygon? collisionCol;

    public Material? OutlineMat;

    /// <summary>An extra line that shows and hides with the outline.</summary>
    public Line? outlineRenderer;

    private readonly List<Mesh> _shadowObjectRenderer = [];

    /// <summary>Adds the offset to every point, in place.</summary>
    public static Vector2[] OffsetPoints(Vector2[] points, Vector2 offset)
    {
        foreach (ref var point in points.AsSpan())
        {
            point += offset;
        }

        return points;
    }

    /// <summary>Resamples a polyline in even steps, keeping both ends; null when it is no line.</summary>
    public static List<Vector2>? ProcessLine(Vector2[] points, float curveLineSegment)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(curveLineSegment);
        if (points.Length < 2)
        {
            return null;
        }

        List<Vector2> line = [points[0]];
        foreach (var point in points)
        {
            while (Vector2.Distance(line[^1], point) >= curveLineSegment)
            {
                line.Add(Maths.MoveTowards(line[^1], point, curveLineSegment));
            }
        }

        line.Add(points[^1]);
        return line;
    }

    public void OutlineCollider(Vector2[] points, HitShape? collider)
    {
        if (points.Length >= 2 && collider.IsAlive())
        {
            InitSingleOutline(points, collider.Transform);
        }
    }

    /// <summary>Adds a closed line through points that are local to <paramref name="transform"/>.</summary>
    public void InitSingleOutline(Vector2[] points, Transform transform) =>
        AddLine([.. points.Append(points[0]).Select(transform.ToWorld)]);

    public void InitOutlineRenderer(Vector2 from, Vector2 to) => AddLine(from, to);

    /// <summary>The material is shared, so the shadows of all buildings change together.</summary>
    public void SetShadowRenderers(float alpha)
    {
        foreach (var shadow in _shadowObjectRenderer)
        {
            if (shadow.SharedMaterial is { } material)
            {
                ColourTools.SetAlpha(material, alpha);
            }
        }
    }

    /// <summary>Does nothing: the shadows follow the building's look.</summary>
    public void ShowShadow() { }

    /// <inheritdoc cref="ShowShadow"/>
    public void HideShadow() { }

    /// <summary>A polygon on the building itself is the whole footprint; otherwise the first child with any has it.</summary>
    private void BuildFootprint()
    {
        var own = Get<HitPolygon>();
        var shapes = own is not null
            ? [own]
            : Owner.Children.Select(child => child.GetAll<HitPolygon>()).FirstOrDefault(found => found.Length > 0) ?? [];
        foreach (var shape in shapes)
        {
            foreach (var path in shape.Paths)
            {
                var points = OffsetPoints([.. path], shape.Offset);
                OutlineCollider(points, own ?? collisionCol);
                AddShadow(points, own is null ? shape.Transform : null);
            }
        }

        SetShadowRenderers(0);
    }

    private void AddShadow(Vector2[] points, Transform? placedLike)
    {
        var shadow = new SceneObject("Shadow", Owner);
        if (placedLike is not null)
        {
            (shadow.Transform.LocalPosition, shadow.Transform.Scale) = (placedLike.LocalPosition, placedLike.Scale);
        }

        shadow.Add(new HitPolygon { Paths = [points], Enabled = false });
        shadow.Add<ColliderToMesh>();
        _shadowObjectRenderer.Add(shadow.Add(new Mesh
        {
            SharedMaterial = Resources.TryLoad<Material>(ShadowMaterialPath),
            SortingLayer = SortingLayers.FOREGROUND,
            Order = FootprintOrder,
        }));
    }

    private void AddLine(params ReadOnlySpan<Vector2> points)
    {
        var line = Outlines.Add(Owner, OutlineMat, Colour.White.WithAlpha(0), points);
        (line.SortingLayer, line.Order) = (SortingLayers.FOREGROUND, FootprintOrder + 1);
        lineRenderers.Add(line);
    }

    private void SetOutlineAlpha(float alpha)
    {
        var colour = Colour.White.WithAlpha(alpha);
        foreach (var line in lineRenderers)
        {
            line.StartColour = line.EndColour = colour;
        }

        outlineRenderer?.StartColour = outlineRenderer.EndColour = colour;
    }
}
