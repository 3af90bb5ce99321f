namespace Talvo.Engine;

/// <summary>Turns the mouse and the fingers into the events of <see cref="IPointerHandler"/>s.</summary>
public static class Pointer
{
    private static readonly List<Press> s_presses = [];

    private static SceneObject? s_hovered;
    private static Vector2 s_lastMouse;

    /// <summary>Whether a control, a handler on a canvas or a blocking widget lies under a screen pixel.</summary>
    public static bool IsOverWidget(Vector2 pixel) => Picker.WidgetAt(pixel) is not null;

    internal static Vector2 ToWorld(Vector2 pixel) => Camera.Main?.ScreenToWorld(pixel) ?? pixel;

    internal static void Step()
    {
        FollowMouse();
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            FollowTouch(Input.Touches[i]);
        }

        if (Input.Wheel != 0)
        {
            Picker.WidgetAt(Input.MousePosition)?.GetInParents<ScrollView>()?.TurnWheel(Input.Wheel);
        }
    }

    /// <summary>
    /// Only a moving pointer starts a hover, or a list scrolled by keys would lose its focus to a resting mouse.
    /// </summary>
    private static void FollowMouse()
    {
        var mouse = Input.MousePosition;
        var movement = mouse - s_lastMouse;
        s_lastMouse = mouse;
        var arrives = movement != Vector2.Zero || Input.Tapped;
        if (!arrives && s_hovered is null)
        {
            return;
        }

        var isLifted = Input.MouseIsFinger && !Input.Held(MouseButton.Left);
        var under = isLifted ? null : Handlers.Nearest<IHoverHandler>(Picker.At(mouse));
        if (under != s_hovered)
        {
            var e = new PointerEvent(mouse, movement, mouse, ToWorld(mouse), ToWorld(mouse));
            Handlers.Tell(s_hovered, e, static (IHoverHandler handler, PointerEvent e) => handler.OnHoverEnd(e));
            s_hovered = arrives ? under : null;
            Handlers.Tell(s_hovered, e, static (IHoverHandler handler, PointerEvent e) => handler.OnHover(e));
        }
    }

    private static void FollowTouch(Touch touch)
    {
        if (touch.Phase == FingerPhase.Began)
        {
            s_presses.Add(new Press(touch));
            return;
        }

        for (var i = s_presses.Count - 1; i >= 0; i--)
        {
            if (s_presses[i].TouchId == touch.Id && !s_presses[i].Follow(touch))
            {
                s_presses.RemoveAt(i);
            }
        }
    }
}
