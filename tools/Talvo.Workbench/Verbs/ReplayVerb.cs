/*
 * Turns each script into a trial for Suite, which runs them here or in copies of the process. A
 * trial plays in a GameRun of its own and fails by the exception that Play lets through.
 */
namespace Talvo.Workbench;

/// <summary>Plays the named scripts, those under the named folders, the one on standard input, or else all of them.</summary>
internal static class ReplayVerb
{
    private const string StandardInput = "-";

    public static string Folder => Path.Combine(Repository.Root, "tests", "replays");

    public static bool Run(Arguments arguments)
    {
        // A name that is no folder passes through as it is, "-" included. Files are sorted because
        // each copy of the process builds this list anew and picks its share by index.
        var files = arguments.Names.DefaultIfEmpty(Folder).SelectMany(name => Directory.Exists(name)
            ? Directory.GetFiles(name, "*.replay", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray()
            : [name]);
        var trials = files.Select(file => new Trial(Path.GetRelativePath(".", file), () => Play(file, arguments)));
        return Suite.Run([.. trials], arguments);
    }

    private static string Play(string file, Arguments arguments)
    {
        using var game = new GameRun(arguments["--saves"])
        {
            ShotFolder = arguments["--shots"],
            EchoesLog = arguments.Has("--log"),
        };
        if (arguments["--size"] is { } size)
        {
            game.Size = Parse.Size(size);
        }

        try
        {
            if (file == StandardInput)
            {
                game.Play(Console.In.ReadToEnd());
            }
            else
            {
                game.PlayFile(Path.GetFullPath(file));
            }
        }
        catch (ReplayException) when (game.HasStarted)
        {
            // "a/1-2.replay" gives "1-2-failed"; "-" is trimmed to nothing, which leaves "-failed"
            // and then "failed".
            game.Shot($"{Path.GetFileNameWithoutExtension(file).TrimStart('-')}-failed".TrimStart('-'));
            throw;
        }

        return "";
    }
}
