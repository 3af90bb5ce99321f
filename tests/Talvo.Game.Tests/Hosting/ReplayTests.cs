/*
 * Runs replay scripts through GameRun and judges them by their pictures or by the message of the
 * ReplayException they end in. The scripts are one-line commands parted by semicolons or line
 * breaks.
 */
namespace Talvo.Game.Tests;

public sealed class ReplayTests
{
    [Fact]
    public void TheSameReplayGivesTheSamePixelsAndAnotherSeedOthers()
    {
        static byte[] Picture(int seed)
        {
            using var game = GameRun.Playing($"seed {seed}; include engine/showcase.replay");
            return Screenshots.TakePng();
        }

        // Seed 1 is played again after seed 2, so state left over from another run would show as a
        // difference too.
        var (first, other, again) = (Picture(1), Picture(2), Picture(1));
        // Comes before the comparisons so that a failed one cannot skip it.
        Screenshots.Close();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// The stories are regular expressions: [^$]* also runs across line breaks, which the dot does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("draw blue 0,10.5; play at 1.6 every 2.5; draw blue 0,0", "lost[^$]*HIT.*Orb")]
    [InlineData("draw blue -12,-4 -7,6 0,10.5; play; ready", "clipped at -8.9[^$]*HIT.*Mist")]
    [InlineData("draw blue 3,0 0,10.5; erase 3,0 6,4", "ends at 6.0,4.0, not on one of its crystals")]
    [InlineData("draw blue 0,10.5; play at 2", "too late")]
    public void AnAttemptAtALevelThatFailsTellsWhatHappened(string attempt, string story) =>
        Assert.Matches(story, Assert.Throws<ReplayException>(() => GameRun.Playing($"level ProvingGround; {attempt}")).Message);

    /// <summary>
    /// A name that cannot be read must fail even under != or not, or a misspelt check would pass
    /// unnoticed.
    /// </summary>
    [Theory]
    [InlineData("expect Camera.HalfHeight > 6", "Camera.HalfHeight is 6")]
    [InlineData("expect Camera.HalfHeigth != 6", "nothing to read")]
    [InlineData("expect not text \"path\"", "the texts are")]
    [InlineData("until object Nothing within 1", "no active object")]
    [InlineData("expect not GameControl.IsWinning", "is null")]
    [InlineData("click Nothing", "no active object")]
    [InlineData("key Enter dwon", "after the button")]
    [InlineData("start Nowhere", "no scene is named")]
    public void AScriptThatIsWrongFailsAndSaysWhereAndWhy(string command, string reason)
    {
        var failure = Assert.Throws<ReplayException>(() => GameRun.Playing($"start Showcase # a comment\n{command}"));

        Assert.StartsWith("line:2", failure.Message, StringComparison.Ordinal);
        Assert.Contains(reason, failure.Message, StringComparison.Ordinal);
    }
}
