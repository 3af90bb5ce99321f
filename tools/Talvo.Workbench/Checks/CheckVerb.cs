/*
 * Gathers checks from the sources, keeps those whose subject contains a word of the command line,
 * and runs them one after another in a single game without a scene. A check reports nothing back:
 * Passes compares the number of logged errors before and after it. Because the game is shared,
 * whatever a check changes in it, such as the language, is still there for the next.
 */
namespace Talvo.Workbench;

/// <summary>One thing about the content that must hold. It fails by throwing or by logging an error.</summary>
internal sealed record Check(string Subject, Action Run);

/// <summary>Loads all content and checks its references, without playing it.</summary>
internal static class CheckVerb
{
    /// <summary>
    /// Functions rather than lists, so that no content is read before Run has begun the game.
    /// </summary>
    private static readonly Func<IEnumerable<Check>>[] s_sources =
    [
        ContentChecks.AllScenes,
        ContentChecks.AllTemplates,
        SoundChecks.All,
        () => ContentChecks.All<AnimationSet>("Animations"),
        () => ContentChecks.All<Picture>("Textures"),
        () => ContentChecks.All<Material>("Shaders")
            .Where(check => !check.Subject.Contains("/Shared/", StringComparison.Ordinal)),
        () => ContentChecks.All<Material>("Materials"),
        () => ContentChecks.All<SoundClip>("Sounds"),
        () => ContentChecks.All<TextLook>("Fonts/Looks"),
        ReferenceChecks.PathsInCode,
        ReferenceChecks.Sounds,
        ReferenceChecks.Dialogs,
        TableChecks.All,
        ReferenceChecks.Languages,
        TextFitChecks.All,
        ReferenceChecks.Catalogue,
    ];

    public static bool Run(Arguments arguments)
    {
        using var game = GameRun.Empty().Allow("");
        // The list is complete before the first check runs. The word "dialog" picks "dialog ids"
        // as well as the check of each dialog.
        var checks = s_sources.SelectMany(source => source())
            .Where(check => arguments.Names.Count == 0 || arguments.Names.Exists(check.Subject.Contains))
            .ToList();
        var passed = checks.Count(check => Passes(check, game));
        return Suite.Conclude(passed, checks.Count - passed);
    }

    private static bool Passes(Check check, GameRun game)
    {
        var errorsBefore = game.Errors.Count;
        Log.Guard(check.Run);
        // A check that logs two errors prints two lines but fails once.
        foreach (var error in game.Errors.Skip(errorsBefore))
        {
            Console.WriteLine($"FAIL {check.Subject}  {error}");
        }

        return game.Errors.Count == errorsBefore;
    }
}
