namespace Talvo.Game;

/// <summary>Fills its object's mesh with the shape of the object's polygon.</summary>
public sealed class ColliderToMesh : Component
{
    protected override void OnFirstFrame()
    {
        var points = Require<HitPolygon>().Paths.FirstOrDefault() ?? [];
        Owner.GetOrAdd<Mesh>().Set(points, Triangulator.Triangulate(points));
    }
}
