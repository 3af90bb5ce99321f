using System.Runtime.CompilerServices;

namespace Talvo.Game;

/// <summary>Remembers, copies and sets the places of objects. Z is an object's depth.</summary>
public static partial class TransformTools
{
    // Weak, so that a record does not keep a destroyed object in memory for the rest of the run.
    private static readonly ConditionalWeakTable<Transform, StrongBox<TransformData>> _savedTransforms = [];

    /// <summary>Remembers the world position, world rotation and local scale.</summary>
    public static void StoreTransform(this Transform transform) =>
        _savedTransforms.GetOrCreateValue(transform).Value = GetWorldData(transform);

    /// <summary>Puts back what was stored; does nothing for a transform that never was.</summary>
    public static void RestoreTransform(
        this Transform transform, bool restorePosition = true, bool restoreRotation = true, bool restoreScale = true)
    {
        if (_savedTransforms.TryGetValue(transform, out var stored))
        {
            SetWorldData(transform, stored.Value, restorePosition, restoreRotation, restoreScale);
        }
    }

    /// <summary>What was stored, or all zeros.</summary>
    public static TransformData GetStoredTransformData(this Transform transform) =>
        _savedTransforms.TryGetValue(transform, out var stored) ? stored.Value : default;

    public static TransformData GetLocalTransformData(this Transform transform) =>
        new(transform.LocalPosition, transform.Scale, transform.LocalAngle, transform.LocalDepth, transform.Tilt);

    public static void SetLocalTransformData(this Transform transform, TransformData data) =>
        (transform.LocalPosition, transform.Scale, transform.LocalAngle, transform.LocalDepth, transform.Tilt) = data;

    /// <summary>Gives the destination the source's world position, world rotation and local scale, when both exist.</summary>
    public static void CopyTransformTo(this Transform? transform, Transform? destinationTransform)
    {
        if (transform.IsAlive() && destinationTransform.IsAlive())
        {
            SetWorldData(destinationTransform, GetWorldData(transform), position: true, rotation: true, scale: true);
        }
    }

    public static Transform X(this Transform transform, float newX) => transform.XY(transform.Position.WithX(newX));

    public static Transform Y(this Transform transform, float newY) => transform.XY(transform.Position.WithY(newY));

    public static Transform XY(this Transform transform, float newX, float newY) => transform.XY(new Vector2(newX, newY));

    public static Transform XZ(this Transform transform, float newX, float newZ) => transform.X(newX).Z(newZ);

    public static Transform YZ(this Transform transform, float newY, float newZ) => transform.Y(newY).Z(newZ);

    public static Transform XY(this Transform transform, Vector2 newPos)
    {
        transform.Position = newPos;
        return transform;
    }

    public static Transform Z(this Transform transform, float newZ)
    {
        transform.Depth = newZ;
        return transform;
    }

    public static Transform LocalZ(this Transform transform, float newZ)
    {
        transform.LocalDepth = newZ;
        return transform;
    }

    /// <summary>The active T nearest to a point, among those with the tag when one is given. A tie goes to the older.</summary>
    public static T? GetClosestTransform<T>(Vector2 position, string? tag = null) where T : Component => Search.All<T>()
        .Where(candidate => tag is null || candidate.Owner.Tag == tag)
        .MinBy(candidate => Vector2.DistanceSquared(candidate.Transform.Position, position));

    /// <summary>How much room, in pixels, to keep clear around the enabled sprites on and under an object.</summary>
    public static Vector2 GetExtents(this Transform transform)
    {
        if (Camera.Main is not { } camera)
        {
            return Vector2.Zero;
        }

        // By the half-height the screen shows, which a narrow screen widens past the camera's own.
        var shownHalfHeight = camera.View.Height / 2;
        var pixelsPerHalfView = camera.PixelSize * new Vector2(1, camera.Aspect) / 4;
        var extents = Vector2.Zero;
        foreach (var sprite in transform.Owner.GetAllInChildren<Sprite>().Where(sprite => sprite.Enabled))
        {
            var halfSize = (sprite.Picture?.Size ?? Vector2.Zero) * sprite.Transform.WorldScale / 2;
            extents = Vector2.Max(extents, halfSize / shownHalfHeight * pixelsPerHalfView);
        }

        return extents;
    }

    private static TransformData GetWorldData(Transform transform) =>
        new(transform.Position, transform.Scale, transform.Angle, transform.Depth, transform.Tilt);

    private static void SetWorldData(Transform transform, TransformData data, bool position, bool rotation, bool scale)
    {
        if (position)
        {
            (transform.Position, transform.Depth) = (data._position, data._depth);
        }

        if (scale)
        {
            transform.Scale = data._scale;
        }

        if (rotation)
        {
            (transform.Angle, transform.Tilt) = (data._rotation, data._tilt);
        }
    }

    /// <summary>A place, in world or local space as the operation that filled it says. The rotation is in degrees.</summary>
    public record struct TransformData(
        Vector2 _position, Vector2 _scale, float _rotation, float _depth = 0, Vector2 _tilt = default);
}
