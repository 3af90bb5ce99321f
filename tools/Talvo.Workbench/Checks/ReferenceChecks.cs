/*
 * Compares the names held in code and tables with what is there to be named. The check sources
 * read their table or assembly first and return checks that hold on to the result, so the
 * comparison itself waits until CheckVerb runs them. A failed comparison goes through Require,
 * which logs and returns, so one check can report several faults. ContentChecks and TableChecks
 * borrow the rule for text keys from here.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Talvo.Workbench;

/// <summary>What the code and the tables name is there.</summary>
internal static class ReferenceChecks
{
    /// <summary>
    /// The grid is read by column, then row: column 0 holds the key's number and language 0 is in
    /// column 2, so language 3 is in column 5.
    /// </summary>
    private const int FirstLanguageColumn = 2;

    /// <summary>
    /// Every text in the game's code that begins with a resource folder is a resource, or the beginning of one's path.
    /// </summary>
    public static IEnumerable<Check> PathsInCode()
    {
        var files = Directory.GetFiles(Folders.Resources, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folders.Resources, file).Replace('\\', '/')).ToList();
        var folders = Directory.GetDirectories(Folders.Resources).Select(Path.GetFileName).ToHashSet();
        // A text needs a slash after the name of a top folder. One such as "Sounds/", the fixed
        // part of an interpolated path, passes if a file lies beneath it.
        return TextsIn(TalvoGame.Assembly.Location)
            .Where(text => text.Split('/') is [var folder, _, ..] && folders.Contains(folder))
            .Select(path => new Check($"path {path}", () =>
                Require(files.Exists(file => file.StartsWith(path, StringComparison.Ordinal)),
                    "the code names it, but it is missing")));
    }

    /// <summary>Every sound that the code can ask for has a row in the table, and the row a clip.</summary>
    public static IEnumerable<Check> Sounds()
    {
        var table = new CsvGrid(Resources.Text("sounds") ?? "");
        // ToDictionary needs each id to be unique; a repeated one throws while the checks are
        // still being listed.
        var clips = Enumerable.Range(1, table.RowCount - 1).ToDictionary(row => table[0, row] ?? "", row => table[1, row]);
        // Constants are matched as text: the value 12 looks for a row whose first column is "12".
        return typeof(SoundManager).GetFields()
            .Where(field => field.IsLiteral && field.Name.StartsWith("SOUND_", StringComparison.Ordinal))
            .Select(id => new Check(id.Name, () =>
                Resources.Load<SoundClip>($"Sounds/{clips.GetValueOrDefault($"{id.GetValue(null)}")}")));
    }

    public static IEnumerable<Check> Dialogs() => DialogSequences().Select(sequence =>
        new Check($"dialog {sequence.SequenceId}", () => sequence.Dialogs.ForEach(line => RequireTextKey(line.TextId))));

    /// <summary>Every language has a text for every key, and its font a glyph for every character.</summary>
    public static IEnumerable<Check> Languages()
    {
        var table = new CsvGrid(Resources.Text(StringManager.TQSTRING_FILE) ?? "");
        var strings = Resources.Load<Template>("Prefabs/Managers/StringManager").Spawn().Require<StringManager>();
        return Enumerable.Range(0, Language.TOTAL).Select(id => new Check($"language {table[FirstLanguageColumn + id, 0]}", () =>
        {
            // A lookup gives an empty group for a key without a row, so the loop below can report
            // the key instead of throwing.
            var texts = Enumerable.Range(1, table.RowCount - 1)
                .ToLookup(row => table[0, row], row => table[FirstLanguageColumn + id, row]);
            foreach (var key in Enum.GetValues<tq_string>().Where(key => key != tq_string.NullString))
            {
                Require(texts[$"{(int)key}"].Any(text => !string.IsNullOrWhiteSpace(text)), $"{key} has no text");
            }

            // The heading of the column is added, so its characters need glyphs as well.
            var written = table[FirstLanguageColumn + id, 0] + string.Concat(texts.SelectMany(text => text));
            // Distinct spares a font that serves both purposes a second pass and a second error.
            foreach (var font in new[] { strings.GetFontAsset(id)!, strings.GetStoryFontAsset(id)! }.Distinct())
            {
                Require(font.MissingGlyphs(written) == "", $"its font lacks {font.MissingGlyphs(written)}");
            }
        }));
    }

    /// <summary>Every level of the catalogue has a scene and a row in the level table, and every story a scene.</summary>
    public static IEnumerable<Check> Catalogue()
    {
        var catalogue = ConfigTools.GetLevelList();
        foreach (var level in catalogue.GetLevelsE(includeSecrets: true).Select(Campaign.NameOf))
        {
            yield return new($"level {level}", () =>
            {
                Require(Scenes.Exists(level), "it has no scene");
                // Column 0 only shows that the row exists; TableChecks looks at the path costs in
                // it.
                Require(ConfigTools.GetLevelConfig().GetColumn(level, 0) is not null, "it has no row in the level table");
            });
        }

        foreach (var story in catalogue.GetStories())
        {
            yield return new($"story {story._storySceneName}", () =>
            {
                Require(Scenes.Exists(story._storySceneName), "it has no scene");
                Resources.Load<Picture>(story._previewString);
            });
        }
    }

    public static void RequireDialog(string? id) =>
        Require(id is null or "" || DialogSequences().Exists(sequence => sequence.SequenceId == id),
            $"no dialog is named \"{id}\"");

    /// <summary>
    /// TryParse also takes a number written as text, even one that no member has; IsDefined turns
    /// that away.
    /// </summary>
    public static void RequireTextKey(string? key) =>
        Require(Enum.TryParse<tq_string>(key, ignoreCase: true, out var id) && Enum.IsDefined(id), $"\"{key}\" is no text key");

    private static List<DialogSequence> DialogSequences() =>
        AllDialogs.Parse(Resources.Text(StringManager.DIALOG_XML_FILE) ?? "")?.DialogSequences ?? [];

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            Log.Error(otherwise);
        }
    }

    private static List<string> TextsIn(string assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly));
        var metadata = file.GetMetadataReader();
        var texts = new List<string>();
        // Walks the heap of string literals from offset 1, as offset 0 holds its empty first
        // entry, until the next handle is nil.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            texts.Add(metadata.GetUserString(handle));
        }

        return texts;
    }
}
