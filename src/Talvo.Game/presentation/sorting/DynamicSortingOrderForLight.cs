/*
 * Turns the object's height, shifted by sortingOffset, into a screen position on each late update
 * and uses its negative as the sprite's order. Setting StopUpdate freezes the last order. On its
 * own first frame, DynamicSortingOrder removes this component from an object that carries both.
 */
namespace Talvo.Game;

/// <summary>Orders a light's sprite by its own height on the screen, in pixels.</summary>
public sealed class DynamicSortingOrderForLight : LevelSerializable
{
    /// <summary>In world units.</summary>
    [Authored] public float sortingOffset;

    [Authored] public bool stopUpdateNow;

    public DynamicSortingOrderForLight() => SerializableType = ObjectType.Misc;

    public int SortingOrder { get; private set; }

    public bool StopUpdate
    {
        get => stopUpdateNow;
        set => stopUpdateNow = value;
    }

    protected override void OnFirstFrame()
    {
        if (Get<Sprite>()?.SortingLayer == SortingLayers.DEFAULT)
        {
            Log.Info($"{DynamicSortingOrder.DefaultLayerWarning} {Owner}");
        }
    }

    protected override void OnLateUpdate()
    {
        if (!stopUpdateNow && Camera.Main is { } camera)
        {
            // The cast drops the fraction before the sign is turned: a screen height of 250.7
            // gives -250.
            SortingOrder = -(int)camera.WorldToScreen(new Vector2(0, Transform.Position.Y + sortingOffset)).Y;
            Get<Sprite>()?.Order = SortingOrder;
        }
    }
}
