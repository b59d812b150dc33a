using Raylib_cs;
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>Saves what the window shows as a PNG; called after the frame is drawn and before it is presented.</summary>
public static class ScreenCapture
{
    public static (int Width, int Height) Save(string path)
    {
        using var shot = Read();
        Write(shot, path);
        return (shot.Width, shot.Height);
    }

    /// <summary>The window's pixels as they are now; the caller disposes of the picture.</summary>
    public static unsafe ScreenPicture Read()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var shot = new ScreenPicture(image);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            shot.Dispose();
            throw new IOException("the window could not be read back");
        }
        return shot;
    }

    /// <summary>Writes a picture read from the window as a PNG (any thread), making its folder if need be.</summary>
    public static void Write(ScreenPicture shot, string path)
    {
        using var bitmap = shot.ToBitmap();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the window could not be encoded as PNG");
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
