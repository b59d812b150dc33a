/*
 * Starts the real game as a separate process and judges it by its exit code, its output and the
 * pictures it saves. Both tests need a display and are skipped without one. Each writes into a
 * temporary folder of its own, which Dispose removes, and decodes the saved pictures to check
 * their size and content.
 */
using SkiaSharp;

namespace SnowyKitchen.Desktop.Tests;

[Collection(WindowsCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, with a fresh GUID so that runs do not share data.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sk-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A skipped test never starts the game, so the folder may not exist, and deleting a
        // missing folder throws.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void The_game_opens_a_window_draws_its_scene_and_saves_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run the tests under xvfb-run to include the window)");
        var shot = Path.Combine(dir, "frame.png");

        var (code, output) = GameProcess.Run(["--frames", "60", "--screenshot", shot, "--data-dir", dir], TimeSpan.FromSeconds(120));

        Assert.True(code == 0, $"exit {code}:\n{output}");
        using var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        Assert.Equal((Options.DefaultWidth, Options.DefaultHeight), (image.Width, image.Height));

        // A real picture, not one flat colour: many colours and a real spread of brightness.
        var colours = new HashSet<uint>();
        double sum = 0, sumSq = 0;
        var n = 0;
        // Steps of seven pixels each way read about one pixel in 49, which is plenty for these
        // statistics.
        for (var y = 0; y < image.Height; y += 7)
            for (var x = 0; x < image.Width; x += 7)
            {
                var c = image.GetPixel(x, y);
                colours.Add((uint)c);
                // Weights the channels by how bright they look, giving 0 for black and 255 for
                // white.
                var l = 0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue;
                sum += l;
                sumSq += l * l;
                n++;
            }
        // The mean of the squares less the square of the mean. A flat picture gives 0; half at 90
        // and half at 110 gives 10100 - 10000 = 100, which just fails the limit below.
        var variance = sumSq / n - (sum / n) * (sum / n);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
        Assert.True(variance > 100, $"brightness variance {variance:0.0}");
    }

    [SkippableFact]
    public void A_storyboard_saves_the_first_frames_named_by_recipe_and_scene_and_a_sheet_of_them()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run the tests under xvfb-run to include the window)");
        var board = Path.Combine(dir, "board");

        // Long enough for the main menu and the recipe selection to be shown; the unfinished demo exits 1.
        var (_, output) = GameProcess.Run(["--autoplay", "4", "--frames", "420", "--storyboard", board, "--data-dir", dir], TimeSpan.FromSeconds(120));

        Assert.Contains("storyboard: ", output);
        Assert.DoesNotContain("could not", output);
        var names = Directory.GetFiles(board).Select(Path.GetFileName).Order().ToArray();
        Assert.Contains("04-MainMenu-00.png", names);
        Assert.Contains("04-Selection-00.png", names);
        Assert.Contains("04-sheet.png", names);
        using var first = SKBitmap.Decode(Path.Combine(board, "04-MainMenu-00.png"));
        Assert.Equal((Options.DefaultWidth, Options.DefaultHeight), (first.Width, first.Height));
        using var sheet = SKBitmap.Decode(Path.Combine(board, "04-sheet.png"));
        Assert.True(sheet.Height < first.Height / 2, $"the sheet is {sheet.Height} high: the pictures are not small");
    }
}
