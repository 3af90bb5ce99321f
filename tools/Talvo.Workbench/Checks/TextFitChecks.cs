namespace Talvo.Workbench;

/// <summary>Every localised text fits its box at its smallest size, in every language and both layouts.</summary>
internal static class TextFitChecks
{
    private static readonly (int Width, int Height)[] s_screens = [(720, 1280), (1280, 720)];

    /// <summary>Labels that code fills in, by their objects' names, with a test for the keys that they may show.</summary>
    private static readonly Dictionary<string, Func<string, bool>> s_keysFromCode = new()
    {
        ["EndPathHint"] = key => key is nameof(tq_string.Play) or nameof(tq_string.Boost),
        ["AchievementTitle"] = key => key.StartsWith("AchievementTitle", StringComparison.Ordinal),
        ["AchievementDescription"] = key => key.StartsWith("AchievementDesc", StringComparison.Ordinal),
        ["EraseHint"] = key => key is nameof(tq_string.Erase),
        ["LevelTitle"] = key => key.StartsWith("Title", StringComparison.Ordinal),
    };

    public static IEnumerable<Check> All() => s_screens.Select(screen => new Check($"texts at {screen}", () =>
    {
        Display.Set(screen.Width, screen.Height, fullscreen: false);
        Runtime.Step();
        var strings =
            StringManager.Instance ?? Resources.Load<Template>("Prefabs/Managers/StringManager").Spawn().Require<StringManager>();
        foreach (var path in Resources.List<Template>("Prefabs"))
            Resources.Load<Template>(path).Inspect(root => CheckLabels(root, strings));
        foreach (var name in Scenes.Names)
            Scenes.Inspect(name, root => CheckLabels(root, strings));
    }));

    private static void CheckLabels(SceneObject root, StringManager strings)
    {
        var cases = root.GetAllInChildren<Label>(includeInactive: true)
            .SelectMany(label => KeysOf(label).Select(key => (Label: label, Key: key))).ToList();
        for (var language = Language.TOTAL - 1; language >= 0 && cases.Count > 0; language--)
        {
            strings.ChangeLanguage(language);
            foreach (var (label, key) in cases)
            {
                label.Owner.GetOrAdd<LocalizedText>().Show(key);
                if (label.Overflows)
                    Log.Error($"{label.Owner}: {key} does not fit in {(Constants.Language)language}: \"{label.Text}\"");
            }
        }
    }

    private static List<string> KeysOf(Label label)
    {
        List<string> keys = label.Get<LocalizedText>() is { text: not "" and var authored } ? [authored] : [];
        if (s_keysFromCode.TryGetValue(label.Owner.Name, out var mayShow))
            keys.AddRange(Enum.GetNames<tq_string>().Where(mayShow));
        return keys;
    }
}
