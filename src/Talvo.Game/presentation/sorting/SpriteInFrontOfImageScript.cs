/*
 * Raises the sprite to spriteSortingOrder and its canvas one above, until AllowDynamicUpdate
 * restores the sprite's old order. Call the two in turn, since a second lift in a row would record
 * the raised order as the old one.
 */
namespace Talvo.Game;

/// <summary>Lifts a sprite and its canvas above everything on their layer for a while.</summary>
public sealed class SpriteInFrontOfImageScript : Component
{
    [Authored] public int spriteSortingOrder = 9998;

    private int _oldSortOrder;

    public void PutSpriteInFrontOfImage()
    {
        // While running, either sorter would overwrite the raised order in its late update.
        StopSorting(true);
        var sprite = Require<Sprite>();
        (_oldSortOrder, sprite.Order) = (sprite.Order, spriteSortingOrder);
        if (Get<Canvas>() is { } canvas)
        {
            (canvas.SortingLayer, canvas.Order) = (SortingLayers.FOREGROUND, spriteSortingOrder + 1);
        }
    }

    public void AllowDynamicUpdate()
    {
        Require<Sprite>().Order = _oldSortOrder;
        Get<Canvas>()?.Order = 1;
        StopSorting(false);
    }

    private void StopSorting(bool isStopped)
    {
        Get<DynamicSortingOrder>()?.StopUpdate = isStopped;
        Get<DynamicSortingOrderForLight>()?.StopUpdate = isStopped;
    }
}
