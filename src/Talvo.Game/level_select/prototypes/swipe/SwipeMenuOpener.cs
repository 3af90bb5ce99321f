namespace Talvo.Game;

/// <summary>Opens the theme screen whenever no swipe menu is open.</summary>
public sealed class SwipeMenuOpener : Component
{
    protected override void OnUpdate()
    {
        if (Search.First<SwipeCanvasScript>() is null)
        {
            UIDisplayScript.Instance?.Open<SwipeThemeCanvasScript>(CanvasNames.SWIPETHEMECANVAS);
        }
    }
}
