namespace Talvo.Game;

/// <summary>A screen without code of its own.</summary>
public sealed class GenericCanvas : CanvasBase
{
    [Authored] private bool _otherInputAllowed;

    public override bool IsOtherInputAllowed() => _otherInputAllowed;
}
