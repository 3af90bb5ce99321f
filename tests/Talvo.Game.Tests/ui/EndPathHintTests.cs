/*
 * Brings a level to one of five moments with a script, then compares the end-path hint with the
 * string that belongs to that moment. A row whose hint is null expects the label to be hidden.
 */
namespace Talvo.Game.Tests;

/// <summary>What the landscape HUD's end-path hint says, if it shows at all.</summary>
public sealed class EndPathHintTests
{
    /// <summary>
    /// RedWalking extends this script and the midpoint row extends RedWalking, so a change here
    /// shifts three rows.
    /// </summary>
    private const string RedReady = "level RedLane; stroke RedBee RedNear in 0.3; wait 0.5";
    private const string RedWalking = $"{RedReady}; key Space; wait 0.5";
    private const string BlueWalking = "level 4-1; draw blue -0.2,-6.4 -5.6,0.5 0.2,7.4 1.8,10.2; play; wait 0.5";
    private const string BothWalking =
        "level 4-3; draw blue -6.2,-1.2 5.8,1.8 7.4,9.4; draw red -6,-5.8 -6.2,-1.2 5.8,1.8 6.2,6.4 2.6,10; play; wait 0.5";

    [Theory]
    [InlineData("the red bee alone, ready", RedReady, false, tq_string.Play)]
    [InlineData("the red bee alone, walking", RedWalking, true, tq_string.Boost)]
    [InlineData("the red bee alone, at its midpoint", $"{RedWalking}; until GameControl.EndPointCount == 1; ready; wait 0.5",
        false, tq_string.Play)]
    [InlineData("the blue bee alone, which can boost", BlueWalking, true, null)]
    [InlineData("both bees, which can boost", BothWalking, true, null)]
    public void TheHintOffersABoostOnlyWhileTheRedBeeWalksAlone(string moment, string script, bool walking, tq_string? hint)
    {
        using var game = GameRun.Playing(script);
        // Makes sure the script really reached the state that the row describes, as the hint
        // proves nothing at another moment.
        Assert.True(GameControl.Instance!.IsMoving() == walking, moment);

        var label = Search.ByName("EndPathHint")!.Require<Label>();
        // A hidden label counts as null, whatever text it still holds.
        Assert.Equal(hint is { } key ? StringManager.Instance!.GetString(key) : null, label.IsShown ? label.Text : null);
    }
}
