namespace Talvo.Game;

// Walking the resampled path, and facing along it.
public sealed partial class BeeScript
{
    /// <summary>The animator's integer that holds a <see cref="Direction"/>.</summary>
    public const string DirectionParameter = "direction";

    public const string RunningParameter = "isRunning";

    // Facing the very next point would make the bee twitch with every pixel of a hand-drawn line.
    private const int FacingSpanPoints = 30;
    private const float SamePointDistanceSquared = 1e-10f;

    private int destIndex;

    public enum Direction
    {
        UP,
        UP_RIGHT,
        RIGHT,
        DOWN_RIGHT,
        DOWN,
        DOWN_LEFT,
        LEFT,
        UP_LEFT,
        NONE,
    }

    /// <summary>The speed that the bee had on its first frame.</summary>
    public float OriginalSpeed { get; private set; }

    /// <summary>The facing for a heading: straight ones cover 30 degrees each, diagonal ones 60.</summary>
    public static Direction GetDirectionFromFacing(Vector2 dir, Vector2 refAxis) =>
        float.RadiansToDegrees(MathF.Atan2(dir.Y * refAxis.X - dir.X * refAxis.Y, Vector2.Dot(dir, refAxis))) switch
        {
            < -165 or >= 165 => Direction.DOWN,
            < -105 => Direction.DOWN_RIGHT,
            < -75 => Direction.RIGHT,
            < -15 => Direction.UP_RIGHT,
            < 15 => Direction.UP,
            < 75 => Direction.UP_LEFT,
            < 105 => Direction.LEFT,
            < 165 => Direction.DOWN_LEFT,
            _ => Direction.NONE,
        };

    /// <summary>The way a resampled path leads at one of its points. A bee in reverse backs up, still facing this way.</summary>
    public static Direction FacingAt(List<Vector2> path, int index)
    {
        var ahead = path[Math.Min(index + FacingSpanPoints, path.Count - 1)];
        return GetDirectionFromFacing(ahead - path[Math.Max(index - FacingSpanPoints, 0)], Vector2.UnitY);
    }

    /// <summary>Turns the bee towards the player.</summary>
    public void SetDirection() => Face(Direction.DOWN);

    public int GetDirection() => BeeAnimator.GetInt(DirectionParameter);

    public void ForceResetDestination()
    {
        destIndex = 0;
        Face(Direction.NONE);
    }

    public void ChangeSpeed(float factor) => speed *= factor;

    public void RevertToOriginalSpeed() => speed = OriginalSpeed;

    private void Face(Direction direction) => BeeAnimator.Set(DirectionParameter, (int)direction);

    private void Walk()
    {
        BeeAnimator.Set(RunningParameter, IsMoving);
        if (!IsMoving)
        {
            return;
        }

        if (destIndex < 0 || destIndex >= TouchPositions.Count)
        {
            Arrive();
            return;
        }

        var step = speed * Time.Delta;
        for (var left = step; left > curveLineSegment; left -= curveLineSegment)
        {
            PassPoint();
        }

        destIndex = Math.Clamp(destIndex, 0, TouchPositions.Count - 1);
        Face(FacingAt(TouchPositions, destIndex));

        var target = TouchPositions[destIndex];
        Transform.Position = Maths.MoveTowards(Transform.Position, target, step);
        if (Vector2.DistanceSquared(Transform.Position, target) < SamePointDistanceSquared)
        {
            PassPoint();
            destIndex = Math.Max(destIndex, 0);
        }
    }

    /// <summary>Aims one point further, draining the cost of the segment, or giving it back in reverse.</summary>
    private void PassPoint()
    {
        var sign = reverse ? -1 : 1;
        destIndex += sign;
        var behind = destIndex - sign;
        if (destIndex < 1 || Math.Max(destIndex, behind) >= TouchPositions.Count)
        {
            return;
        }

        var cost = Vector2.Distance(TouchPositions[destIndex], TouchPositions[behind]) * pathCostMult;
        pathCost = MathF.Max(pathCost - sign * cost, 0);
    }

    private void Arrive()
    {
        destIndex = 0;
        if (TouchPositions.Count > 0)
        {
            Transform.Position = TouchPositions[^1];
        }

        Transform.Angle = 0;
        IsMoving = false;
        SetTrailParticlesVisibility(false);
        SetDirection();
        ResetPath();
        Log.Info("Bee reached end");
        OnReachedEnd?.Invoke(this);
        Control?.OnBeeMoveEnd(this, DestEndPoint);
    }
}
