namespace Talvo.Game;

/// <summary>The ids of <see cref="Constants.Language"/> as plain numbers.</summary>
public static class Language
{
    public const int ENGLISH = 0;
    public const int FRENCH = 1;
    public const int GERMAN = 2;
    public const int SPANISH = 3;
    public const int PORTUGESE = 4;
    public const int ITALIAN = 5;
    public const int RUSSIAN = 6;
    public const int ARABIC = 7;
    public const int TURKISH = 8;
    public const int CHINESE = 9;
    public const int JAPANESE = 10;
    public const int INDONESIAN = 11;
    public const int KOREAN = 12;
    public const int CHINESE_TRADITIONAL = 13;
    public const int TOTAL = 14;

    /// <summary>The language for a locale name such as "pt-BR" or "zh_TW.UTF-8"; English when the game has none for it.</summary>
    public static int FromLocale(string locale)
    {
        var parts = locale.ToLowerInvariant().Split('-', '_', '.');
        return parts[0] switch
        {
            "fr" => FRENCH,
            "de" => GERMAN,
            "es" => SPANISH,
            "pt" => PORTUGESE,
            "it" => ITALIAN,
            "ru" => RUSSIAN,
            "ar" => ARABIC,
            "tr" => TURKISH,
            "zh" => parts is [_, "hant" or "tw" or "hk" or "mo", ..] ? CHINESE_TRADITIONAL : CHINESE,
            "ja" => JAPANESE,
            "id" => INDONESIAN,
            "ko" => KOREAN,
            _ => ENGLISH,
        };
    }
}
