/*
 * Picks a destination, moves towards it each frame and picks the next on arrival. A patrol flips
 * dir at each end, while a wanderer draws a fresh point within the bounds. SetRandomBehaviour has
 * to run before the first frame to shape the first destination, which is worked out then from the
 * move type and range.
 */
namespace Talvo.Game;

/// <summary>An obstacle that stands, patrols or wanders within bounds.</summary>
public sealed class ObstacleScript : Component
{
    private const float ShortestRange = 2;
    private const float SlowestSpeed = 2;
    private const float MostExtraSpeed = 20;

    /// <summary>1 heads towards the maxima, anything else towards the minima.</summary>
    [Authored] public int dir;

    [Authored] public Movement moveType;
    [Authored] public float minX = -9;
    [Authored] public float maxX = 9;
    [Authored] public float minY = -16;
    [Authored] public float maxY = 16;

    /// <summary>The length of one leg of a patrol.</summary>
    [Authored] public float range = 7;

    [Authored] public float speed = 5;

    private Vector2 dest;

    public enum Movement { STATIONARY, HORIZONTAL, VERTICAL, RANDOM }

    /// <param name="diff">The higher, the farther and faster it may go.</param>
    public void SetRandomBehaviour(int diff)
    {
        range = Chance.Range(0f, diff) + ShortestRange;
        moveType = Chance.Pick(Enum.GetValues<Movement>());
        // With diff 30 the extra is capped at 20, giving speeds from 2 to 22; a wanderer keeps to
        // 2 whatever diff is.
        speed = SlowestSpeed + (moveType == Movement.RANDOM ? 0 : Chance.Range(0f, Math.Min(diff, MostExtraSpeed)));
    }

    public void InitSprite(Picture? sprite) => Require<Sprite>().Picture = sprite;

    protected override void OnFirstFrame() => dest = NextDestination(Transform.Position);

    protected override void OnUpdate()
    {
        // A stationary obstacle is at its destination on each frame, so flipping dir does nothing
        // to it.
        if (Transform.Position.IsAt(dest))
        {
            dir = dir == 1 ? 0 : 1;
            dest = NextDestination(Transform.Position);
        }

        Transform.Position = Maths.MoveTowards(Transform.Position, dest, speed * Time.Delta);
    }

    private Vector2 NextDestination(Vector2 here) => moveType switch
    {
        Movement.HORIZONTAL => here.WithX(EndOfLeg(here.X, minX, maxX)),
        Movement.VERTICAL => here.WithY(EndOfLeg(here.Y, minY, maxY)),
        Movement.RANDOM => new Vector2(Chance.Range(minX, maxX), Chance.Range(minY, maxY)),
        _ => here,
    };

    /// <summary>
    /// Legs start from the current position and are cut off at the bounds: from 5 with range 7 and
    /// max 9 it goes to 9, then back to 2, and from there on between 2 and 9.
    /// </summary>
    private float EndOfLeg(float start, float min, float max) =>
        dir == 1 ? Math.Min(start + range, max) : Math.Max(start - range, min);
}
