/*
 * Keeps a player's achievements and scores in one JSON file, with the record held in memory
 * between calls. SignIn reads the file and must come first, since both reports answer false until
 * then. A report that beats the stored value goes through Keep, which writes a changed copy before
 * that copy replaces the record in memory. The public methods call their answer before they
 * return.
 */
using System.Text.Json;

namespace Talvo.Game;

/// <summary>Keeps the local player's best progress and scores in a file of the data folder.</summary>
public sealed class LocalGamesService(string folder, IEnumerable<string> achievementIds) : IGamesService
{
    public const string FileName = "achievements.json";

    private static readonly JsonSerializerOptions s_format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly SafeFile _file = new(Path.Combine(folder, FileName));
    private readonly string[] _achievementIds = [.. achievementIds];
    private Bests _bests = new([], []);

    public bool IsSignedIn { get; private set; }

    public void SignIn(Action<bool> answer)
    {
        // A null from Read keeps the record already in memory, which is empty at first, and the
        // sign-in still succeeds.
        _bests = _file.Read(Parse) ?? _bests;
        IsSignedIn = true;
        answer(true);
    }

    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> answer) =>
        answer([.. _achievementIds.Select(id => new AchievementProgress(id, Percent(id)))]);

    public void ReportProgress(string achievementId, double percent, Action<bool> answer)
    {
        var isValid = IsSignedIn && _achievementIds.Contains(achievementId) && double.IsFinite(percent);
        // With nothing stored, Percent gives 0, so a report of 0 or less answers true without a
        // write.
        answer(isValid && (percent <= Percent(achievementId)
            || Keep(_bests with { Achievements = new(_bests.Achievements) { [achievementId] = percent } })));
    }

    public void ReportScore(string leaderboardId, long score, Action<bool> answer)
    {
        var isValid = IsSignedIn && leaderboardId != "";
        // A board without a score counts as long.MinValue, so a first score of 0 or even -5 is
        // still written.
        answer(isValid && (score <= _bests.Scores.GetValueOrDefault(leaderboardId, long.MinValue)
            || Keep(_bests with { Scores = new(_bests.Scores) { [leaderboardId] = score } })));
    }

    /// <summary>
    /// The JSON text null deserialises to null without an error, so it is turned into an exception
    /// here.
    /// </summary>
    private static Bests Parse(string text) =>
        JsonSerializer.Deserialize<Bests>(text, s_format) ?? throw new FormatException("The file holds no record.");

    /// <summary>
    /// Clamped on reading because ReportProgress stores the percentage as it was given, with no
    /// upper limit.
    /// </summary>
    private double Percent(string id) => Math.Clamp(_bests.Achievements.GetValueOrDefault(id), 0, AchievementProgress.Whole);

    /// <summary>What could not be written does not count, so that the next report tries again.</summary>
    private bool Keep(Bests bests)
    {
        if (!_file.Write(JsonSerializer.Serialize(bests, s_format)))
        {
            return false;
        }

        _bests = bests;
        return true;
    }

    private sealed record Bests(Dictionary<string, double> Achievements, Dictionary<string, long> Scores);
}
