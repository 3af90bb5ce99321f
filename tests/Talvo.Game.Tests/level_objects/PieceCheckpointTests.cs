/*
 * Checks that the moving and switching pieces of the level PieceYard carry on after a loss just as
 * they did from the checkpoint. Record samples the level at a fixed rhythm, once from the
 * checkpoint's log line and once from the restore's, and the two series are then compared look by
 * look. A second test follows a stop totem that is queued instead of being used on pickup.
 */
namespace Talvo.Game.Tests;

public sealed class PieceCheckpointTests
{
    private const int Looks = 24;
    /// <summary>
    /// 24 looks, 17 steps apart, cover 408 steps from each starting line.
    /// </summary>
    private const int StepsBetweenLooks = 17;

    [Theory]
    [InlineData("", "draw blue 0,-4 5,-3 0,1", 1)]
    [InlineData("draw blue 0,1; play", "draw blue 0,8 5,9 0,12", 2)]
    public void After_a_loss_every_piece_goes_on_as_from_the_checkpoint(string firstLeg, string fatalPath, int checkpoint)
    {
        using var game = new GameRun();
        // Both recorders subscribe before the level loads, so that neither misses its line. The
        // lists fill up later, as the game steps.
        var first = Record(game, "[GC] Reached checkpoint", checkpoint);
        var again = Record(game, "[GC] Restoring from checkpoint", 1);

        game.Play($"level PieceYard; wait 7; {firstLeg}");
        game.Until(() => first.Count == Looks);
        game.Play($"{fatalPath}; play; until GameControl.IsGameOvering");
        // Something must have changed since the last look, or the restore would have nothing to
        // put back.
        Assert.NotEqual(first[^1].Switches, Moment.Now().Switches);
        game.Until(() => again.Count == Looks);

        Assert.All(first.Zip(again), pair =>
        {
            Assert.Equal(pair.First.Switches, pair.Second.Switches);
            Assert.All(pair.First.Enemies.Zip(pair.Second.Enemies, Vector2.Distance), apart => Assert.InRange(apart, 0, 0.15f));
        });
    }

    [Fact]
    public void A_queued_totem_waits_to_be_spent_and_a_loss_takes_it_out_of_the_queue()
    {
        using var game = GameRun.Playing("level PieceYard");
        // With this off, a totem that is picked up waits until UseStopTotem spends it.
        GameControl.FreezeImmediately = false;

        game.Play("draw blue 0,-4 5,-3 0,1; play; until GameControl.IsStopTotemActivated; expect not StopTotemScript._isStopped");
        game.Play("until GameControl.IsGameOvering; until not GameControl.IsGameOvering");
        game.Play("expect not GameControl.IsStopTotemActivated");
        game.Play("draw blue 0,1; play; walk");
        GameControl.Instance!.UseStopTotem();
        game.Play("expect StopTotemScript._isStopped; expect not GameControl.IsStopTotemActivated");
    }

    /// <summary>Looks at the level regularly from the step on which a line is logged for the given time.</summary>
    private static List<Moment> Record(GameRun game, string line, int time)
    {
        List<Moment> moments = [];
        var steps = 0;
        game.Stepped += () =>
        {
            // Once counting has begun the log is no longer searched, so later lines cannot shift
            // the rhythm.
            var hasBegun = steps > 0 || game.LogLines.Count(logged => logged.StartsWith(line, StringComparison.Ordinal)) >= time;
            if (hasBegun && ++steps % StepsBetweenLooks == 0 && moments.Count < Looks)
            {
                moments.Add(Moment.Now());
            }
        };
        return moments;
    }

    /// <summary>
    /// The test compares the two members separately, since a record compares arrays by reference
    /// and positions need a tolerance.
    /// </summary>
    private sealed record Moment(Vector2[] Enemies, string Switches)
    {
        public static Moment Now() => new(
            [.. Search.All<GenericEnemyScript>().Where(enemy => enemy.Enabled).Select(enemy => enemy.Transform.Position)],
            string.Join(' ', Search.All<HitShape>().Where(IsOfAPiece).Select(shape => $"{shape.Owner.Name}:{shape.Enabled}"))
            + $" frozen:{StopTotemScript._isStopped} shield:{Search.First<BeeScript>()!.haveShield}");

        /// <summary>
        /// Keeps only the shapes whose contact listener belongs to a piece, so other shapes cannot
        /// make two looks differ.
        /// </summary>
        private static bool IsOfAPiece(HitShape shape) => shape.Get<IContactListener>()
            is TrapColliderScript or TrapButtonScript or ShieldScript or StopTotemScript or GenericEnemyScript;
    }
}
