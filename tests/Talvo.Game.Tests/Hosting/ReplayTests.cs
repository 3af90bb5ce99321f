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

        var (first, other, again) = (Picture(1), Picture(2), Picture(1));
        Screenshots.Close();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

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
