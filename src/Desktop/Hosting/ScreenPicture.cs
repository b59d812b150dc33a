using Raylib_cs;
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The window's pixels, read back after a frame was drawn: rows from the top, RGBA, in the memory
/// raylib read them into. Nothing is copied in the frame; whoever keeps the picture disposes of
/// it, on any thread, which gives the memory back.
/// </summary>
public sealed class ScreenPicture(Image image) : IDisposable
{
    private Image image = image;

    public int Width => image.Width;
    public int Height => image.Height;

    /// <summary>
    /// As a bitmap to encode or scale. The window has nothing behind it: whatever alpha the
    /// drawing left, what shows is opaque.
    /// </summary>
    public unsafe SKBitmap ToBitmap()
    {
        if (image.Data == null) throw new ObjectDisposedException(nameof(ScreenPicture));
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var bytes = (long)Width * Height * 4;
        Buffer.MemoryCopy(image.Data, (void*)bitmap.GetPixels(), bytes, bytes);
        return bitmap;
    }

    public unsafe void Dispose()
    {
        if (image.Data == null) return;
        Raylib.UnloadImage(image);
        image = default;
    }
}
