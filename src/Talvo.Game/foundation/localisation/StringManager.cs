using System.Globalization;

namespace Talvo.Game;

/// <summary>The persistent holder of the current language's texts, every language's fonts and the conversations.</summary>
public sealed partial class StringManager : Singleton<StringManager>
{
    public const string TQSTRING_FILE = "tq_strings";
    public const string DIALOG_XML_FILE = "dialogs";

    // The table's first two columns hold a key's number and a note.
    private const int FirstLanguageColumn = 2;

    private static readonly int[] s_menuOrder =
    [
        Language.ENGLISH, Language.FRENCH, Language.GERMAN, Language.SPANISH, Language.PORTUGESE, Language.ITALIAN,
        Language.RUSSIAN, Language.ARABIC, Language.TURKISH, Language.CHINESE, Language.CHINESE_TRADITIONAL, Language.JAPANESE,
        Language.KOREAN, Language.INDONESIAN,
    ];

    private static AllDialogs? _allDialogs;

    public LanguageChangeDel? OnLanguageChange;

    private readonly Dictionary<int, string?> StringDict = [];
    private readonly List<string> language_list = [];
    private string current_language = "";
    private int current_langid;

    public delegate void LanguageChangeDel();

    /// <summary>The text of a key in the current language; "" when the table has none.</summary>
    public string GetString(tq_string id) => GetString((int)id);

    public string GetString(int id) => StringDict.GetValueOrDefault(id) ?? "";

    /// <summary>The text of the key with exactly that name.</summary>
    public string GetString(string? id) => GetString(GeneralTools.ToEnum(id, tq_string.NullString));

    public int GetNumberLanguages() => language_list.Count;

    /// <summary>Each language's name for itself, by id.</summary>
    public IReadOnlyList<string> GetLanguageList() => language_list;

    public string GetCurrentLanguage() => current_language;

    public int GetCurrentLangId() => current_langid;

    public Constants.Language GetCurrentLangEnum() => (Constants.Language)current_langid;

    /// <summary>The languages in the order that menus list them.</summary>
    public List<LanguageObject> GetLanguageListCustomOrdered() =>
        [.. s_menuOrder.Where(id => id < language_list.Count).Select(id => new LanguageObject(id, language_list[id]))];

    /// <summary>Switches to a language, remembers it, and shows every active text in it.</summary>
    public void ChangeLanguage(int lang)
    {
        FillDictFromCSV(lang);
        PPrefWrapper.SetInt(PlayerPrefString.LANGUAGE, current_langid);
        OnLanguageChange?.Invoke();
        Search.All<LocalizedText>().ForEach(text => text.ApplyText(Constants.Language.None));
    }

    public void LoadDialogs() => _allDialogs ??= Resources.Text(DIALOG_XML_FILE) is { } xml ? AllDialogs.Parse(xml) : null;

    public AllDialogs? GetAllDialogs()
    {
        LoadDialogs();
        return _allDialogs;
    }

    /// <summary>The first conversation with that id, or null.</summary>
    public DialogSequence? GetDialogSequence(string id)
    {
        var found = GetAllDialogs()?.DialogSequences.Find(sequence => sequence.SequenceId == id);
        if (found is null)
        {
            Log.Info($"[SM] DialogSequence {id} not found!");
        }

        return found;
    }

    protected override void OnCreate()
    {
        if (Instance != this)
        {
            Log.Info("More than one StringManager!");
            Owner.Destroy();
            return;
        }

        Owner.MakePersistent();
        if (!PPrefWrapper.HasKey(PlayerPrefString.LANGUAGE))
        {
            PPrefWrapper.SetInt(PlayerPrefString.LANGUAGE, Language.FromLocale(Platform.Language));
        }

        FillDictFromCSV(PPrefWrapper.GetInt(PlayerPrefString.LANGUAGE));
        LoadDialogs();
        LoadFonts();
    }

    private void FillDictFromCSV(int lang)
    {
        var table = new CsvGrid(Resources.Text(TQSTRING_FILE) ?? "");
        if (language_list.Count == 0)
        {
            language_list.AddRange(ReadLanguageNames(table));
        }

        current_langid = lang >= 0 && lang < language_list.Count ? lang : Language.ENGLISH;
        var column = FirstLanguageColumn + current_langid;
        current_language = table[column, 0] ?? "";
        StringDict.Clear();
        for (var row = 1; row < table.RowCount; row++)
        {
            AddText(table[0, row], table[column, row]);
        }
    }

    private static IEnumerable<string> ReadLanguageNames(CsvGrid table) =>
        Enumerable.Range(0, table.ColumnCount).Skip(FirstLanguageColumn).Select(column => table[column, 0] ?? "")
            .Where(name => name != "");

    private void AddText(string? key, string? text)
    {
        if (int.TryParse(key, CultureInfo.InvariantCulture, out var number))
        {
            StringDict.TryAdd(number, text);
        }
        else if (!string.IsNullOrEmpty(key))
        {
            Log.Warning(key + "  MSG: The key is not a whole number.");
        }
    }

    /// <summary>A language as a menu lists it.</summary>
    public sealed record LanguageObject(int LanguageId, string LanguageName);
}
