/*
 * Follows one finger and turns its touches into calls on handlers. The constructor looks up the
 * nearest press owner and the nearest drag handler under the finger separately, since they may be
 * different objects, and tells the owner of the press. Each later touch goes to Follow, which
 * reports drags until a touch that is over leads to Lift and a false result.
 */
namespace Talvo.Engine;

/// <summary>One finger or mouse press from going down to lifting.</summary>
internal sealed class Press
{
    private const float DragPixels = 10;

    private readonly Vector2 _start;
    private readonly Vector2 _worldStart;
    private readonly SceneObject? _draggable;
    /// <summary>
    /// Null when nothing under the finger takes presses, and again after Release, so that an owner
    /// hears of its release once.
    /// </summary>
    private SceneObject? _owner;
    private bool _isDragging;

    public Press(Touch touch)
    {
        (TouchId, _start, _worldStart) = (touch.Id, touch.Position, Pointer.ToWorld(touch.Position));
        var under = Picker.At(touch.Position);
        _owner = Handlers.Nearest<IPressOwner>(under);
        _draggable = Handlers.Nearest<IDragHandler>(under);
        Handlers.Tell(_owner, EventOf(touch), static (IPressHandler handler, PointerEvent e) => handler.OnPress(e));
    }

    public int TouchId { get; }

    /// <summary>False once the press is over.</summary>
    public bool Follow(Touch touch)
    {
        var e = EventOf(touch);
        if (touch.IsOver)
        {
            Lift(e, mayClick: touch.Phase == FingerPhase.Ended);
            return false;
        }

        // Once set this stays set, so a finger that returns to its start is still dragging. A move
        // of (6, 8) is exactly 10 and does not count yet.
        _isDragging |= _draggable is not null && Vector2.Distance(touch.Position, _start) > DragPixels;
        if (_isDragging)
        {
            // A drag that belongs to another object ends the owner's press early, and the lift
            // then clicks nothing. An object that is both keeps its press and can still be
            // clicked.
            if (_owner != _draggable)
            {
                Release(e);
            }

            Handlers.Tell(_draggable, e, static (IDragHandler handler, PointerEvent e) => handler.OnDrag(e));
        }

        return true;
    }

    private void Lift(PointerEvent e, bool mayClick)
    {
        // Chosen before Release, which clears the owner.
        var clicked = mayClick && Handlers.Nearest<IPressOwner>(Picker.At(e.Position)) == _owner ? _owner : null;
        Release(e);
        Handlers.Tell(clicked, e, static (IClickHandler handler, PointerEvent e) => handler.OnClick(e));
        Handlers.Tell(_isDragging ? _draggable : null, e, static (IDragHandler handler, PointerEvent e) => handler.OnDragEnd(e));
    }

    private void Release(PointerEvent e)
    {
        Handlers.Tell(_owner, e, static (IReleaseHandler handler, PointerEvent e) => handler.OnRelease(e));
        _owner = null;
    }

    private PointerEvent EventOf(Touch touch) =>
        new(touch.Position, touch.Delta, _start, Pointer.ToWorld(touch.Position), _worldStart);
}
