/*
 * Carries out the script's commands for pointer, fingers, buttons and sticks. Hand, Input and
 * Point go through EnsureStarted, so a script need not start the game before its first input. A
 * report is queued and then followed by a step, made by Send here or by Hand itself, because the
 * game takes input in when it steps. A closing time such as "for 2" is cut off before the other
 * words are read.
 */
namespace Talvo.Workbench;

internal sealed partial class ReplayPlayer
{
    private Pad _pad = new(1);

    private Hand Hand => game.EnsureStarted().Hand;

    private InputQueue Input => game.EnsureStarted().Host.Input;

    private Vector2 Point(string word)
    {
        // ScreenPoint is static and is given no game, so the start has to be ensured before the
        // call.
        game.EnsureStarted();
        return Stage.ScreenPoint(word);
    }

    private void Send(Action<InputQueue> report)
    {
        report(Input);
        game.Step();
    }

    private void Down(ReplayLine line)
    {
        if (line.Words is [var point])
        {
            Hand.MoveTo(Point(point));
        }

        Hand.Down();
    }

    private void Click(ReplayLine line)
    {
        var (rest, seconds) = line.SplitNumber("for");
        Down(rest);
        game.Wait(seconds ?? 0);
        Hand.Up();
    }

    private void Trace(ReplayLine line, Action<IReadOnlyList<Vector2>, float?> trace)
    {
        var (rest, seconds) = line.SplitNumber("in");
        // All points are worked out before the hand moves, so they hold for the moment the command
        // begins. Reading rest[0] reports a missing word when no point is given.
        trace([Point(rest[0]), .. rest.Words.Skip(1).Select(Point)], seconds);
    }

    private void Finger(ReplayLine line)
    {
        var (rest, pressure) = line.SplitNumber("pressure");
        // Number 0 is also the finger that Hand uses, so a script that mixes both works one and
        // the same finger.
        var finger = (long)Parse.Number(rest[0]);
        if (rest[1] == "up")
        {
            Send(input => input.FingerUp(finger));
        }
        else
        {
            Send(input => input.Finger(finger, Point(rest[1]), pressure ?? 0));
        }
    }

    private void WorkPad(PadButton button, bool down) => Input.PadButton(_pad, button, down);

    /// <summary>Works the buttons that the first word names ("LeftAlt+N"): down, up, or both with a time between.</summary>
    private void Work<T>(ReplayLine line, Action<T, bool> set) where T : struct, Enum
    {
        var (rest, seconds) = line.SplitNumber("for");
        // The list is complete before anything is pressed, so a misspelt second button throws
        // while the first is still up.
        var buttons = rest[0].Split('+').Select(Parse.Choice<T>).ToList();
        if (rest.Words is not ([_] or [_, "down" or "up"]))
        {
            throw new ReplayException("after the button comes \"down\", \"up\", \"for SECONDS\" or nothing");
        }

        if (rest.Words is not [_, "up"])
        {
            // The buttons of "LeftAlt+N" go down before a single step, so the game sees them
            // together. After "down" the release below is left out and they stay held.
            Send(_ => buttons.ForEach(button => set(button, true)));
        }

        game.Wait(seconds ?? 0);
        if (rest.Words is not [_, "down"])
        {
            Send(_ => buttons.ForEach(button => set(button, false)));
        }
    }

    private void Stick(ReplayLine line)
    {
        var (rest, seconds) = line.SplitNumber("for");
        Send(input => input.PadStick(_pad, Parse.Pair(rest[0])));
        // Without a time the stick stays tilted until a later command moves it; "0,1 for 2" tilts
        // it, waits 2 seconds and centres it.
        if (seconds is null)
        {
            return;
        }

        game.Wait(seconds.Value);
        Send(input => input.PadStick(_pad, Vector2.Zero));
    }
}
