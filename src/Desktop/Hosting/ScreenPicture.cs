using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>The window's pixels, read back after a frame was drawn: rows from the top, RGBA.</summary>
public sealed record ScreenPicture(byte[] Pixels, int Width, int Height)
{
    /// <summary>
    /// As a bitmap to encode or scale. The window has nothing behind it: whatever alpha the
    /// drawing left, what shows is opaque.
    /// </summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        System.Runtime.InteropServices.Marshal.Copy(Pixels, 0, bitmap.GetPixels(), Pixels.Length);
        return bitmap;
    }
}
