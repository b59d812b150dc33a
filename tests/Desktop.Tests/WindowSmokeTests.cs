/*
 * Runs the real game as a separate process for 60 frames, has it save a screenshot, and judges
 * that picture by its size, number of colours and spread of brightness. It needs a display and is
 * skipped without one. It shares a collection with the other window tests so that they do not
 * overlap.
 */
using SkiaSharp;

namespace SnowyKitchen.Desktop.Tests;

[Collection(WindowsCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sk-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is only named here, not created, so after a skipped run there may be nothing
        // to delete.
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
        Assert.Equal((1200, 800), (image.Width, image.Height));

        // A real picture, not one flat colour: many colours and a real spread of brightness.
        var colours = new HashSet<uint>();
        double sum = 0, sumSq = 0;
        var n = 0;
        // Every seventh pixel both ways gives 172 x 115 = 19,780 samples, plenty for the
        // statistics without reading the whole image.
        for (var y = 0; y < image.Height; y += 7)
            for (var x = 0; x < image.Width; x += 7)
            {
                var c = image.GetPixel(x, y);
                colours.Add((uint)c);
                var l = 0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue;
                sum += l;
                sumSq += l * l;
                n++;
            }
        // Mean of the squares minus square of the mean: 0 for a flat picture. The limit of 100
        // below means a standard deviation of 10 on the 0 to 255 brightness scale.
        var variance = sumSq / n - (sum / n) * (sum / n);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
        Assert.True(variance > 100, $"brightness variance {variance:0.0}");
    }
}
