namespace Talvo.Engine;

/// <summary>The directions in which a <see cref="Frame"/> takes its parent's size.</summary>
[Flags]
public enum Stretch { None = 0, X = 1, Y = 2, Both = X | Y }

/// <summary>
/// A rectangle hung on a point of its parent's. The object stands at its centre, and so turns and scales about it.
/// An object without a frame shares its parent's.
/// </summary>
public sealed class Frame : Component
{
    private Vector2? _placedAt;

    /// <summary>The point of the parent that this frame hangs on.</summary>
    [Authored] public Anchor Anchor { get; set; } = Anchor.Centre;

    /// <summary>The point of this frame that it hangs by; by default the same one as <see cref="Anchor"/>.</summary>
    [Authored] public Anchor? Handle { get; set; }

    /// <summary>From the anchor to the handle, y up. Moving the transform changes it to match.</summary>
    [Authored]
    public Vector2 Offset
    {
        get => field + (Transform.LocalPosition - _placedAt ?? Vector2.Zero);
        set => (field, _placedAt) = (value, _placedAt is null ? null : Transform.LocalPosition);
    }

    /// <summary>The size asked for; see <see cref="Extent"/> for the one it has.</summary>
    [Authored] public Vector2 Size { get; set; } = new(100);
    [Authored] public Stretch Stretch { get; set; }

    /// <summary>What is left free on both sides in a stretched direction.</summary>
    [Authored] public Vector2 Margin { get; set; }

    public Vector2 Extent
    {
        get
        {
            var stretched = Stretch == Stretch.None ? default : Vector2.Max(ParentSize - 2 * Margin, Vector2.Zero);
            return new Vector2(
                (Stretch & Stretch.X) != 0 ? stretched.X : Size.X, (Stretch & Stretch.Y) != 0 ? stretched.Y : Size.Y);
        }
    }

    private Vector2 ParentSize => Around(Owner.Parent) ?? Vector2.Zero;

    /// <summary>The size of an object's rectangle, its own or one that it shares; null when nothing frames it.</summary>
    public static Vector2? Around(SceneObject? sceneObject) =>
        sceneObject is null ? null
        : sceneObject.Get<Canvas>() is { FillsScreen: true } canvas ? canvas.Size
        : sceneObject.Get<Frame>()?.Extent ?? Around(sceneObject.Parent);

    public Tween SlideTo(Vector2 offset, float seconds) =>
        Tween.Value(() => Offset, value => Offset = value, offset, seconds).For(this);

    public Tween SizeTo(Vector2 size, float seconds) => Tween.Value(() => Size, value => Size = value, size, seconds).For(this);

    /// <summary>Changes the handle, and the offset with it, so that the frame stays where it is.</summary>
    public void HangBy(Anchor handle)
    {
        Offset += handle.PointOf(Extent) - (Handle ?? Anchor).PointOf(Extent);
        Handle = handle;
    }

    /// <summary>Moves the object to where the frame says. A canvas does this for its frames at the end of every step.</summary>
    public void Place()
    {
        var offset = Offset;
        Transform.LocalPosition = Anchor.PointOf(ParentSize) + offset - (Handle ?? Anchor).PointOf(Extent);
        _placedAt = Transform.LocalPosition;
        Offset = offset;
    }

    protected override void OnCreate()
    {
        if (Get<Canvas>() is null && Around(Owner.Parent) is not null)
        {
            Place();
        }
    }
}
