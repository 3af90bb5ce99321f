/*
 * Plays a level, wins it and opens it again, then reads the flag for a first attempt from the
 * analytics file.
 */
using System.Text.Json;

namespace Talvo.Game.Tests;

public sealed class EventLogTests
{
    [Fact]
    public void A_level_start_says_whether_the_level_has_never_been_won()
    {
        using var game = GameRun.Playing("level 1-4; solve 1-4; until scene 1-5 within 20; until object BlueBee; level 1-4");

        // Winning 1-4 turns its flag from 1 to 0, while 1-5, reached in between, starts with its
        // own 1.
        Assert.Equal([("LevelStart004", 1), ("LevelStart005", 1), ("LevelStart004", 0)], LevelStarts(game));
    }

    /// <summary>
    /// Each line of the file is a JSON object of its own; other events are dropped and the file's
    /// order is kept.
    /// </summary>
    private static List<(string, int)> LevelStarts(GameRun game) =>
    [
        .. File.ReadLines(Path.Combine(game.DataFolder, LocalAnalyticsService.FileName))
            .Select(line => JsonElement.Parse(line))
            .Where(entry => entry.GetProperty("event").GetString()!.StartsWith("LevelStart", StringComparison.Ordinal))
            .Select(entry => (entry.GetProperty("event").GetString()!, entry.GetProperty("fields").GetProperty("Is First Time").GetInt32())),
    ];
}
