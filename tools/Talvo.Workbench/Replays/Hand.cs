namespace Talvo.Workbench;

/// <summary>Points, presses and drags: with the mouse on a desktop, with a finger on a phone. Points are screen pixels.</summary>
public sealed class Hand(GameRun game)
{
    /// <summary>World units a step: a brisk but human stroke.</summary>
    private const float Stride = 0.4f;

    /// <summary>Stands in for the camera's view where a scene has none.</summary>
    private const float UsualHalfHeight = 16;

    private const long FirstFinger = 0;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Raised for every move, press and release, before the step that takes it in.</summary>
    public event Action<string, Vector2>? Acted;

    /// <summary>True touches the screen whatever the platform.</summary>
    public bool UsesFinger { get; set; }

    private bool IsFinger => UsesFinger || Platform.IsMobile;

    private InputQueue Input => game.Host.Input;

    public void MoveTo(Vector2 point)
    {
        Position = point;
        Acted?.Invoke("move", point);
        if (!IsFinger)
        {
            Input.MouseMove(point);
        }
        else if (IsDown)
        {
            Input.Finger(FirstFinger, point);
        }

        game.Step();
    }

    public void Down()
    {
        IsDown = true;
        Acted?.Invoke("down", Position);
        if (IsFinger)
        {
            Input.Finger(FirstFinger, Position);
        }
        else
        {
            Input.MouseButton(MouseButton.Left, true);
        }

        game.Step();
    }

    public void Up()
    {
        IsDown = false;
        Acted?.Invoke("up", Position);
        if (IsFinger)
        {
            Input.FingerUp(FirstFinger);
        }
        else
        {
            Input.MouseButton(MouseButton.Left, false);
        }

        game.Step();
    }

    public void Click(Vector2 point)
    {
        MoveTo(point);
        Down();
        Up();
    }

    /// <summary>Moves through the points in straight lines, stopping on each, at an even pace or in a given time.</summary>
    public void Follow(IReadOnlyList<Vector2> points, float? seconds = null)
    {
        var length = points.Prepend(Position).Zip(points, Vector2.Distance).Sum();
        var pixelsPerUnit = Display.Height / (2 * (Camera.Main?.HalfHeight ?? UsualHalfHeight));
        var stride = seconds is { } time ? length / Math.Max(1, GameRun.StepsIn(time)) : Stride * pixelsPerUnit;
        foreach (var point in points.Where(point => point != Position))
        {
            var from = Position;
            var steps = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, point) / stride));
            for (var i = 1; i <= steps; i++)
            {
                MoveTo(Vector2.Lerp(from, point, (float)i / steps));
            }
        }
    }

    public void Stroke(IReadOnlyList<Vector2> points, float? seconds = null)
    {
        MoveTo(points[0]);
        Down();
        Follow(points, seconds);
        Up();
    }
}
