/*
 * Moves between the object's starting position and a point distToMove below it, swapping goals on
 * arrival.
 */
namespace Talvo.Game;

/// <summary>Slides its object down and up again at a steady speed.</summary>
public sealed class MoveUpAndDownScript : Component
{
    [Authored] private float distToMove = 4;

    /// <summary>Units a second.</summary>
    [Authored] private float speed = 0.2f;

    private Vector2 origPosition;
    private Vector2 target;
    private bool isMovingToTarget = true;

    protected override void OnFirstFrame()
    {
        origPosition = Transform.Position;
        target = origPosition - new Vector2(0, distToMove);
    }

    protected override void OnUpdate()
    {
        var goal = isMovingToTarget ? target : origPosition;
        var next = Maths.MoveTowards(Transform.Position, goal, speed * Time.Delta);
        Transform.Position = next;
        // Flips only in the frame that lands exactly on the goal; 4 units at 0.2 a second take
        // about 20 seconds each way.
        isMovingToTarget ^= next == goal;
    }
}
