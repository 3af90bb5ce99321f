namespace Talvo.Game;

/// <summary>Goes round the places where its children, and last of all itself, stood when it was made.</summary>
public sealed class GenericMovementScript : Component
{
    private const string TrailName = "TrailRenderer";

    [Authored] public Movement moveType;
    [Authored] public float moveSpeed = 5;

    /// <summary>Seconds to wait before setting off for each point; ignored unless there is one for every point.</summary>
    [Authored] public List<float> delayB4NextPt = [];

    private List<Vector2> waypoints = [];
    private int dest;
    private float timer;

    public enum Movement { STATIONARY, WAYPOINT }

    public bool Move { get; set; }

    protected override void OnCreate()
    {
        Move = moveType != Movement.STATIONARY;
        waypoints =
        [
            .. Owner.SelfAndDescendants()
                .Where(point => point != Owner && point.Name != TrailName)
                .Select(point => point.Transform.Position),
            Transform.Position,
        ];
        if (delayB4NextPt.Count != waypoints.Count)
        {
            delayB4NextPt = [.. new float[waypoints.Count]];
        }

        timer = delayB4NextPt[0];
    }

    protected override void OnUpdate()
    {
        if (!Move || moveType != Movement.WAYPOINT)
        {
            return;
        }

        if (timer > 0)
        {
            timer -= Time.Delta;
            return;
        }

        Transform.Position = Maths.MoveTowards(Transform.Position, waypoints[dest], moveSpeed * Time.Delta);
        if (Transform.Position.IsAt(waypoints[dest]))
        {
            dest = (dest + 1) % waypoints.Count;
            timer = delayB4NextPt[dest];
        }
    }
}
