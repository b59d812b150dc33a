/*
 * Checks that JsonFilePreferences keeps stored values through damaged files, interrupted or
 * failing saves, and several instances sharing one file. Each test case works in its own temporary
 * folder, created by the constructor and deleted by Dispose. Make puts a chosen kind of file on
 * disk and Aside lists what was set aside as damaged. The usual path is to write through one
 * instance and read back through a fresh one, which plays the part of a restarted or second game.
 * A callback on the save steps lets tests interrupt, fail or count saves.
 */
using System.Diagnostics;
using System.Text;

namespace SnowyKitchen.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private const string Earned = "{\"IsWeRated\": 1, \"GoldenPlate\": 1}";

    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives every case a
    /// folder of its own.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sk-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferencesTests() => Directory.CreateDirectory(dir);

    private string PrefsPath => Path.Combine(dir, "prefs.json");
    private string BackupPath => PrefsPath + JsonFilePreferences.BackupSuffix;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>Puts one kind of file (or no file) at <paramref name="path"/>.</summary>
    private static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "none": break;
            case "good": File.WriteAllText(path, Earned); break;
            case "trailing comma": File.WriteAllText(path, "{\"IsWeRated\": 1, \"GoldenPlate\": 1,}"); break;
            case "one not a number": File.WriteAllText(path, "{\"IsWeRated\": \"yes\", \"GoldenPlate\": 1}"); break;
            case "one a fraction": File.WriteAllText(path, "{\"IsWeRated\": 1.5, \"GoldenPlate\": 1}"); break;
            case "empty": File.WriteAllText(path, ""); break;
            // The first 20 characters end inside the second key, {"IsWeRated": 1, "Go, so the text
            // is not valid JSON.
            case "truncated": File.WriteAllText(path, Earned[..20]); break;
            case "binary": File.WriteAllBytes(path, [0xFF, 0xFE, 0x00, 0x7B, 0x93, 0x01, 0xC3]); break;
            case "not an object": File.WriteAllText(path, "[1, 2, 3]"); break;
            // The padding is legal white space, so the size alone is the reason to refuse this
            // file: it exceeds MaxBytes by 16.
            case "too large": File.WriteAllText(path, "{\"IsWeRated\": 1" + new string(' ', DataFile.MaxBytes) + "}"); break;
            case "a folder": Directory.CreateDirectory(path); break;
            // Opening a pipe that has no writer blocks, so a plain read would hang the test.
            // Waiting for mkfifo makes sure the pipe exists first.
            case "a fifo": Process.Start("mkfifo", path)!.WaitForExit(); break;
            // This device yields bytes without end, so reading up to the end of the file would not
            // finish.
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Lists folders as well as files, because a folder standing in for the file is set aside too.
    /// </summary>
    private string[] Aside() => Directory.GetFileSystemEntries(dir, "*" + JsonFilePreferences.DamagedSuffix + "*");

    /// <summary>
    /// Each row gives the state of both files, the keys that must still read 1, and a part of the
    /// one expected message, or null for no message. With "truncated" and "binary" nothing
    /// survives, a single message is logged and two files are set aside.
    /// </summary>
    [Theory]
    // prefs.json          backup       what survives            the log
    [InlineData("good", "none", "IsWeRated GoldenPlate", null)]
    [InlineData("trailing comma", "none", "IsWeRated GoldenPlate", null)]
    [InlineData("one not a number", "none", "GoldenPlate", "its other values are read; there is no backup")]
    [InlineData("one a fraction", "good", "IsWeRated GoldenPlate", "the backup prefs.json.bak is read for the rest")]
    [InlineData("none", "good", "IsWeRated GoldenPlate", null)] // killed between the two renames of a save
    [InlineData("empty", "good", "IsWeRated GoldenPlate", "read instead")]
    [InlineData("truncated", "good", "IsWeRated GoldenPlate", "read instead")]
    [InlineData("binary", "good", "IsWeRated GoldenPlate", "read instead")]
    [InlineData("not an object", "good", "IsWeRated GoldenPlate", "read instead")]
    [InlineData("too large", "good", "IsWeRated GoldenPlate", "read instead")]
    [InlineData("a folder", "good", "IsWeRated GoldenPlate", "it is a folder")]
    [InlineData("a fifo", "good", "IsWeRated GoldenPlate", "read instead")]
    [InlineData("a link to /dev/zero", "good", "IsWeRated GoldenPlate", "read instead")]
    [InlineData("truncated", "none", "", "starting from defaults")]
    [InlineData("truncated", "binary", "", "starting from defaults")]
    [InlineData("a folder", "empty", "", "starting from defaults")]
    public void A_damaged_file_is_kept_aside_and_the_backup_read_and_the_next_save_keeps_everything(string main, string backup, string survives, string? logged)
    {
        Make(PrefsPath, main);
        Make(BackupPath, backup);
        var log = new MemoryLog();

        var prefs = new JsonFilePreferences(PrefsPath, log);
        var kept = survives.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var key in new[] { "IsWeRated", "GoldenPlate" }) Assert.Equal(kept.Contains(key) ? 1 : 0, prefs.GetInt(key));
        if (logged == null) Assert.Empty(log.Errors);
        else Assert.Contains(logged, Assert.Single(log.Errors));

        // Nothing damaged is overwritten: each damaged file is still there under a name that says so.
        var damaged = (main is not ("good" or "trailing comma" or "none") ? 1 : 0) + (backup is not ("good" or "none") ? 1 : 0);
        // A partly readable file such as "one not a number" counts as damaged, while a trailing
        // comma is accepted and leaves the file where it is.
        Assert.Equal(damaged, Aside().Length);

        prefs.SetInt("Snowman", 1);
        prefs.SetInt("Gingerbread", 1); // the file of the first save is the backup now
        // Deleting the main file forces the restart to read the backup. That holds the first save,
        // so Snowman is expected there, and Gingerbread from the second save is not checked.
        File.Delete(PrefsPath);
        var restarted = new JsonFilePreferences(PrefsPath, new MemoryLog());
        foreach (var key in kept) Assert.Equal(1, restarted.GetInt(key));
        Assert.Equal(1, restarted.GetInt("Snowman"));
        Assert.False(File.Exists(PrefsPath + JsonFilePreferences.TempSuffix));
        // Neither the two saves nor the restart may set anything more aside.
        Assert.Equal(damaged, Aside().Length);
    }

    [Fact]
    public void The_file_set_aside_keeps_its_bytes()
    {
        Make(PrefsPath, "truncated");
        _ = new JsonFilePreferences(PrefsPath, new MemoryLog());
        Assert.Equal(Earned[..20], File.ReadAllText(Assert.Single(Aside())));
    }

    /// <summary>
    /// Takes the steps from the enum itself, so a step added later is tested without a change here.
    /// </summary>
    public static TheoryData<PreferenceSaveStep> SaveSteps() => new(Enum.GetValues<PreferenceSaveStep>());

    [Theory]
    [MemberData(nameof(SaveSteps))]
    public void A_save_killed_at_any_point_leaves_the_earlier_values_readable(PreferenceSaveStep killedAt)
    {
        PreferenceSaveStep? kill = null;
        var prefs = new JsonFilePreferences(PrefsPath, new MemoryLog(), step =>
        {
            // The lambda reads the variable at each step, so nothing is thrown while it is null
            // and the first two saves complete.
            if (step == kill) throw new InvalidOperationException("the process is gone");
        });
        prefs.SetInt("IsWeRated", 1);
        prefs.SetInt("GoldenPlate", 1); // now there is a backup too

        kill = killedAt;
        // This exception type comes out of SetInt, unlike the IOException of the next test, so the
        // save is cut short as if the process had died.
        Assert.Throws<InvalidOperationException>(() => prefs.SetInt("Snowman", 1));

        var log = new MemoryLog();
        var restarted = new JsonFilePreferences(PrefsPath, log);
        // Whether Snowman was stored depends on the step, so only the earlier values are checked.
        // They must come back without any error logged and with no temporary file left after the
        // restart.
        Assert.Equal(1, restarted.GetInt("IsWeRated"));
        Assert.Equal(1, restarted.GetInt("GoldenPlate"));
        Assert.Empty(log.Errors);
        Assert.False(File.Exists(PrefsPath + JsonFilePreferences.TempSuffix));
    }

    [Theory]
    [MemberData(nameof(SaveSteps))]
    public void A_save_that_fails_at_any_point_leaves_no_temporary_file_and_the_next_save_stores_everything(PreferenceSaveStep failsAt)
    {
        PreferenceSaveStep? fail = null;
        var log = new MemoryLog();
        var prefs = new JsonFilePreferences(PrefsPath, log, step =>
        {
            // An IOException stands for a failing disk: SetInt must log it and return normally.
            if (step == fail) throw new IOException("No space left on device");
        });
        prefs.SetInt("IsWeRated", 1);
        prefs.SetInt("GoldenPlate", 1);

        fail = failsAt;
        prefs.SetInt("Snowman", 1);
        prefs.SetInt("Snowman", 1); // the same failure is said once
        Assert.Contains("No space left on device", Assert.Single(log.Errors));
        Assert.False(File.Exists(PrefsPath + JsonFilePreferences.TempSuffix));
        // The value stays readable in memory although no save has stored it, and the file still
        // gives the earlier one.
        Assert.Equal(1, prefs.GetInt("Snowman"));
        Assert.Equal(1, new JsonFilePreferences(PrefsPath, new MemoryLog()).GetInt("IsWeRated"));

        fail = null;
        // Only Gingerbread is set here, yet this save must also write the Snowman value left over
        // from the failed ones.
        prefs.SetInt("Gingerbread", 1);
        var restarted = new JsonFilePreferences(PrefsPath, new MemoryLog());
        foreach (var key in new[] { "IsWeRated", "GoldenPlate", "Snowman", "Gingerbread" }) Assert.Equal(1, restarted.GetInt(key));
    }

    [Fact]
    public void Two_games_on_one_data_folder_keep_each_others_unlocks()
    {
        var first = new JsonFilePreferences(PrefsPath, new MemoryLog());
        var second = new JsonFilePreferences(PrefsPath, new MemoryLog());

        first.SetInt("GoldenPlate", 1);
        // The second instance was opened before GoldenPlate was saved, so writing out just what it
        // has in memory would lose that key.
        second.SetInt("Snowman", 1);
        first.SetInt("IsWeRated", 1);

        var restarted = new JsonFilePreferences(PrefsPath, new MemoryLog());
        foreach (var key in new[] { "GoldenPlate", "Snowman", "IsWeRated" }) Assert.Equal(1, restarted.GetInt(key));
        Assert.Equal(1, first.GetInt("Snowman")); // taken up by the re-read before its save
    }

    [Fact]
    public void Two_games_counting_on_one_data_folder_keep_both_counts()
    {
        File.WriteAllText(PrefsPath, """{"Sticker3": 4}""");
        var first = new JsonFilePreferences(PrefsPath, new MemoryLog());
        var second = new JsonFilePreferences(PrefsPath, new MemoryLog());

        // The additions go 4, 5, 6, 7. If each instance counted from its own memory instead, the
        // file would end at 6.
        first.AddToCount("Sticker3", 1);
        second.AddToCount("Sticker3", 1);
        first.AddToCount("Sticker3", 1);
        second.AddToCount("Sticker1", 1);

        Assert.Equal(7, first.GetInt("Sticker3"));
        var restarted = new JsonFilePreferences(PrefsPath, new MemoryLog());
        Assert.Equal((7, 1), (restarted.GetInt("Sticker3"), restarted.GetInt("Sticker1")));
    }

    /// <summary>
    /// The file holds 1 when two additions fail, and the other game raises it to 11. The next good
    /// save adds the 2 outstanding, giving 13; writing the remembered total of 3 would lose the
    /// other game's 10.
    /// </summary>
    [Fact]
    public void A_count_that_could_not_be_saved_is_added_once_when_a_save_works_again()
    {
        var full = false;
        var prefs = new JsonFilePreferences(PrefsPath, new MemoryLog(), step =>
        {
            if (full && step == PreferenceSaveStep.FlushTemp) throw new IOException("No space left on device");
        });
        prefs.AddToCount("Sticker2", 1);
        full = true;
        prefs.AddToCount("Sticker2", 1);
        prefs.AddToCount("Sticker2", 1);
        new JsonFilePreferences(PrefsPath, new MemoryLog()).AddToCount("Sticker2", 10); // another game meanwhile
        full = false;
        // Saving a different key is enough to bring the outstanding additions to the file.
        prefs.SetInt("Snowman", 1);

        Assert.Equal(13, new JsonFilePreferences(PrefsPath, new MemoryLog()).GetInt("Sticker2"));
    }

    [Theory]
    // what stands where a save writes
    [InlineData(".bak", "a folder")]
    [InlineData(".tmp", "a folder")]
    [InlineData(".tmp", "a link")]
    public void Whatever_stands_where_a_save_writes_is_moved_out_of_the_way_and_saving_goes_on(string suffix, string kind)
    {
        File.WriteAllText(PrefsPath, Earned);
        var outside = Path.Combine(dir, "outside.txt");
        // The link points at this file, so a save that wrote through the link would change its
        // text.
        File.WriteAllText(outside, "not the game's");
        var log = new MemoryLog();
        var prefs = new JsonFilePreferences(PrefsPath, log);
        switch (kind)
        {
            case "a folder": Directory.CreateDirectory(PrefsPath + suffix); break;
            case "a link": File.CreateSymbolicLink(PrefsPath + suffix, outside); break;
        }

        prefs.SetInt("Snowman", 1);
        prefs.SetInt("Gingerbread", 1);

        var restarted = new JsonFilePreferences(PrefsPath, new MemoryLog());
        foreach (var key in new[] { "IsWeRated", "GoldenPlate", "Snowman", "Gingerbread" }) Assert.Equal(1, restarted.GetInt(key));
        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.DoesNotContain(log.Errors, e => e.Contains("could not be saved"));
        // A folder is kept under a damaged name, while a link goes without being kept.
        Assert.Equal(kind == "a folder" ? 1 : 0, Aside().Length);
    }

    [Fact]
    public void Values_set_together_are_one_save()
    {
        var saves = 0;
        var prefs = new JsonFilePreferences(PrefsPath, new MemoryLog(), step =>
        {
            // Counts Replace steps as a measure of how many times the file is written.
            if (step == PreferenceSaveStep.Replace) saves++;
        });
        prefs.SetInts([new("Sticker1", 3), new("Sticker2", 1), new("GoldPlateVideo", 1)]);
        prefs.SetInts([new("Sticker1", 3)]); // nothing changes, nothing is written

        Assert.Equal(1, saves);
        Assert.Equal(3, new JsonFilePreferences(PrefsPath, new MemoryLog()).GetInt("Sticker1"));
    }

    [Fact]
    public void Two_games_saving_at_the_same_moment_lose_nothing()
    {
        var games = new[] { new JsonFilePreferences(PrefsPath, new MemoryLog()), new JsonFilePreferences(PrefsPath, new MemoryLog()) };
        // Each game writes 50 keys of its own, so any of the 100 missing afterwards means one save
        // overwrote the other's. Reading, changing and replacing the file must therefore not
        // interleave between instances.
        Parallel.For(0, 2, g =>
        {
            for (var i = 0; i < 50; i++) games[g].SetInt($"game{g}-unlock{i}", 1);
        });

        var restarted = new JsonFilePreferences(PrefsPath, new MemoryLog());
        for (var g = 0; g < 2; g++)
            for (var i = 0; i < 50; i++)
                Assert.Equal(1, restarted.GetInt($"game{g}-unlock{i}"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void The_empty_key_reads_the_default_and_is_never_written(string? key)
    {
        var prefs = new JsonFilePreferences(PrefsPath, new MemoryLog());
        prefs.SetInt(key, 1);
        Assert.Equal(0, prefs.GetInt(key));
        Assert.False(prefs.HasKey(key));
        // No file existed before, so its absence shows that the call did not save at all.
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_data_file_is_read_as_utf8_text_with_or_without_a_byte_order_mark()
    {
        File.WriteAllText(PrefsPath, Earned, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // The comparison is exact, so the byte order mark must be gone from the returned text. A
        // missing file gives null, not an exception.
        Assert.Equal(Earned, DataFile.ReadText(PrefsPath));
        Assert.Null(DataFile.ReadText(Path.Combine(dir, "missing.json")));
    }
}
