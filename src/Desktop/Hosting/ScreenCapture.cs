/*
 * Reads the window's pixels back through raylib and encodes them with Skia into a PNG file,
 * returning the size saved. The raylib image stays allocated until the file is written, then is
 * freed even on failure.
 */
using Raylib_cs;
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>Saves what the window shows as a PNG; called after the frame is drawn and before it is presented.</summary>
public static class ScreenCapture
{
    public static unsafe (int Width, int Height) Save(string path)
    {
        // Raylib queues draw calls in a batch; without this flush the latest ones would be missing
        // from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) throw new IOException("the window could not be read back");
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            // The pixmap borrows the image's memory, so it must not outlive the unload below. Rows
            // are four bytes a pixel: 1280 pixels make 5120 bytes.
            using var pixmap = new SKPixmap(info, (nint)image.Data, image.Width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the window could not be encoded as PNG");
            // Made absolute first, since a bare file name has an empty directory part, which
            // CreateDirectory rejects.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            data.SaveTo(file);
            return (image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
