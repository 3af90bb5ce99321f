/*
 * Covers how the game picks its language, how a caption on screen follows a change of it, and how
 * the dialog file is parsed. The first two go through StringManager in the loading scene; the
 * dialog test hands XML straight to the parser and needs only an empty game to collect errors.
 */
namespace Talvo.Game.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// The script tag outweighs the region: zh-Hans-HK is simplified despite HK, while zh-TW has
    /// only its region to go by. Finnish is not offered and becomes English.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", Language.PORTUGESE)]
    [InlineData("zh-TW", Language.CHINESE_TRADITIONAL)]
    [InlineData("zh-Hans-HK", Language.CHINESE)]
    [InlineData("fi", Language.ENGLISH)]
    public void The_first_start_takes_the_system_language_and_later_ones_keep_it(string locale, int expected)
    {
        using var game = GameRun.Playing($"language {locale}; start LoadingScene");
        // The system now says German, so the expected language can only come from what the first
        // start stored.
        game.Language = "de";
        game.Restart(GeneralString.LoadingScene);

        Assert.Equal(expected, StringManager.Instance!.GetCurrentLangId());
    }

    [Fact]
    public void A_shown_text_follows_the_language_in_words_font_direction_and_size()
    {
        using var game = GameRun.Playing("start LoadingScene");
        var strings = StringManager.Instance!;
        var caption = Search.First<LocalizedText>()!;
        var label = caption.Require<Label>();
        caption.AutoSize = true;

        strings.ChangeLanguage(Language.ARABIC);
        Assert.Matches(@"\p{IsArabic}", label.Text);
        Assert.Equal((Resources.Load<FontAsset>("Fonts/Arabic"), true, 40f), (label.Font, label.RightToLeft, label.MaxSize));

        // Switching back must also undo the direction and the smaller size that Arabic brought.
        strings.ChangeLanguage(Language.ENGLISH);
        Assert.Equal(("Loading", false, 42f), (label.Text, label.RightToLeft, label.MaxSize));
        // Keys are case-sensitive, and an unknown one gives an empty text.
        Assert.Equal(("Yes", ""), (strings.GetString("Yes"), strings.GetString("yes")));
    }

    [Fact]
    public void The_dialog_file_has_defaults_and_a_malformed_one_is_reported()
    {
        using var game = GameRun.Empty().Allow("The dialog file cannot be read");
        // The first dialog is empty and takes every default; the second has an empty Mood, which
        // must not break parsing.
        var sequence = Assert.Single(AllDialogs.Parse("""
            <AllDialogs><DialogSequences><DialogSequence><Dialogs>
              <Dialog/><Dialog><Speaker>Zidude</Speaker><Duration>1.5</Duration><Mood/></Dialog>
            </Dialogs></DialogSequence></DialogSequences></AllDialogs>
            """)!.DialogSequences);

        Assert.Equal((DialogEventType.Any, DialogBehaviour.Queue), (sequence.EventType, sequence.AnyBehaviour));
        Assert.Equal([("Rura", -1f), ("Zidude", 1.5f)], sequence.Dialogs.Select(line => (line.Speaker, line.Duration)));
        Assert.Null(AllDialogs.Parse("<AllDialogs>"));
        // One error in total, so the valid document above reported none.
        Assert.Single(game.Errors);
    }
}
