/*
 * Watches GameControl.IsDrawing every frame and swaps the sprite's tint between black and the
 * colour it was created with, acting only when the state changes. It also holds the floor's
 * sorting order far down, and can pass a negative animation delay to the first child's colour
 * mask.
 */
namespace Talvo.Game;

/// <summary>The ground under a building. It turns black while a path is drawn, to show where the path cannot go.</summary>
public sealed class BuildingFloorScript : Component
{
    private const int FloorOrder = -9999;
    private const float RevealDelay = -0.5f;

    [Authored] public int sortingOffset;

    /// <summary>Shortens the colour reveal of the first child.</summary>
    [Authored] public bool allowAniDelay = true;

    public int SortingOrder;

    private Sprite spriteRenderer = null!;
    private Colour origColour;
    private bool isBlack;

    public void ChangeToBlack()
    {
        // Set even when the tint is left alone because IsMoving is true; OnUpdate then does not
        // try again until drawing has ended.
        isBlack = true;
        if (GameControl.Instance?.IsMoving() != true)
        {
            spriteRenderer.Tint = Colour.Black;
        }
    }

    public void ChangeToNormal() => (isBlack, spriteRenderer.Tint) = (false, origColour);

    protected override void OnCreate()
    {
        spriteRenderer = Require<Sprite>();
        origColour = spriteRenderer.Tint;
    }

    protected override void OnFirstFrame()
    {
        if (allowAniDelay && Owner.Children is [var first, ..])
        {
            first.Get<ColourMaskScript>()?.animationDelay = RevealDelay;
        }

        if (spriteRenderer.SortingLayer == SortingLayers.DEFAULT)
        {
            Log.Warning($"{Owner}: {DynamicSortingOrder.DefaultLayerWarning}");
        }
    }

    protected override void OnUpdate()
    {
        var isDrawing = GameControl.Instance?.IsDrawing() == true;
        if (isDrawing && !isBlack)
        {
            ChangeToBlack();
        }
        else if (!isDrawing && isBlack)
        {
            ChangeToNormal();
        }
    }

    /// <summary>
    /// Written each frame, so a new sortingOffset takes effect without a further call; an offset of
    /// 5 gives -9994.
    /// </summary>
    protected override void OnLateUpdate() => spriteRenderer.Order = SortingOrder = sortingOffset + FloorOrder;
}
