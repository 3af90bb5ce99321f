namespace Talvo.Game;

/// <summary>The HUD is destroyed by every loss and by the landscape pause; this is the part of it that must last.</summary>
public sealed class HudMemory
{
    public HashSet<PlayingCanvasScript.UIElements> Hidden { get; } = [];

    public PlayingCanvasScript.OnClickPlayButtonDelegate? PlayListeners { get; set; }
}
