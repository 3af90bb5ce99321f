namespace Talvo.Engine;

/// <summary>Where the mouse or a finger is. The first three members are screen pixels.</summary>
/// <param name="Position">Where it is now.</param>
/// <param name="Movement">How far it moved in this step.</param>
/// <param name="PressPosition">Where it went down.</param>
/// <param name="WorldPoint">What the main camera shows at <paramref name="Position"/>.</param>
/// <param name="PressWorldPoint">What the main camera showed where it went down.</param>
public readonly record struct PointerEvent(
    Vector2 Position, Vector2 Movement, Vector2 PressPosition, Vector2 WorldPoint, Vector2 PressWorldPoint);

/// <summary>
/// Makes an object catch the pointer: over its frame on a canvas, over its and its children's <see cref="HitShape"/>s in the
/// world.
/// An event that the object under the pointer does not handle goes to its nearest parent that does.
/// </summary>
public interface IPointerHandler;

/// <summary>The object that a press belongs to hears all of it: the press, the release and the click.</summary>
public interface IPressOwner : IPointerHandler;

public interface IPressHandler : IPressOwner
{
    void OnPress(PointerEvent e);
}

public interface IReleaseHandler : IPressOwner
{
    /// <summary>The press is over: lifted anywhere, or taken away by a parent's drag.</summary>
    void OnRelease(PointerEvent e);
}

public interface IClickHandler : IPressOwner
{
    /// <summary>Pressed and lifted on this object.</summary>
    void OnClick(PointerEvent e);
}

public interface IHoverHandler : IPointerHandler
{
    /// <summary>The pointer has moved onto this object.</summary>
    void OnHover(PointerEvent e);

    void OnHoverEnd(PointerEvent e) { }
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Every step of a press from the one in which it has travelled far enough to be a drag.</summary>
    void OnDrag(PointerEvent e);

    void OnDragEnd(PointerEvent e) { }
}
