namespace Talvo.Engine;

/// <summary>A finger on the screen, or the mouse while its left button is down.</summary>
/// <param name="Id">Stays the same from the touch's first step to its last; the first finger down is 0.</param>
/// <param name="Position">In screen pixels, y up.</param>
/// <param name="Delta">How far it moved since the last step.</param>
/// <param name="Pressure">A fraction of the hardest press; 0 where the device cannot tell.</param>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, FingerPhase Phase, float Pressure, bool IsMouse)
{
    /// <summary>True on the last step of the touch.</summary>
    public bool IsOver => Phase is FingerPhase.Ended or FingerPhase.Canceled;
}

public enum FingerPhase { Began, Moved, Stationary, Ended, Canceled }
