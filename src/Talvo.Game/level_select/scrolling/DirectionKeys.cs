/*
 * Checks input against the time of the last move: a new one is given only once the cooldown has
 * passed, and letting go clears that time so that the next press answers at once.
 */
using static Talvo.Game.BeeScript;

namespace Talvo.Game;

/// <summary>Turns the direction buttons and axes into single moves, which repeat while one is held.</summary>
public sealed class DirectionKeys(float cooldown)
{
    private const float Tilt = 0.5f;

    private float _lastScrollHoldTime = float.NegativeInfinity;

    /// <summary>This frame's move, or NONE. Call it once a frame.</summary>
    public Direction Read(bool withVertical)
    {
        var axes = new Vector2(Input.Axis("Horizontal"), withVertical ? Input.Axis("Vertical") : 0);
        var move = Time.Now - _lastScrollHoldTime >= cooldown ? Wanted(axes, withVertical) : Direction.NONE;
        if (move != Direction.NONE)
        {
            _lastScrollHoldTime = Time.Now;
        }

        // Has to come after the time is stored, since it may clear it again in the same frame.
        // Without it, quick separate taps would be held back by the cooldown.
        if (axes == Vector2.Zero || Input.Released("Right") || Input.Released("Left")
            || (withVertical && (Input.Released("Up") || Input.Released("Down"))))
        {
            _lastScrollHoldTime = float.NegativeInfinity;
        }

        return move;
    }

    /// <summary>
    /// When several are held, right wins over left, and sideways over up and down.
    /// </summary>
    private static Direction Wanted(Vector2 axes, bool withVertical) =>
        Input.Pressed("Right") || axes.X >= Tilt ? Direction.RIGHT
        : Input.Pressed("Left") || axes.X <= -Tilt ? Direction.LEFT
        : !withVertical ? Direction.NONE
        : Input.Pressed("Up") || axes.Y >= Tilt ? Direction.UP
        : Input.Pressed("Down") || axes.Y <= -Tilt ? Direction.DOWN
        : Direction.NONE;
}
