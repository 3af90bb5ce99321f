using System.Runtime.CompilerServices;

namespace Talvo.Game;

// The same for widgets. A frame's anchored position is its offset, and its pivot is the handle that it hangs by.
public static partial class TransformTools
{
    private static readonly ConditionalWeakTable<Frame, StrongBox<RectTransformData>> _savedRectTransforms = [];

    public static void StoreRectTransform(this Frame transform) => _savedRectTransforms.GetOrCreateValue(transform).Value =
        new(transform.Offset, transform.Handle, transform.Transform.Angle, transform.Transform.Scale);

    /// <summary>Puts back what was stored; does nothing for a frame that never was.</summary>
    public static void RestoreRectTransform(
        this Frame transform,
        bool restorePosition = true,
        bool restorePivot = true,
        bool restoreRotation = true,
        bool restoreScale = true)
    {
        if (!_savedRectTransforms.TryGetValue(transform, out var stored))
        {
            return;
        }

        var data = stored.Value;
        transform.Offset = restorePosition ? data._anchorPos : transform.Offset;
        transform.Handle = restorePivot ? data._pivot : transform.Handle;
        transform.Transform.Scale = restoreScale ? data._scale : transform.Transform.Scale;
        transform.Transform.Angle = restoreRotation ? data._rotation : transform.Transform.Angle;
    }

    /// <summary>What was stored, or all zeros.</summary>
    public static RectTransformData GetStoredRectTransformData(this Frame transform) =>
        _savedRectTransforms.TryGetValue(transform, out var stored) ? stored.Value : default;

    /// <summary>Hangs a frame by another of its points without moving it.</summary>
    public static void SetPivot(this Frame? rectTransform, Anchor pivot)
    {
        if (rectTransform.IsAlive())
        {
            rectTransform.HangBy(pivot);
        }
    }

    /// <summary>A frame's place. Without a pivot it hangs by the point it is anchored to.</summary>
    public record struct RectTransformData(Vector2 _anchorPos, Anchor? _pivot, float _rotation, Vector2 _scale);
}
