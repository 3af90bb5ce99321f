namespace Talvo.Workbench;

internal enum PilotDevice { Pointer, Keyboard, Pad }

/// <summary>Draws and confirms with the keyboard or with a pad, where <see cref="Hand"/> would point.</summary>
internal sealed class Helm(GameRun game, PilotDevice device, Pad pad)
{
    /// <summary>World units that the head of a path moves in a step at full tilt.</summary>
    private const float Stride = 0.2f;

    /// <summary>Keys know eight directions; aiming this little way ahead keeps their zigzag close to the line.</summary>
    private const float LookAhead = 0.6f;

    private const float KeyAngle = 45;
    private const float PatienceSeconds = 6;

    private readonly HashSet<Key> _heldKeys = [];

    /// <summary>How near a point the head can surely be brought.</summary>
    private float Reach => device == PilotDevice.Pad ? Stride * 0.55f : Stride;

    private InputQueue Input => game.Host.Input;

    public void Confirm() => Press(Key.Enter, PadButton.South);

    public void EndPathOrPlay() => Press(Key.Space, PadButton.West);

    public void HoldAbility(bool isBlue, bool down) =>
        Set(isBlue ? Key.Left : Key.Right, isBlue ? PadButton.LeftTrigger : PadButton.RightTrigger, down);

    /// <summary>Switches to a bee; the next movement starts its path anew.</summary>
    public void SwitchTo(BeeScript bee)
    {
        var bees = GameControl.Instance!.bees;
        for (var presses = 0; presses < bees.Count; presses++)
        {
            Press(Key.Tab, PadButton.North);
            if (Probe.Read("KeyBeeController._selectedBeeId") is int id && bees[id] == bee)
            {
                return;
            }
        }

        throw new ReplayException($"the switch button did not reach the {bee.Owner.Tag} bee");
    }

    /// <summary>Moves the free cursor to a point and presses the erase button.</summary>
    public void EraseAt(Vector2 point)
    {
        var cursor = ((Sprite)Probe.Read("KeyBeeController._cursor")!).Transform;
        Steer(() => cursor.Position, cursor.Position, point);
        Tilt(Vector2.Zero);
        Press(Key.Backspace, PadButton.East);
    }

    /// <summary>Steers the head of a bee's path through the points, and ends the path.</summary>
    public void Draw(BeeScript bee, IEnumerable<Vector2> points)
    {
        var from = bee.IsDrawing ? Head() : bee.Transform.Position;
        foreach (var point in points)
        {
            Steer(Head, from, point);
            from = point;
        }

        Tilt(Vector2.Zero);
        EndPathOrPlay();

        Vector2 Head() => bee is { IsDrawing: true, TouchPositions: [.., var head] } ? head : bee.Transform.Position;
    }

    // A point inside an obstacle is never reached: like a player, this pushes for a while and goes on.
    private void Steer(Func<Vector2> position, Vector2 from, Vector2 to)
    {
        var (along, length) = ((to - from).Normalised(), Vector2.Distance(from, to));
        for (var step = 0; step < GameRun.StepsIn(PatienceSeconds) && Vector2.Distance(position(), to) > Reach; step++)
        {
            var aim = from + along * MathF.Min(Vector2.Dot(position() - from, along) + LookAhead, length);
            Tilt((aim - position()).Normalised());
            game.Step();
        }
    }

    private void Tilt(Vector2 direction)
    {
        if (device == PilotDevice.Pad)
        {
            Input.PadStick(pad, direction);
            return;
        }

        var threshold = MathF.Sin(float.DegreesToRadians(KeyAngle / 2));
        Hold(Key.D, direction.X > threshold);
        Hold(Key.A, direction.X < -threshold);
        Hold(Key.W, direction.Y > threshold);
        Hold(Key.S, direction.Y < -threshold);
    }

    private void Hold(Key key, bool down)
    {
        if (down ? _heldKeys.Add(key) : _heldKeys.Remove(key))
        {
            Input.Key(key, down);
        }
    }

    private void Press(Key key, PadButton button)
    {
        Set(key, button, down: true);
        game.Step();
        Set(key, button, down: false);
        game.Step();
    }

    private void Set(Key key, PadButton button, bool down)
    {
        if (device == PilotDevice.Pad)
        {
            Input.PadButton(pad, button, down);
        }
        else
        {
            Input.Key(key, down);
        }
    }
}
