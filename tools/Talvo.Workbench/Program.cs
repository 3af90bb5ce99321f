/*
 * Picks a verb by the first argument, runs it and turns the outcome into an exit code: 0 for
 * success, 1 for failure, 2 when no verb matches. An entry of s_verbs ties a name to its usage
 * text and to the method that does the work.
 */
namespace Talvo.Workbench;

/// <summary>The developers' executable: it runs the real game on a throw-away save folder.</summary>
internal static class Program
{
    private const int UsageError = 2;

    private static readonly Verb[] s_verbs =
    [
        new("check", "[WORD]...", "loads and cross-checks all content", CheckVerb.Run),
        new("open", "SCENE", "opens a scene or a level in a window", OpenVerb.Run),
        new("shot", "SCENE [--size WxH,WxH] [--after SECONDS] [--shots DIR]", "photographs a scene or a level", ShotVerb.Run),
        new(
            "sheet",
            "[LEVEL]... [--shots DIR] [--out FILE]",
            "photographs every level grey and coloured, in both layouts, and lays them out on sheets",
            SheetVerb.Run),
        new("replay", "[FILE|DIR|-]... [--size WxH] [--shots DIR] [--saves DIR] [--log]", "plays scripts of input", ReplayVerb.Run),
        new(
            "levels",
            "[NAME]... [--jitter] [--use DEVICE] [--shots DIR] [--trace] [--log] [--scan LEG [--over SECONDS] [--obvious]]"
                + " [--dead-ends]",
            "plays each level's stored solution",
            LevelsVerb.Run),
        new("win", "LEVEL [--saves DIR] [--record] [--size WxH]", "wins a level in real time, for scripts/kill-test.sh", WinVerb.Run),
        new("monkey", "[--seed N] [--seeds COUNT] [--minutes M] [--shots DIR]", "plays at random", MonkeyVerb.Run),
        new("bench", "[SCRIPT|LEVEL|loading]... [--size WxH] [--types]", "measures time and memory", BenchVerb.Run),
    ];

    private static int Main(string[] args)
    {
        // The match is exact and case-sensitive. Without arguments the name sought is null, which
        // matches no verb, so the usage list appears then too.
        if (Array.Find(s_verbs, verb => verb.Name == args.FirstOrDefault()) is not { } chosen)
        {
            foreach (var verb in s_verbs)
            {
                Console.Error.WriteLine($"{verb.Name} {verb.Usage}\n    {verb.Purpose}");
            }

            return UsageError;
        }

        try
        {
            // Arguments gets the whole command line, verb included, and the same usage text that
            // is printed as help, so a change to that text reaches both.
            return chosen.Run(new Arguments(args, chosen.Usage)) ? 0 : 1;
        }
        catch (Exception e) when (e is ReplayException or CannotStartException)
        {
            // A failed script or a game that cannot start is an expected outcome and shows its
            // message without a stack trace; other exceptions are not caught here.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            Screenshots.Close();
        }
    }

    private sealed record Verb(string Name, string Usage, string Purpose, Func<Arguments, bool> Run);
}
