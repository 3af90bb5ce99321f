/*
 * Renders the sound recipes whose names start with one of the given prefixes and writes each as an
 * .ogg file under the folder in the first argument. It returns 2 for unusable arguments, 1 when
 * encoding or writing fails and 0 otherwise.
 */
using System.ComponentModel;
using Talvo.Sounds;

if (args.Length == 0 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Talvo.Sounds -- resources/Sounds [NAME-PREFIX...]");
    return 2;
}

var prefixes = args.Length > 1 ? args[1..] : [""];
// Music names begin with their folder, so "Music/marsh" selects that theme's tunes and pads.
// Nothing is rendered yet.
var recipes = InterfaceSounds.All().Concat(PlaySounds.All()).Concat(Themes.All.SelectMany(theme => theme.Recipes()))
    .Where(recipe => prefixes.Any(prefix => recipe.Name.StartsWith(prefix, StringComparison.Ordinal)))
    .ToList();
if (recipes.Count == 0)
{
    Console.Error.WriteLine("No clip's name starts that way.");
    return 2;
}

try
{
    foreach (var recipe in recipes)
    {
        var track = recipe.Render();
        OggFile.Write(Path.Combine(args[0], recipe.Name + ".ogg"), track, recipe.Quality);
        Console.WriteLine($"{recipe.Name,-28}{track.Seconds,6:F1} s   peak {Decibels.FromGain(track.Peak()),5:F1} dBFS");
    }
    return 0;
}
catch (Exception problem) when (problem is Win32Exception or IOException)
{
    // Clips finished before the failure stay on disk.
    Console.Error.WriteLine($"Could not encode (oggenc comes with the vorbis-tools package): {problem.Message}");
    return 1;
}
