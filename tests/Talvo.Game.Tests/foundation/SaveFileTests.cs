/*
 * Guards the players' save file: its exact bytes, when it is written, and what is left after
 * damage, a cut or a disk that refuses. Values go in through SaveManager or PPrefWrapper;
 * VeskPrefs.ReLoad or a reopened game then reads them back from disk, so memory cannot hide a lost
 * write. Several tests depend on a save moving the previous file into the backup, which is why
 * they call SaveStage twice in a row.
 */
using System.Globalization;

namespace Talvo.Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    private const string BootToTitle = "start; until scene LevelSelectionCircle; wait 1";

    private readonly GameRun _game = GameRun.Empty();

    private string Folder => Path.Combine(_game.DataFolder, "standalone");

    private string SaveFile => Path.Combine(Folder, "save.brenu");

    /// <summary>
    /// One test replaces the culture; it is reset here so that the decimal comma does not reach
    /// code that runs afterwards, even if that test failed.
    /// </summary>
    public void Dispose()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _game.Dispose();
    }

    [Fact]
    public void The_file_matches_one_made_by_another_implementation_even_under_a_decimal_comma()
    {
        // Made with OpenSSL from the shipped settings. If this changes, players' saves no longer open.
        string[] expected =
        [
            "PVXKgNYAsNbgPXVDJfvsuA==", // INT
            "A88fVnL/p2lq3MmN4XzJmg==", // 1-1STARS
            "ZtWL8vG4hAEHJTBRTez5OA==", // -3
            "cwTZJ+q/M4LCYcqTclEX2A==", // FLOAT
            "xAf/4rXo0A6PzyGvGQ7HFQ==", // half
            "hXBBiIzSV1J0QPGJ44RP4A==", // 0.5
            "XIhNHaD5q0HUtTdX7zwafQ==", // big
            "90Wjs2NOSzOpfLTZjCNWAQ==", // 1.234568E+07
            "sCNvveSPWC57UWfCj4dibw==", // STRING
            "SZDEzHgLnjeHefYt9UkGDQ==", // note
            "aaWBhtTsSlwqLqB2LON/Ww==", // two\nlïnes
        ];
        // Swaps the decimal point and the minus sign, so a number formatted by the current culture
        // would come out as "0,5" or "~3" and change the bytes.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
        PPrefWrapper.SetString("note", "two\nlïnes");
        PPrefWrapper.SetFloat("half", 9);
        PPrefWrapper.SetFloat("big", 12345678);
        // Setting a key again keeps its first place: half still stands before big in the file,
        // with the new value.
        PPrefWrapper.SetFloat("half", 0.5f);
        SaveManager.SetLevelStars("1-1", -3);

        _game.Reopen();

        // Base64 is plain ASCII, so each character is one byte. This also rules out a byte order
        // mark and carriage returns.
        Assert.Equal(string.Concat(expected.Select(line => line + "\n")).Select(c => (byte)c), File.ReadAllBytes(SaveFile));
        Assert.Equal((-3, 0.5f), (SaveManager.GetLevelStars("1-1"), PPrefWrapper.GetFloat("half")));
        Assert.Equal("two\nlïnes", PPrefWrapper.GetString("note", ""));
    }

    [Fact]
    public void Progress_reaches_the_disk_within_a_second_even_while_paused_and_changing()
    {
        Time.Scale = 0;
        SaveManager.SetCurrentStage(7);
        // Changes a value on every step for one second. A save that waited for changes to stop, or
        // that ran on scaled time, would not have happened by the end.
        for (var frame = 0; frame < Time.StepsPerSecond; frame++)
        {
            SaveManager.SetDyingTimes(frame);
            _game.Step();
        }

        // Discards what is in memory, so the 7 can only come from the file; nothing here asked for
        // a save.
        VeskPrefs.ReLoad();
        Assert.Equal(7, SaveManager.GetCurrentStage());

        SaveManager.EraseData();
        // Erasing reaches the disk at once and leaves a valid file with its three headings and no
        // entries.
        Assert.Equal(["INT", "FLOAT", "STRING"], File.ReadAllLines(SaveFile).Select(VeskPrefs.Decrypt));
    }

    [Theory]
    [InlineData("zeros")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("foreign line")]
    [InlineData("foreign file")]
    [InlineData("no number")]
    [InlineData("no value")]
    public void A_damaged_file_is_kept_aside_and_the_backup_takes_over(string damage)
    {
        // The second save turns the file with 4 into the backup, so 4 is what must return once the
        // file with 5 is damaged.
        SaveStage(4);
        SaveStage(5);
        // The last kinds decrypt well but break the layout: "cut short" lacks two headings, "no
        // number" exceeds an int, and "no value" ends on a key.
        var damaged = damage switch
        {
            "zeros" => new string('\0', 200),
            "empty" => "",
            "cut short" => Encrypted("INT", "CURRENTSTAGE", "5"),
            "foreign line" => File.ReadAllText(SaveFile) + "AAAAAAAAAAAAAAAAAAAAAA==\n",
            "foreign file" => "<?xml version=\"1.0\"?>\r\n<shopping>möhren</shopping>",
            "no number" => Encrypted("INT", "CURRENTSTAGE", "99999999999", "FLOAT", "STRING"),
            _ => Encrypted("INT", "FLOAT", "STRING", "LevelToLoad"),
        };
        File.WriteAllText(SaveFile, damaged);

        VeskPrefs.ReLoad();
        _game.Play(BootToTitle);
        Assert.Equal(4, SaveManager.GetCurrentStage());

        // Two more saves replace both the file and its backup; the damaged text must survive them,
        // in exactly one copy.
        SaveStage(6);
        SaveStage(7);
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(Folder, "*.damaged*"))));
    }

    [Fact]
    public void A_file_cut_off_at_any_byte_gives_the_old_or_the_new_progress()
    {
        SaveStage(4);
        SaveManager.SetLevelStars("1-4", 1);
        // Puts an entry below the STRING heading, so a cut there loses a value although all three
        // headings are present.
        SaveManager.SetLastFadeColour(Colour.Black);
        SaveStage(5);
        var whole = File.ReadAllBytes(SaveFile);

        // Starts with an empty file and stops one byte short of the whole. A mixture such as (5,
        // 0) would mean that part of a cut file was accepted.
        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(SaveFile, whole[..length]);
            VeskPrefs.ReLoad();
            Assert.Contains((SaveManager.GetCurrentStage(), SaveManager.GetLevelStars("1-4")), new[] { (4, 0), (5, 1) });
        }
    }

    [Theory]
    [InlineData("full disk")]
    [InlineData("read-only")]
    [InlineData("no backup")]
    public void While_nothing_can_be_written_play_goes_on_and_the_old_file_stays_until_the_next_save(string obstacle)
    {
        _game.Play("progress 3; level 1-4").Allow("Could not write");
        PPrefWrapper.Save();
        var before = File.ReadAllText(SaveFile);

        using (WriteObstacle.Raise(obstacle, SaveFile))
        {
            // Winning 1-4 triggers a save that must fail: an error is reported, the game moves on
            // to 1-5 and the old file stays as it was.
            _game.Play("solve 1-4; until logged \"LEVEL NAME: 1-5\"");
            Assert.NotEmpty(_game.Errors);
            Assert.Equal(before, File.ReadAllText(SaveFile));
        }

        // The obstacle is gone by now, so the progress still held in memory must be written here.
        _game.Reopen();
        Assert.Equal((5, 1), (SaveManager.GetCurrentStage(), SaveManager.GetLevelStars("1-4")));
    }

    [Fact]
    public void A_save_that_was_out_of_reach_at_the_start_is_never_overwritten()
    {
        SaveStage(9);
        var unread = File.ReadAllText(SaveFile);
        Directory.Move(Folder, Folder + "-away");
        // A file in the folder's place makes the save unreachable, so the game starts as if there
        // were none.
        File.WriteAllText(Folder, "a file where the folder belongs");
        VeskPrefs.ReLoad();
        _game.Allow("Could not write").Play(BootToTitle);

        File.Delete(Folder);
        Directory.Move(Folder + "-away", Folder);
        // Saves twice because one save might only move the unread file into the backup, where the
        // next would replace it.
        SaveStage(2);
        SaveStage(3);

        Assert.Contains(unread, Directory.GetFiles(Folder).Select(File.ReadAllText));
    }

    [Fact]
    public void The_step_of_a_win_leaves_its_star_and_the_next_stage_on_disk()
    {
        // Neither a wait nor a save follows the win, so it must be written within the same step.
        _game.Play("progress 3; level 1-4; solve 1-4");

        VeskPrefs.ReLoad();
        Assert.Equal((5, 1), (SaveManager.GetCurrentStage(), SaveManager.GetLevelStars("1-4")));
    }

    [Theory]
    [InlineData(PlatformKind.Desktop)]
    [InlineData(PlatformKind.Android)]
    public void Both_stores_keep_kinds_apart_and_outlast_a_restart(PlatformKind platform)
    {
        // The platform takes effect only when the game is reopened.
        _game.Platform = platform;
        _game.Reopen();
        PPrefWrapper.SetInt("twice", 1);
        // The same key holds an int and a float side by side; reading it as a string finds neither
        // and returns the fallback.
        PPrefWrapper.SetFloat("twice", 2);

        _game.Reopen();
        Assert.Equal((1, 2f), (PPrefWrapper.GetInt("twice"), PPrefWrapper.GetFloat("twice")));
        Assert.Equal("absent", PPrefWrapper.GetString("twice", "absent"));
        Assert.Equal(platform == PlatformKind.Desktop, File.Exists(SaveFile));

        // One deletion removes the key from each kind, as HasKey confirms after a restart.
        PPrefWrapper.DeleteKey("twice");
        _game.Reopen();
        Assert.False(PPrefWrapper.HasKey("twice"));
    }

    /// <summary>
    /// Writes at once rather than leaving it to the timed save, so each call makes exactly the file
    /// a test counts on.
    /// </summary>
    private static void SaveStage(int stage)
    {
        SaveManager.SetCurrentStage(stage);
        PPrefWrapper.Save();
    }

    /// <summary>
    /// Builds file text in the game's own form, one encrypted line per entry, so a test can break
    /// the layout while each line still decrypts.
    /// </summary>
    private static string Encrypted(params string[] lines) => string.Concat(lines.Select(line => VeskPrefs.Crypt(line) + "\n"));
}
