namespace Talvo.Game;

/// <summary>Names the first node of a drawing and the file that belongs to it. It has no behaviour.</summary>
public sealed class DrawingRecorder : Component
{
    public const string _saveFile = "drawing_save.txt";

    [Authored] private WaypointNode? _firstWaypoint;

    public WaypointNode? FirstWaypoint => _firstWaypoint;
}
