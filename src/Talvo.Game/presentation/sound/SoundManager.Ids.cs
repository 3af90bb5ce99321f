/*
 * Names the sounds by their index in the list that ReadSoundTable builds, counted from 0 below the
 * header line, so 21 is the 22nd row after it. A row that fails to parse is dropped from that list
 * and every later row moves up by one, so even a row that only holds a place needs a numeric id
 * and volume. Inserting or deleting a row in the middle of the table means renumbering the
 * constants and the arrays here.
 */
namespace Talvo.Game;

// A sound id is the position of a row in sounds.csv.
public sealed partial class SoundManager
{
    /// <summary>
    /// NEXT2 stands before NEXT1 in the table, so its id can't be had by adding one to the other.
    /// </summary>
    public const int SOUND_UI_NEXT2 = 21;
    public const int SOUND_UI_NEXT1 = 22;
    public const int SOUND_UI_BACK = 23;
    public const int SOUND_UI_PLAY = 24;
    public const int SOUND_NO_BLANC = 25;
    public const int SOUND_GAME_WIN = 27;
    public const int SOUND_GAME_OVER = 28;
    public const int SOUND_UI_FILLING_SCORE = 29;
    public const int SOUND_ENEMY_DIE = 35;
    public const int SOUND_BOOST_RURA_LOOP = 36;
    public const int SOUND_BOOST_RURA_START = 37;
    public const int SOUND_BOOST_ZIDUDE_LOOP = 38;
    public const int SOUND_BOOST_ZIDUDE_START = 39;
    public const int SOUND_VOID_ABILITY = 40;
    public const int SOUND_VOID_CHARGE = 41;
    public const int SOUND_VOID_DEFEAT = 42;
    public const int SOUND_GAME_TRAPBUTTON = 46;
    /// <summary>
    /// Both sets of three star sounds are consecutive, 48 to 50 and 51 to 53, and must stay in step
    /// with their rows.
    /// </summary>
    public const int SOUND_UI_MAIN_STAR1 = 48;
    public const int SOUND_UI_MAIN_STAR2 = 49;
    public const int SOUND_UI_MAIN_STAR3 = 50;
    public const int SOUND_UI_STAR1 = 51;
    public const int SOUND_UI_STAR2 = 52;
    public const int SOUND_UI_STAR3 = 53;
    public const int SOUND_UI_BACK2 = 55;
    public const int SOUND_GAME_PLAY_BUTTON = 56;
    public const int SOUND_MENU_ZOOM = 57;
    public const int SOUND_MENU_SWIPE = 59;
    public const int SOUND_GAME_MIST_BUTTON = 60;
    public const int SOUND_VOID_STATIC_HIT = 61;
    public const int SOUND_LOCKING = 62;
    public const int SOUND_FREEZE = 63;
    public const int SOUND_SHIELD_USED = 64;
    public const int SOUND_SHIELD_COLLECTED = 65;
    public const int SOUND_PATH_INITIATE = 66;
    public const int SOUND_PATH_LOOP_1 = 67;
    public const int SOUND_PATH_LOOP_2 = 68;
    public const int SOUND_UI_MENU_INITIATE = 69;
    public const int SOUND_UI_RETURN_PAGE = 70;
    public const int SOUND_UI_ENTER_GAME = 71;
    public const int SOUND_END_CRYSTAL_BREAK = 72;
    public const int SOUND_END_CRYSTAL_TOUCHED = 73;

    /// <summary>A rising scale, climbed as a path brushes one thing after another.</summary>
    public static readonly int[] crystalBrushedSFXs = [6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];

    /// <summary>One id for each size of bonus crystal.</summary>
    public static readonly int[] crystalCollectSFXs = [31, 43, 44];

    /// <summary>
    /// With one entry, index 0 is the whole range. The field is readonly but its elements are not,
    /// so a write here would change the sound for every user.
    /// </summary>
    public static readonly int[] enemyHitSFXs = [45];
}
