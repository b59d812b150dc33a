using SkiaSharp;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Desktop.Tests;

[Collection(WindowsCollection.Name)]
public sealed class AlbumWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sk-album-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void A_demo_of_the_radish_tree_in_the_window_keeps_one_picture_of_the_dish_alone()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run the tests under xvfb-run to include the window)");

        var (code, output) = GameProcess.Run(["--autoplay", "4", "--frames", "6000", "--unthrottled", "--mute", "--data-dir", dir], TimeSpan.FromSeconds(240));

        Assert.True(code == 0, $"exit {code}:\n{output}");
        var picture = Assert.Single(Directory.GetFiles(Path.Combine(dir, AlbumFolder.FolderName)));
        Assert.EndsWith("_RadishTree.png", picture);
        using var image = SKBitmap.Decode(picture);
        Assert.NotNull(image);
        Assert.Equal(2.0, image.Width / (double)image.Height, 1);
        // The dish on nothing: no kitchen behind it in the corners, the plate whole in the middle.
        Assert.Equal(0, image.GetPixel(2, 2).Alpha);
        Assert.Equal(0, image.GetPixel(image.Width - 3, 2).Alpha);
        Assert.Equal(255, image.GetPixel(image.Width / 2, image.Height * 3 / 5).Alpha);
        // The right way up: the plate's rim and shadow fill its lowest fifth, only the tree's tip reaches into its highest.
        int Covered(int fromRow, int toRow)
        {
            var n = 0;
            for (var y = fromRow; y < toRow; y++)
                for (var x = 0; x < image.Width; x += 4)
                    if (image.GetPixel(x, y).Alpha > 0) n++;
            return n;
        }
        Assert.True(Covered(0, image.Height / 5) * 3 < Covered(image.Height * 4 / 5, image.Height), "the picture is upside down");
    }
}
