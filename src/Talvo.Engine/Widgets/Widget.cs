namespace Talvo.Engine;

/// <summary>
/// Something drawn in a frame. Under a <see cref="Canvas"/> the canvas draws it; elsewhere it sorts among the sprites.
/// </summary>
public abstract class Widget : Visual
{
    /// <summary>Keeps the pointer from whatever lies behind. Objects that handle pointer events do so without it.</summary>
    [Authored] public bool BlocksPointer { get; set; }

    public Canvas? Canvas => Owner.GetInParents<Canvas>();

    public bool IsOnCanvas => Canvas is not null;

    /// <summary>Switched on and not faded away, by itself, a group or its canvas.</summary>
    public bool IsShown => IsRunning && Alpha * Group.AlphaOf(Owner) > 0 && Canvas is not { IsRunning: false };

    internal override bool IsDrawnByOther => IsOnCanvas;

    internal override void Draw(Painter painter) => Paint(painter, 1);

    /// <summary>Draws in the object's own space. The caller restores the painter's matrix and clip.</summary>
    internal abstract void Paint(Painter painter, float opacity);
}
