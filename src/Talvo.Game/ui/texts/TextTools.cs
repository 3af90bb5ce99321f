namespace Talvo.Game;

/// <summary>Short-hands for texts that code fills in.</summary>
public static class TextTools
{
    /// <summary>Shows the text of another key, now and after every change of language.</summary>
    public static void Show(this LocalizedText localiser, string keyName)
    {
        localiser.text = keyName;
        localiser.ApplyText();
    }

    /// <summary>Gives a label the current language's interface font and direction.</summary>
    public static void UseCurrentLanguage(this Label label)
    {
        if (StringManager.Instance is { } strings)
        {
            label.Font = strings.GetFont(StringManager.FontType.UI);
            label.RightToLeft = strings.GetCurrentLangId() == Language.ARABIC;
        }
    }
}
