namespace Talvo.Game;

/// <summary>The part of the window that the game draws in.</summary>
public static class GameViewHelper
{
    /// <summary>The whole screen, in pixels.</summary>
    public static Box GetRect() => new(Vector2.Zero, Display.Size);
}
