/*
 * Carries the blue and red paths on a scene object of its own from Play to a restore. GameControl
 * creates one at each Play and calls Record; RestorePath later calls LayAgain and destroys the
 * object, so a recording is laid at most once.
 */
namespace Talvo.Game;

/// <summary>The paths as they stood at Play, kept so that a loss can lay them again.</summary>
public sealed class PointsSaver : Component
{
    public List<Vector2>? BluePoints;
    public List<Vector2>? RedPoints;
    public List<Vector2>? BlueDisplayPoints;
    public List<Vector2>? RedDisplayPoints;
    public Vector2 BlueEndPointPos;
    public Vector2 RedEndPointPos;

    public static PointsSaver CreatePointsSaver() => new SceneObject("PointsSaver").Add<PointsSaver>();

    public void Record(BeeScript? blue, BeeScript? red)
    {
        // A bee without a valid path records nothing, so its lists stay null and Lay passes those
        // nulls on.
        if (blue is { isValidPath: true })
        {
            (BluePoints, BlueDisplayPoints, BlueEndPointPos) = PathOf(blue);
        }

        if (red is { isValidPath: true })
        {
            (RedPoints, RedDisplayPoints, RedEndPointPos) = PathOf(red);
        }
    }

    public void LayAgain(BeeScript? blue, BeeScript? red)
    {
        Lay(blue, BluePoints, BlueDisplayPoints, BlueEndPointPos);
        Lay(red, RedPoints, RedDisplayPoints, RedEndPointPos);
    }

    private static (List<Vector2>, List<Vector2>, Vector2) PathOf(BeeScript bee) =>
        (bee.TouchPositions, bee.DisplayTouchPositions, bee.DestEndPoint?.Transform.Position ?? default);

    private static void Lay(BeeScript? bee, List<Vector2>? points, List<Vector2>? displayPoints, Vector2 end)
    {
        if (bee is null)
        {
            return;
        }

        bee.SetTouchPositions(points, displayPoints, isPartialPath: false);
        // The crystal is sought by position and tag, not held by reference; if none is found, the
        // bee keeps its present one.
        bee.DestEndPoint = EndPointScript.GetClosestWhole(end, bee.Owner.Tag) ?? bee.DestEndPoint;
    }
}
