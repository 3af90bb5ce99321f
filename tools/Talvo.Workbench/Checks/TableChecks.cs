/*
 * Makes a check for each level of the catalogue, secret ones included, and one for the dialog file
 * as a whole. A level needs a title among the text keys and a whole number in both path cost
 * columns. Dialog ids are tested for repeats, for the level that their first part names, and for
 * the ids that code asks for. Problems are logged, not thrown, so one check can report several.
 */
namespace Talvo.Workbench;

/// <summary>The level catalogue, the level table, the strings table and the dialog file agree with one another.</summary>
internal static class TableChecks
{
    public static IEnumerable<Check> All() => ConfigTools.GetLevelList().GetLevelsE(includeSecrets: true)
        .Select(Campaign.NameOf)
        .Select(level => new Check($"level table {level}", () => CheckLevel(level)))
        .Append(new Check("dialog ids", CheckDialogIds));

    private static void CheckLevel(string level)
    {
        // Level "3-9" needs the key "Title3_9".
        ReferenceChecks.RequireTextKey("Title" + level.Replace('-', '_'));
        var table = ConfigTools.GetLevelConfig();
        if (!GeneralTools.IsInt(table.GetColumn(level, ConfigTools.LevelConfigFile.MAX_DISTANCE_COLUMN_RURA))
            || !GeneralTools.IsInt(table.GetColumn(level, ConfigTools.LevelConfigFile.MAX_DISTANCE_COLUMN_ZIDUDE)))
        {
            Log.Error("its row needs a whole path cost for each bee");
        }
    }

    private static void CheckDialogIds()
    {
        var ids = AllDialogs.Parse(Resources.Text(StringManager.DIALOG_XML_FILE) ?? "")!.DialogSequences
            .ConvertAll(sequence => sequence.SequenceId ?? "");
        var levels = ConfigTools.GetLevelList().GetLevelsE(includeSecrets: true).Select(Campaign.NameOf).ToHashSet();
        foreach (var repeated in ids.CountBy(id => id).Where(count => count.Value > 1))
        {
            Log.Error($"only the first \"{repeated.Key}\" is ever played");
        }

        // An id such as "3-9_x" is judged by what precedes its first underscore, here "3-9"; one
        // that begins with "D_" needs no level.
        foreach (var id in ids.Where(id => !id.StartsWith("D_", StringComparison.Ordinal) && !levels.Contains(id.Split('_')[0])))
        {
            Log.Error($"\"{id}\" belongs to no level");
        }

        foreach (var id in new[] { Constants.SHIELD_DIALOG_ID, Constants.FREEZE_FIRST_USE_DIALOG_ID }.Except(ids))
        {
            Log.Error($"the code names \"{id}\", but it is missing");
        }
    }
}
