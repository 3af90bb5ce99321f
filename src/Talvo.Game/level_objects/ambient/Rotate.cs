namespace Talvo.Game;

/// <summary>Spins its object about an axis; about a random one when none is given.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second.</summary>
    [Authored] public float speed = 30;

    /// <summary>[0, 0, 1] turns it in the plane of the screen; x and y tumble it.</summary>
    [Authored] public Vector3 axis;

    protected override void OnFirstFrame()
    {
        Get<Mesh>()?.SortingLayer = SortingLayers.FOREGROUND;
        if (axis == Vector3.Zero)
        {
            axis = new Vector3(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f), Chance.Range(-1f, 1f));
        }
    }

    protected override void OnUpdate()
    {
        var turn = axis == Vector3.Zero ? axis : Vector3.Normalize(axis) * speed * Time.Delta;
        Transform.Tilt += new Vector2(turn.X, turn.Y);
        Transform.LocalAngle = (Transform.LocalAngle + turn.Z) % 360;
    }
}
