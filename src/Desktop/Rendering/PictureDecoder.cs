using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>Decodes a downloaded picture (PNG, JPEG, ...) into a premultiplied RGBA bitmap ready for upload.</summary>
public static class PictureDecoder
{
    public const int MaxSide = 4096;

    /// <summary>The picture, or null when the bytes are not an image Skia can read.</summary>
    public static SKBitmap? Decode(byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (info.Width <= 0 || info.Height <= 0) return null;
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput)
        {
            bitmap.Dispose();
            return null;
        }
        if (info.Width <= MaxSide && info.Height <= MaxSide) return bitmap;

        var k = (float)MaxSide / Math.Max(info.Width, info.Height);
        var smaller = bitmap.Resize(new SKImageInfo(Math.Max(1, (int)(info.Width * k)), Math.Max(1, (int)(info.Height * k)), SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        bitmap.Dispose();
        return smaller;
    }
}
