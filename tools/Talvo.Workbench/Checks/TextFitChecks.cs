/*
 * Puts texts into their real labels, in one language after another, and logs those that overflow.
 * The work is done once for each screen size: first the labels of templates and scenes, with the
 * keys that KeysOf finds, then the tutorial card and the dialog bubble, which grow with their text
 * and so are held to a share of the height as well. ForEachLanguage drives these passes by
 * switching the shared StringManager, and Report writes the failures.
 */
namespace Talvo.Workbench;

/// <summary>Every localised text fits its box at its smallest size, in every language and both layouts.</summary>
internal static class TextFitChecks
{
    /// <summary>Shares of the screen's height.</summary>
    private const float TallestCardBeside = 0.7f, TallestCardAbove = 0.2f, TallestBubble = 0.2f;

    /// <summary>
    /// One upright and one wide screen, as the tutorial card has a different limit in each layout.
    /// </summary>
    private static readonly (int Width, int Height)[] s_screens = [(720, 1280), (1280, 720)];

    /// <summary>Labels that code fills in, by their objects' names, with a test for the keys that they may show.</summary>
    private static readonly Dictionary<string, Func<string, bool>> s_keysFromCode = new()
    {
        ["EndPathHint"] = key => key is nameof(tq_string.Play) or nameof(tq_string.Boost),
        ["AchievementTitle"] = key => key.StartsWith("AchievementTitle", StringComparison.Ordinal),
        ["AchievementDescription"] = key => key.StartsWith("AchievementDesc", StringComparison.Ordinal),
        ["EraseHint"] = key => key is nameof(tq_string.Erase),
        ["Chapter"] = key => key is nameof(tq_string.Chapter),
        ["ChapterLabel"] = key => key is ['C', 'h', 'a', 'p', 't', 'e', 'r', _],
        ["Prompt"] = key => key is nameof(tq_string.TapToStart),
        ["LevelTitle"] = key => key.StartsWith("Title", StringComparison.Ordinal),
    };

    public static IEnumerable<Check> All() => s_screens.Select(screen => new Check($"texts at {screen}", () =>
    {
        Display.Set(screen.Width, screen.Height, fullscreen: false);
        // The step lets the game take up the new size before labels are measured.
        Runtime.Step();
        // The run begins without a scene, so there may be no StringManager yet.
        var strings =
            StringManager.Instance ?? Resources.Load<Template>("Prefabs/Managers/StringManager").Spawn().Require<StringManager>();
        foreach (var path in Resources.List<Template>("Prefabs"))
        {
            Resources.Load<Template>(path).Inspect(root => CheckLabels(OnCanvasIfInterface(root, path), strings));
        }

        foreach (var name in Scenes.Names)
        {
            Scenes.Inspect(name, root => CheckLabels(root, strings));
        }

        CheckTutorials(strings);
        CheckBubbles(strings);
    }));

    /// <summary>Without a canvas, a piece of a screen would be measured as text in the world, at a tenth of its size.</summary>
    private static SceneObject OnCanvasIfInterface(SceneObject root, string path)
    {
        // Templates from other folders are left as they are, and one with a canvas of its own
        // keeps it.
        if (path.StartsWith("Prefabs/UI/", StringComparison.Ordinal) && root.Get<Canvas>() is null)
        {
            root.Add(new Canvas { Mode = CanvasMode.World });
        }

        return root;
    }

    /// <summary>The card grows with its text, so the room that can run out is its width and its share of the screen.</summary>
    private static void CheckTutorials(StringManager strings)
    {
        var screen = Resources.Load<Template>("Prefabs/UI/TutorialCanvas").Spawn().Require<TutorialCanvas>();
        var card = screen.TutorialText.Owner.Parent!.Require<Frame>();
        // A canvas 1000 units high allows a card of 700 on a wide screen, but of 200 otherwise.
        var tallest = screen.Canvas.Size.Y * (GeneralTools.IsWidescreen() ? TallestCardBeside : TallestCardAbove);
        var keys = Enum.GetValues<tq_string>().Where(key => $"{key}".Contains("Tutorial", StringComparison.Ordinal));
        // IntroYellowCrystalMenu is added by hand, since its name lacks the word that picks the
        // others.
        ForEachLanguage(strings, [.. keys, tq_string.IntroYellowCrystalMenu], (tq_string key) =>
        {
            screen.Show(new IntroManager.IntroEvent(key, []));
            Report(screen.TutorialText, key, screen.TutorialText.Overflows || card.Size.Y > tallest);
        });
        // Removed at once, so that the card is not left over for the next screen size.
        screen.Owner.DestroyNow();
    }

    /// <summary>A bubble grows too, but must leave the level in view.</summary>
    private static void CheckBubbles(StringManager strings)
    {
        // A reference size equal to the display makes a canvas unit a pixel, so the text's height
        // can be compared with Display.Height: on a screen 720 high the limit is 144.
        var canvas = new SceneObject("Bubbles").Add(new Canvas { ReferenceSize = Display.Size }).Owner;
        var bubble = Resources.Load<Template>("Prefabs/UI/Dialogs/RuraBubble").Spawn(canvas).Require<SingleDialogObject>();
        var label = bubble.Owner.GetInChildren<Label>()!;
        ForEachLanguage(strings, [.. strings.GetAllDialogs()!.DialogSequences.SelectMany(talk => talk.Dialogs)], (Dialog line) =>
        {
            bubble.PopulateDialogHolder(new DialogCanvas.SequenceState(new DialogSequence(), null, null), line);
            Report(label, line.TextId, label.Overflows || label.TextSize.Y > Display.Height * TallestBubble);
        });
        canvas.DestroyNow();
    }

    private static void CheckLabels(SceneObject root, StringManager strings)
    {
        // A label without keys gives no pair and is not measured.
        var cases = root.GetAllInChildren<Label>(includeInactive: true)
            .SelectMany(label => KeysOf(label).Select(key => (Label: label, Key: key))).ToList();
        ForEachLanguage(strings, cases, shown =>
        {
            // Labels that code fills in may have no LocalizedText yet.
            shown.Label.Owner.GetOrAdd<LocalizedText>().Show(shown.Key);
            Report(shown.Label, shown.Key, shown.Label.Overflows);
        });
    }

    /// <summary>Ends in English, for the checks that follow.</summary>
    private static void ForEachLanguage<T>(StringManager strings, List<T> cases, Action<T> check)
    {
        // Counts down so that language 0 comes last, and changes the language once for the whole
        // list. With no cases the language stays as it was.
        for (var language = Language.TOTAL - 1; language >= 0 && cases.Count > 0; language--)
        {
            strings.ChangeLanguage(language);
            cases.ForEach(check);
        }
    }

    private static void Report(Label label, object? key, bool overflows)
    {
        if (overflows)
        {
            Log.Error($"{label.Owner}: {key} does not fit in {StringManager.Instance?.GetCurrentLangEnum()}: \"{label.Text}\"");
        }
    }

    private static List<string> KeysOf(Label label)
    {
        List<string> keys = label.Get<LocalizedText>() is { text: not "" and var authored } ? [authored] : [];
        if (s_keysFromCode.TryGetValue(label.Owner.Name, out var mayShow))
        {
            // These keys come on top of an authored one. The test for "ChapterLabel" takes
            // "Chapter" followed by exactly one more character.
            keys.AddRange(Enum.GetNames<tq_string>().Where(mayShow));
        }

        return keys;
    }
}
