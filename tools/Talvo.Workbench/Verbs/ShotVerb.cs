namespace Talvo.Workbench;

/// <summary>Photographs scenes and levels, by default in both layouts.</summary>
internal static class ShotVerb
{
    public static bool Run(Arguments arguments)
    {
        var sizes = (arguments["--size"] ?? "1280x720,720x1280").Split(',');
        var trials = arguments.Names
            .SelectMany(_ => sizes, (scene, size) => new Trial(scene, () => Take(scene, size, arguments)));
        return Suite.Run([.. trials], arguments);
    }

    private static string Take(string scene, string size, Arguments arguments)
    {
        var folder = arguments["--shots"] ?? Repository.Artifacts("shots");
        using var game = new GameRun { Size = Parse.Size(size), ShotFolder = folder };

        // A picture of a scene that is half broken is the more useful one: errors are only reported.
        game.Allow("");
        if (Campaign.IsLevel(scene))
        {
            game.StartLevel(scene);
        }
        else
        {
            game.Start(scene);
        }

        game.Wait(arguments.Number("--after", 1));
        var path = game.Shot($"{Path.GetFileName(scene)}-{size}");
        return game.Errors.Count == 0 ? path! : throw new ReplayException($"{path}\n{string.Join('\n', game.Errors.Distinct())}");
    }
}
