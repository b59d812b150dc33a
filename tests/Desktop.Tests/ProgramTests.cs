namespace SnowyKitchen.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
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
    public void Exit_status_and_message(string line, int status, string said)
    {
        var args = line.Split(' ').Concat(["--data-dir", dataDir]);
        var (code, output) = GameProcess.Run(args, TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(code == status, $"exit {code}, wanted {status}:\n{output}");
        Assert.Contains(said, output);
    }

    [SkippableFact]
    public void A_display_without_OpenGL_is_a_message_and_status_1_not_a_crash()
    {
        using var display = VirtualDisplay.Start("-extension", "GLX");
        Skip.If(display == null, "Xvfb is not installed");

        var (code, output) = GameProcess.Run(["--frames", "5", "--data-dir", dataDir], TimeSpan.FromSeconds(60),
            new Dictionary<string, string?> { ["DISPLAY"] = display!.Name });

        Assert.True(code == 1, $"exit {code}, wanted 1:\n{output}");
        Assert.Contains($"the window cannot be opened: display {display.Name} has no OpenGL", output);
    }

    [Fact]
    public void A_headless_run_keeps_its_log_and_preferences_in_the_data_folder()
    {
        var (code, output) = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", dataDir], TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(code == 0, output);
        Assert.Contains("ran 5 frames", File.ReadAllText(Path.Combine(dataDir, "log.txt")));
    }
}
