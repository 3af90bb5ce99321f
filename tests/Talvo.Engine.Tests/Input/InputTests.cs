/*
 * Feeds raw device events into the host's queue and checks what Input reports after each step.
 * Events wait in the queue until a step takes them, and changes that would hide each other, such
 * as the down and up of one key, are spread over successive steps.
 */
namespace Talvo.Engine.Tests;

public sealed class InputTests : EngineTest
{
    private static readonly Pad s_pad = new(1);

    private static InputQueue Devices => Platform.Host.Input;

    [Fact]
    public void TapsFasterThanAStepAreAllSeen()
    {
        foreach (var down in new[] { true, false, true, false })
        {
            Devices.Key(Key.A, down);
        }

        Assert.Equal(["down", "up", "down", "up", ""],
            Watch(5, () => Input.Pressed("Left") ? "down" : Input.Released("Left") ? "up" : ""));
    }

    [Fact]
    public void AFlickOfTheMouseIsATouchThatBeginsMovesAndEndsWhereItDid()
    {
        Devices.MouseMove(new(1, 0));
        Devices.MouseButton(MouseButton.Left, true);
        Devices.MouseMove(new(2, 0));
        Devices.MouseMove(new(3, 0));
        Devices.MouseButton(MouseButton.Left, false);
        Devices.MouseMove(new(4, 0));

        // The moves to 2 and 3 merge into one step with a delta of 2, but the move to 4 waits
        // until the release has been seen at 3.
        var seen = Watch(4, () =>
            $"{Input.MousePosition.X} {string.Concat(Input.Touches.Select(t => $"{t.Phase} {t.Position.X} {t.Delta.X}"))}");

        Assert.Equal(["1 Began 1 0", "3 Moved 3 2", "3 Ended 3 0", "4 "], seen);
    }

    [Fact]
    public void OnlyTheFirstFingerWorksTheMouse()
    {
        Devices.Finger(70, new(1, 1));
        Step();
        Assert.True(Input.Tapped);

        Devices.Finger(71, new(9, 9));
        Step();
        Assert.Equal((false, new Vector2(1, 1)), (Input.Tapped, Input.MousePosition));
        Assert.Equal([0, 1], Input.Touches.Select(touch => touch.Id));

        Devices.FingerUp(70);
        // The first step reports the lifted finger as ended and the second drops it. The other
        // finger keeps id 1 and does not take over the mouse.
        Step(2);
        Assert.False(Input.Held(MouseButton.Left));
        Assert.Equal(1, Assert.Single(Input.Touches).Id);
    }

    [Fact]
    public void LosingTheFocusLetsGoOfEverything()
    {
        Devices.Key(Key.Left, true);
        Devices.MouseButton(MouseButton.Left, true);
        Devices.ReleaseAll();
        // One step shows the presses, the next their release.
        Step(2);

        Assert.True(Input.Released("Left"));
        Assert.Equal(FingerPhase.Canceled, Assert.Single(Input.Touches).Phase);
    }

    [Fact]
    public void APadSteersUntilItIsUnpluggedWhateverAnIdleOneDoes()
    {
        Devices.PadStick(s_pad, new(-1, 0));
        Devices.PadStick(new Pad(2, IsPlayStation: true), new(0.1f, 0));
        Step();
        Assert.Equal((-1f, InputDevice.Pad), (Input.Axis("Horizontal"), Input.LastDevice));

        // A pressed button outweighs the stick, which is still held at -1.
        Devices.PadButton(s_pad, PadButton.Right, true);
        Step();
        Assert.Equal(1, Input.Axis("Horizontal"));

        Devices.PadUnplugged(s_pad);
        Step();
        // The second pad still leans by 0.1, which counts as rest, so unplugging the first brings
        // the axis to 0.
        Assert.Equal((0f, InputDevice.Keyboard), (Input.Axis("Horizontal"), Input.LastDevice));
    }

    private static List<string> Watch(int steps, Func<string> describe) => [.. Enumerable.Range(0, steps).Select(_ =>
    {
        Step();
        return describe();
    })];
}
