/*
 * Lets a script play levels through the Pilot: it chooses the device, presses play, uses abilities
 * and runs a level's stored solution.
 */
namespace Talvo.Workbench;

internal sealed partial class ReplayPlayer
{
    /// <summary>The talk at the end of the level before, left to run by itself, can last half a minute.</summary>
    private const float NextLevelSeconds = 60;

    private Pilot Pilot => game.EnsureStarted().Pilot;

    /// <summary>
    /// The helm is given the pad held now; "plug" replaces _pad without touching the helm.
    /// </summary>
    private void Use(PilotDevice device) => game.Pilot.Helm = device == PilotDevice.Pointer ? null : new Helm(game, device, _pad);

    private void PressPlay(ReplayLine line)
    {
        // "every" stands last, so it is cut off first: "at 3 every 1.5" gives the period 1.5, then
        // the time 3, and leaves no words.
        var (timed, period) = line.SplitNumber("every");
        var (rest, time) = timed.SplitNumber("at");
        if (rest.Words is not [] || (period is not null && time is null) || period <= 0)
        {
            throw new ReplayException("write \"play\", \"play at SECONDS\" or \"play at SECONDS every PERIOD\"");
        }

        Pilot.Play(time, period);
    }

    private void Boost(ReplayLine line)
    {
        if (line.Words is not [var colour, "at", var after, "for", var seconds])
        {
            throw new ReplayException("write \"boost COLOUR at SECONDS for SECONDS\"");
        }

        Pilot.UseAbility(colour, Parse.Number(after), Parse.Number(seconds));
    }

    private void Solve(string level)
    {
        // Nothing is loaded here: an earlier command or the end of the level before has to bring
        // the level up.
        game.Until(() => GeneralTools.GetLoadedLevelName() == level, NextLevelSeconds, $"level {level}");
        // The stored lines go through Play, so a failure names its place in the solution as well
        // as the "solve" line.
        Play(Solution.Of(level).Win);
        if (!Pilot.AwaitEnd())
        {
            throw Pilot.Failure("lost");
        }
    }
}
