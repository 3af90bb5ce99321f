namespace Talvo.Game;

/// <summary>Numbers, names and enumerations that the whole game shares.</summary>
public static class Constants
{
    /// <summary>Levels in a chapter, and the stars with which a chapter opens a secret level.</summary>
    public const int LEVELS_PER_STAGE = 10;

    /// <summary>The regular chapters; the secret one is not counted.</summary>
    public const int CHAPTER_COUNT = 4;

    public const string CHAPTER_SWIPER = "ChapterSwipe";
    public const string FREEZE_FIRST_USE_DIALOG_ID = "D_freeze_enemy_3";
    public const string FREEZE_DIALOG_ID_BASE = "D_freeze_enemy_";
    public const string SHIELD_DIALOG_ID = "D_shield_up";

    /// <summary>The languages. Their numbers are saved, and give the column order of the strings table.</summary>
    public enum Language
    {
        None = -1,
        English,
        French,
        German,
        Spanish,
        Portugese,
        Italian,
        Russian,
        Arabic,
        Turkish,
        Chinese,
        Japanese,
        Indonesian,
        Korean,
        ChineseTraditional,
    }

    /// <summary>The sets of button glyphs that prompts show. Their numbers are saved.</summary>
    public enum PromptsTypes
    {
        KEYBOARD,
        CONTROLLER_XBOX,
        CONTROLLER_PS,
    }
}
