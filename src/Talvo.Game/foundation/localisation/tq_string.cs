/*
 * Numbers the game's texts: StringManager.GetString casts a key to int and looks up the table row
 * of that number, or first turns a name into a key, so a key's number must match the table and its
 * spelling the names that callers pass. Unnumbered names count on from the one before, and each
 * block opens with an explicit number, the next free one. A name added inside a block thus moves
 * the rest of that block on by one, and its last name then shares a number with the next block's
 * first, which C# accepts without an error.
 */
namespace Talvo.Game;

/// <summary>The keys of the strings table. The table names them by number, so new keys go at the end.</summary>
public enum tq_string
{
    /// <summary>
    /// The fallback of GetString(string) for a name that matches no key; its lookup gives "" as
    /// long as the table has no row -1.
    /// </summary>
    NullString = -1,

    // Menus, prompts and tutorials.
    Credits = 0, Resume, Language, TapToStart, PressAnyKey, Chapter, Play, EndPath, Boost, SwitchCharacter, CancelSelection,
    MoveDrawingCursor, EraseDataPrompt, DataLostMessage, Yes, No, GameName, BackToMainMenu, Restart, Music, Sound, Story,
    Information, Menu, HideUi, PressToContinue, IntroYellowCrystalMenu, DrawToYellowCrystalTutorial, CollectCrystalTutorial,
    DrawTutorial1, DrawTutorial2, DrawTutorial3, DrawTutorial4, ObstacleTutorial, MultiCheckPointTutorial1,
    MultiCheckPointTutorial2, MultiCheckPointTutorial3, MultiCheckPointTutorial4, MultiCheckPointTutorial5, ZidudeTutorial1,
    ZidudeTutorial2, ZidudeTutorial3, MistTutorial1, ShieldTutorial1, FreezeTutorial1, BoostTutorial1, BoostTutorial2,
    /// <summary>
    /// Counts up to 47, so the block is full: one more name here would share 48 with Rura.
    /// </summary>
    PathIsTooLongWarning,

    // The bees' names.
    Rura = 48, Zidude,

    // Story captions.
    Story3_5 = 50, Story3_6, Story6_6, Story7_3, Story7_4a, Story7_4b, Story7_4c, Story7_9, Story7_10, Story7_11, Story8_1,
    Story9_4, Story9_5, Story9_6, Story9_10,

    // Level titles; chapter 0 is the secret one.
    Title1_1 = 65, Title1_2, Title1_3, Title1_4, Title1_5, Title1_6, Title1_7, Title1_8, Title1_9, Title1_10, Title2_1,
    /// <summary>
    /// Ten titles a chapter make the number 65 + (chapter - 1) * 10 + (level - 1) for chapters 1 to
    /// 4: Title3_4 is 65 + 20 + 3 = 88.
    /// </summary>
    Title2_2, Title2_3, Title2_4, Title2_5, Title2_6, Title2_7, Title2_8, Title2_9, Title2_10, Title3_1, Title3_2, Title3_3,
    Title3_4, Title3_5, Title3_6, Title3_7, Title3_8, Title3_9, Title3_10, Title4_1, Title4_2, Title4_3, Title4_4, Title4_5,
    /// <summary>
    /// The secret titles follow chapter 4, at 104 + level, so Title0_5 is 109. The formula for the
    /// regular chapters does not fit them: for Title0_1 it would give 55, which is Story7_4b.
    /// </summary>
    Title4_6, Title4_7, Title4_8, Title4_9, Title4_10, Title0_1, Title0_2, Title0_3, Title0_4, Title0_5,

    // Achievements and chapter names.
    AchievementTitleChapter1Completed = 110, AchievementDescChapter1Completed, AchievementTitleChapter2Completed,
    /// <summary>
    /// Titles and descriptions alternate, so a description is its title's number plus one: chapter
    /// 2 has 112 and 113.
    /// </summary>
    AchievementDescChapter2Completed, AchievementTitleChapter3Completed, AchievementDescChapter3Completed,
    AchievementTitleChapter4Completed, AchievementDescChapter4Completed, AchievementTitleChapter0Completed,
    AchievementDescChapter0Completed, AchievementTitleSunrise, AchievementDescSunrise, AchievementTitleAllCrystalsCollected,
    /// <summary>
    /// Chapter names are 123 + chapter, from 124 to 128. Constants.CHAPTER_COUNT is 4, so a count
    /// up to it ends at Chapter4, 127.
    /// </summary>
    AchievementDescAllCrystalsCollected, Chapter1, Chapter2, Chapter3, Chapter4, Chapter5, AchievementTitleDieALot,
    AchievementDescDieALot, AchievementTitleTooClose, AchievementDescTooClose,

    // More menu words.
    Exit = 133, Next, TitleTutorialOrb, TitleTutorialMist, TitleTutorialShield, TitleTutorialFrost, Erase, EraseTutorial1,
    Loading,

    // Dialog lines: chapter, level, then sp (start), mp (midpoint) or ep (end).
    D_1_1_sp1 = 142, D_1_2_sp1, D_1_2_ep1, D_1_2_ep2, D_1_3_mp1, D_1_4_sp1, D_1_4_mp1, D_1_4_mp2, D_1_5_sp1, D_1_5_mp1,
    D_1_6_sp1, D_1_7_sp1, D_1_7_sp2, D_1_7_sp3, D_1_8_sp1, D_1_8_sp2, D_1_10_sp1, D_1_10_sp2, D_1_10_sp3, D_2_1_ep1,
    D_2_2_sp1, D_2_2_sp2, D_2_2_sp3, D_2_2_sp4, D_2_2_sp5, D_2_2_sp6, D_2_2_sp7, D_2_3_sp1, D_2_3_mp1, D_2_3_mp2, D_2_3_mp3,
    D_2_3_mp4, D_2_3_ep1, D_2_4_sp1, D_2_4_sp2, D_2_4_sp3, D_2_5_ep1, D_2_5_ep2, D_2_5_ep3, D_2_6_sp1, D_2_6_sp2, D_2_6_sp3,
    D_2_7_ep1, D_2_7_ep2, D_2_7_ep3, D_2_8_sp1, D_2_8_sp2, D_2_8_ep1, D_2_8_ep2, D_2_9_sp1, D_2_9_sp2, D_2_9_mp1, D_2_9_mp2,
    D_2_9_mp3, D_2_9_mp4, D_2_10_sp1, D_2_10_sp2, D_2_10_sp3, D_2_10_sp4, D_2_10_ep1, D_2_10_ep2, D_3_1_ep1, D_3_1_ep2,
    /// <summary>
    /// D_3_2_sp3 comes straight after D_3_2_sp1, as 209 and 210, so a line's number cannot be
    /// worked out from its suffix.
    /// </summary>
    D_3_1_ep3, D_3_1_ep4, D_3_1_ep5, D_3_1_ep6, D_3_2_sp1, D_3_2_sp3, D_3_2_ep1, D_3_2_ep2, D_3_3_sp1, D_3_3_sp2, D_3_3_mp1,
    D_3_3_mp2, D_3_4_sp1, D_3_4_sp2, D_3_4_mp1, D_3_4_mp2, D_3_4_mp3, D_3_4_mp4, D_3_4_mp5, D_3_4_mp6, D_3_5_mp1, D_3_5_mp2,
    D_3_5_mp3, D_3_5_mp4, D_3_5_ep1, D_3_6_sp1, D_3_6_sp2, D_3_6_sp3, D_3_6_sp4, D_3_6_sp5, D_3_6_ep1, D_3_7_sp1, D_3_7_sp2,
    D_3_7_sp3, D_3_7_sp4, D_3_7_sp5, D_3_8_sp1, D_3_8_sp2, D_3_8_sp3, D_3_8_sp4, D_3_8_sp5, D_3_9_sp1, D_3_9_sp2, D_3_9_sp3,
    D_3_9_sp4, D_3_9_mp1, D_3_9_mp2, D_3_9_mp3, D_3_9_ep1, D_3_9_ep2, D_3_9_ep3, D_3_9_ep4, D_3_9_ep5, D_3_10_sp1, D_3_10_ep1,
    D_3_10_ep2, D_3_10_ep3, D_3_10_ep4, D_4_1_ep1, D_4_1_ep2, D_4_1_ep3, D_4_2_sp1, D_4_2_sp2, D_4_3_sp1, D_4_3_sp2,
    D_4_3_sp3, D_4_3_sp4, D_4_3_sp5, D_4_4_sp1, D_4_4_ep1, D_4_4_ep2, D_4_4_ep3, D_4_5_sp1, D_4_5_sp2, D_4_6_ep1, D_4_6_ep2,
    D_4_6_ep3, D_4_6_ep4, D_4_6_ep5, D_4_7_sp1, D_4_7_sp2, D_4_7_mp1, D_4_7_mp2, D_4_7_mp3, D_4_8_sp1, D_4_8_sp2, D_4_8_mp1,
    D_4_8_ep1, D_4_9_sp1, D_4_9_mp1, D_4_9_ep1, D_4_10_sp1, D_4_10_sp2, D_4_10_sp3, D_4_10_sp4, D_4_10_sp5, D_4_10_ep1,
    D_4_10_ep2, D_0_1_sp1, D_0_1_ep1, D_0_2_ep1, D_0_3_sp1, D_0_3_ep1, D_0_4_sp1, D_0_4_sp2, D_0_4_sp3, D_0_4_ep1, D_0_4_ep2,
    D_0_5_sp1, D_0_5_ep1, D_0_5_ep2, D_0_5_ep3,

    // Lines of level objects and bosses.
    D_1_4_i_sign = 317, D_1_5_i_orb, D_2_7_i_orbtrap, D_2_10_i_orb, D_glass_break, D_turn_off_light, D_dangerous_action,
    /// <summary>
    /// The third freeze text has two keys, 3a and 3b, at 328 and 329; the plain name
    /// D_freeze_enemy_3 is no key here.
    /// </summary>
    D_ouch, D_stay_away, D_freeze_enemy_1, D_freeze_enemy_2, D_freeze_enemy_3a, D_freeze_enemy_3b, D_shield_up, D_totem_boing,
    D_almost_died, D_playing_water, D_orb_talk_1, D_orb_talk_2, D_orb_talk_3, D_boss_orb_1, D_boss_orb_2, D_boss_orb_3,
    /// <summary>
    /// D_orb_talk_0 is 341, after the boss lines, while D_orb_talk_1 to 3 are 334 to 336, so do not
    /// count back from 1 to reach it.
    /// </summary>
    D_boss_orb_4, D_orb_talk_0,

    // Settings and the ending.
    Settings = 342, Resolution, Fullscreen, Thanksforplaying, Theend,

    // More dialog lines.
    D_4_1_ep1_re = 347, D_extra_orb,
}
