namespace Talvo.Game;

/// <summary>What all menus do as they open.</summary>
public static class MenuTools
{
    public static void ShowOnMainCamera(this Canvas canvas, int order) =>
        (canvas.Camera, canvas.SortingLayer, canvas.Order) = (Camera.Main, SortingLayers.UI, order);

    /// <summary>Fades a group in from nothing, paused or not.</summary>
    public static Tween Reveal(this Group group, float seconds)
    {
        Tweens.Finish(group);
        group.Alpha = 0;
        return group.FadeTo(1, seconds).Unscaled();
    }
}
