/*
 * Each option built here carries its language into the spawned row through OnInit, and reports
 * toggle changes back through OnValueChanged. That method switches the language if another was
 * chosen, or puts the toggle back on for the current one, and then lets the dropdown close. The
 * dropdown's CurrItem is shared state that SwitchLanguage moves from the old row to this one.
 */
namespace Talvo.Game;

/// <summary>A row that names one language in that language's own script, and switches to it.</summary>
public sealed class LanguageItemScript : DropdownMenuItem
{
    [Authored] private bool _closeDropdownOnSelect;

    public int id { get; private set; }

    public string langName { get; private set; } = "";

    /// <summary>Every language, in menu order.</summary>
    public static BetterDropdown.MenuOption[] OptionsFor(BetterDropdown list) =>
    [
        .. StringManager.Instance!.GetLanguageListCustomOrdered()
            .Select(entry => OptionFor(entry.LanguageId, entry.LanguageName, list)),
    ];

    public static BetterDropdown.MenuOption OptionFor(int id, string name, BetterDropdown list) => new()
    {
        ItemName = name,
        IsOn = name == StringManager.Instance?.GetCurrentLanguage(),
        OnInit = row =>
        {
            row.Require<LanguageItemScript>().Init(id, name);
            row.Require<LanguageItemScript>().SetDropdown(list);
        },
        OnSelect = (selected, row) => row.Require<LanguageItemScript>().OnValueChanged(selected),
    };

    public void Init(int id, string n)
    {
        (this.id, langName) = (id, n);
        Owner.Name = FormattableString.Invariant($"{id}");
        SetText(n);
        // The font is chosen by the row's own language and not the current one, so that each name
        // can be drawn in its script.
        Text?.Font = StringManager.Instance?.GetFont(id, StringManager.FontType.UI);
        Text?.RightToLeft = id == Language.ARABIC;
    }

    public void SetDropdown(BetterDropdown dd) => Dropdown = dd;

    public override bool CanCloseOnSelect() => _closeDropdownOnSelect;

    public void OnValueChanged(bool value)
    {
        // Read before any switch, because ChangeLanguage alters the answer.
        var isCurrent = id == StringManager.Instance?.GetCurrentLangId();
        if (value && !isCurrent)
        {
            SwitchLanguage();
        }
        else if (isCurrent)
        {
            // Opening the list switches this toggle off, and a click can too, so it is put back on
            // to keep the current language marked.
            Toggle?.SetValue(true);
        }

        // Runs even when the language stayed the same, but closes the list only if
        // _closeDropdownOnSelect is set.
        Dropdown?.CloseAfter(this);
    }

    private void SwitchLanguage()
    {
        SoundManager.Instance.PlayAudioById(SoundManager.SOUND_UI_NEXT1);
        StringManager.Instance?.ChangeLanguage(id);
        // The old row must be cleared while CurrItem still points at it. After the assignment
        // below, these calls would hit the new row.
        Dropdown?.CurrItem?.UnHighlight();
        Dropdown?.CurrItem?.Toggle?.SetValue(false);
        Dropdown?.CurrItem = this;
        Highlight();
    }
}
