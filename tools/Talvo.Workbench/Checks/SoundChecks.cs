/*
 * Verifies each clip under the sounds folder and, in one further check, compares the sound table
 * with both the clips and the code. A sound's id serves as an index into the rows, so CheckTable
 * first tests that position and id agree; the ids that the game uses are then looked up by
 * position.
 */
using System.Reflection;

namespace Talvo.Workbench;

/// <summary>Every clip decodes, and every sound id of the code is a row of the table that has one.</summary>
internal static class SoundChecks
{
    public static IEnumerable<Check> All() => Resources.List<SoundClip>("Sounds")
        .Select(path => new Check(path, () => Resources.Load<SoundClip>(path).Verify()))
        .Append(new Check("sounds.csv", CheckTable));

    private static void CheckTable()
    {
        var rows = SoundManager.ReadSoundTable();
        // Ids 0, 1, 3 give 2, the first position that disagrees. The default is -1 because 0 is a
        // real position.
        var shifted = Enumerable.Range(0, rows.Count).FirstOrDefault(id => rows[id].soundId != id, -1);
        if (shifted >= 0)
        {
            Log.Error($"row {shifted} is missing or malformed, which shifts every later id");
        }

        foreach (var row in rows.Where(row => row.soundName != "" && row.soundClip is null))
        {
            Log.Error($"row {row.soundId} names the clip \"{row.soundName}\", which does not load");
        }

        foreach (var id in NamedIds().Where(id => rows.ElementAtOrDefault(id) is null or { soundName: "" }))
        {
            Log.Error($"the game plays sound {id}, which has no clip");
        }
    }

    /// <summary>
    /// The arrays are added by name, as the prefix finds only the single ids.
    /// </summary>
    private static IEnumerable<int> NamedIds() => typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.Name.StartsWith("SOUND_", StringComparison.Ordinal))
        .Select(field => (int)field.GetValue(null)!)
        .Concat([.. SoundManager.crystalBrushedSFXs, .. SoundManager.crystalCollectSFXs, .. SoundManager.enemyHitSFXs]);
}
