/*
 * Runs the game as a separate process and checks what someone at a command line would see: the
 * exit status, the printed message and the files left in the data folder. Each test hands its
 * arguments to GameProcess.Run and sets DISPLAY itself, so the outcome does not hang on the
 * display of the machine running the tests. Status 0 is a completed run, 1 a window or storyboard
 * that could not be had, 2 refused arguments or a refused record.
 */
namespace SnowyKitchen.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own folder name;
    /// nothing is created on disk here.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "sk-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    // None of these open a window, so they run with or without a display.
    [Theory]
    [InlineData("--bogus", 2, "unknown option")]
    [InlineData("--scene 999", 2, "no such scene")]
    [InlineData("--size 10x10", 2, "at least 600x400")]
    [InlineData("--help", 0, "--contact-sheet PATH")]
    [InlineData("--headless --frames 30 --seed 7", 0, "ran 30 frames")]
    [InlineData("--frames 5", 1, "window cannot be opened: DISPLAY is not set")]
    [InlineData("--autoplay 4 --storyboard /dev/null/shots", 1, "the storyboard cannot be written to /dev/null/shots")]
    public void Exit_status_and_message(string line, int status, string said)
    {
        // Splitting on spaces means no argument in the cases may hold one. The folder is appended
        // after the split, so a temp path with spaces stays whole: "--scene 999" becomes --scene,
        // 999, --data-dir and the path.
        var args = line.Split(' ').Concat(["--data-dir", dataDir]);
        var (code, output) = GameProcess.Run(args, TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(code == status, $"exit {code}, wanted {status}:\n{output}");
        Assert.Contains(said, output);
    }

    [SkippableFact]
    public void A_display_without_OpenGL_is_a_message_and_status_1_not_a_crash()
    {
        using var display = VirtualDisplay.Start("-extension", "GLX");
        // Skip.If throws when display is null, so the code below can use display! freely.
        Skip.If(display == null, "Xvfb is not installed");

        var (code, output) = GameProcess.Run(["--frames", "5", "--data-dir", dataDir], TimeSpan.FromSeconds(60),
            new Dictionary<string, string?> { ["DISPLAY"] = display!.Name });

        Assert.True(code == 1, $"exit {code}, wanted 1:\n{output}");
        Assert.Contains($"the window cannot be opened: display {display.Name} has no OpenGL", output);
    }

    [Fact]
    public void A_recorded_autoplay_replays_headless_to_the_same_frame_and_state()
    {
        Directory.CreateDirectory(dataDir);
        // What the recording game started from: a replay without it would end another way (the sticker says x5, not x1).
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{"Sticker1": 4}""");
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), """{"parentalGate": false}""");
        var record = Path.Combine(dataDir, "roast.record");
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null };

        var (code, output) = GameProcess.Run(["--headless", "--autoplay", "1", "--seed", "9", "--ads", "slow", "--record", record, "--data-dir", dataDir],
            TimeSpan.FromSeconds(120), noDisplay);
        Assert.True(code == 0, output);
        // Without a match the group is empty, so the next check fails here rather than in the
        // comparison with the replay.
        var frames = System.Text.RegularExpressions.Regex.Match(output, @"session record of (\d+) frames").Groups[1].Value;
        Assert.NotEqual("", frames);

        (code, output) = GameProcess.Run(["--headless", "--replay", record], TimeSpan.FromSeconds(120), noDisplay);
        Assert.True(code == 0, output);
        Assert.Contains($"replay of {record}: {frames} frames, ended in Selection as recorded", output);
        // The 4 written at the start plus one from the recorded run. It is read after the replay,
        // so a replay adding its own here would make it 6.
        Assert.Equal(5, System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json"))).RootElement.GetProperty("Sticker1").GetInt32());
    }

    [Theory]
    // what the file holds, and what the refusal says
    [InlineData("hello\n", "is not a Snowy Kitchen record")]
    [InlineData("snowy-kitchen-record 1\nseed 1\nscene 0\nbegin\ngame\ns 12\np 0 -0.04", "is cut short in line 7")]
    [InlineData("snowy-kitchen-record 1\nseed 1\nscene 0\nbegin\ngame\ns 12\n", "is cut short after line 6")]
    [InlineData(null, "cannot be read as a record")]
    [InlineData("snowy-kitchen-record 1\nseed 1\nscene 0\nfile .. e30=\nbegin\ngame\ns 1\nend 1 0 MainMenu\n", "line 4: 'file .. e30=' is not a record line")]
    public void A_replay_of_a_file_that_is_not_a_whole_record_is_a_clear_message_and_status_2(string? content, string said)
    {
        Directory.CreateDirectory(dataDir);
        var file = Path.Combine(dataDir, "bad.record");
        if (content != null) File.WriteAllText(file, content);
        var (code, output) = GameProcess.Run(["--headless", "--replay", file], TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(code == 2, $"exit {code}, wanted 2:\n{output}");
        Assert.Contains($"SnowyKitchen: {file} {said}", output);
    }

    [Fact]
    public void A_headless_run_keeps_its_log_and_preferences_in_the_data_folder()
    {
        // The folder is not created first: the run has to make it, or reading the log throws.
        var (code, output) = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", dataDir], TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(code == 0, output);
        Assert.Contains("ran 5 frames", File.ReadAllText(Path.Combine(dataDir, "log.txt")));
    }
}
