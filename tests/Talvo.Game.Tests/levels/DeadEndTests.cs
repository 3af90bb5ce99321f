namespace Talvo.Game.Tests;

public sealed class DeadEndTests
{
    /// <summary>In StrandedGround a switch off the bee's way closes a mist across the second leg for good.</summary>
    [Fact]
    public void AMidpointThatTheRestCannotBeWonFromIsADeadEndWhichRestartLeaves()
    {
        var trials = LevelsVerb.DeadEndTrials("StrandedGround").ToDictionary(trial => trial.Name, trial => trial.Run);

        Assert.Matches("reached by .*; won from each", trials["StrandedGround midpoint 1 by moments"]());
        var failure = Assert.Throws<ReplayException>(trials["StrandedGround midpoint 1 astray"]);
        Assert.Matches("^dead ends[^$]*stray way 1, Play 0 s late .*: leg 1 of the rest never arrives, in 20", failure.Message);
        var restart = trials["StrandedGround restart"]();
        Assert.Contains("after Restart, the stored solution wins", restart, StringComparison.Ordinal);
    }
}
