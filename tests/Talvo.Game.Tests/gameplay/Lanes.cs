/*
 * Gives tests on the level TwoLanes their common strokes and a view of its controller and bees,
 * looked up anew on each read, so they stay current after a restart.
 */
namespace Talvo.Game.Tests;

/// <summary>Moves on the test level "TwoLanes".</summary>
internal static class Lanes
{
    public const string FirstLeg = "stroke BlueBee BlueNear in 0.3; stroke RedBee RedNear in 0.3";
    public const string ToMidpoint = $"{FirstLeg}; key Space; until GameControl.EndPointCount == 2";

    public static GameControl Controller => GameControl.Instance!;

    public static BeeScript Blue => Controller.GetBeeScript(Tags.BLUE)!;

    public static BeeScript Red => Controller.GetBeeScript(Tags.RED)!;

    public static GameRun Playing(string script = "") => GameRun.Playing($"level TwoLanes; step 2\n{script}");
}
