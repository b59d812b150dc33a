using System.Runtime.InteropServices;
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Decodes a downloaded picture (PNG, JPEG, ...) into a premultiplied RGBA bitmap ready for
/// upload, no larger than it is shown. A big picture for a small slot is never held whole: the
/// codec scales where it can (JPEG in eighths), and the rest is read a row at a time (a PNG by
/// <see cref="PngRows"/>) and averaged down into the bitmap, so a 4096 x 4096 picture for an
/// 84-pixel slot costs a few rows of memory instead of 64 MB. Other formats, and interlaced PNGs,
/// are decoded whole and then scaled.
/// </summary>
public static class PictureDecoder
{
    public const int MaxSide = 4096;

    /// <summary>The picture at its own size (at most <see cref="MaxSide"/> a side), or null when the bytes are not an image Skia can read.</summary>
    public static SKBitmap? Decode(byte[]? bytes) => Decode(bytes, MaxSide, MaxSide);

    /// <summary>
    /// The picture at most <paramref name="maxWidth"/> x <paramref name="maxHeight"/> (each side
    /// on its own, as the picture is stretched to the box it is drawn in), never larger than it is.
    /// </summary>
    public static SKBitmap? Decode(byte[]? bytes, int maxWidth, int maxHeight)
    {
        if (bytes == null || bytes.Length == 0) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null) return null;
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (w <= 0 || h <= 0) return null;
        var width = Math.Clamp(maxWidth, 1, Math.Min(w, MaxSide));
        var height = Math.Clamp(maxHeight, 1, Math.Min(h, MaxSide));

        var scaled = codec.GetScaledDimensions(MathF.Max((float)width / w, (float)height / h));
        if (scaled.Width < width || scaled.Height < height) scaled = new SKSizeI(w, h);
        var source = new SKImageInfo(scaled.Width, scaled.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (source.Width == width && source.Height == height) return Whole(codec, source);
        if (codec.EncodedFormat == SKEncodedImageFormat.Png && PngRows.Open(bytes) is { } png)
        {
            using (png) return Averaged(png.Width, png.Height, width, height, png.Next);
        }
        if (codec.ScanlineOrder == SKCodecScanlineOrder.TopDown && codec.StartScanlineDecode(source) == SKCodecResult.Success)
            return Averaged(source.Width, source.Height, width, height, row => Scanline(codec, row));

        using var whole = Whole(codec, source);
        return whole?.Resize(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static SKBitmap? Whole(SKCodec codec, SKImageInfo info)
    {
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result == SKCodecResult.Success || result == SKCodecResult.IncompleteInput) return bitmap;
        bitmap.Dispose();
        return null;
    }

    private static unsafe bool Scanline(SKCodec codec, byte[] row)
    {
        fixed (byte* p = row) return codec.GetScanlines((IntPtr)p, 1, row.Length) == 1;
    }

    /// <summary>
    /// Box-averages the rows that <paramref name="next"/> gives (premultiplied RGBA, false once
    /// there are no more) into a <paramref name="width"/> x <paramref name="height"/> bitmap.
    /// Premultiplied values average correctly, so edges against transparency stay clean. Rows
    /// a cut-short picture does not have stay transparent.
    /// </summary>
    private static SKBitmap Averaged(int sourceWidth, int sourceHeight, int width, int height, Func<byte[], bool> next)
    {
        var row = new byte[sourceWidth * 4];
        var sums = new long[width * 4];
        // Output column ox averages source columns firstColumn[ox] up to firstColumn[ox + 1].
        var firstColumn = new int[width + 1];
        for (var ox = 0; ox <= width; ox++) firstColumn[ox] = (int)((long)ox * sourceWidth / width);
        var output = new byte[width * height * 4];
        var more = true;
        var read = 0;
        for (var oy = 0; oy < height; oy++)
        {
            var end = (int)((long)(oy + 1) * sourceHeight / height);
            Array.Clear(sums);
            var rows = 0;
            for (; read < end; read++, rows++)
            {
                if (more) more = next(row);
                if (!more) Array.Clear(row);
                for (var ox = 0; ox < width; ox++)
                {
                    int r = 0, g = 0, b = 0, a = 0;
                    for (int p = firstColumn[ox] * 4, stop = firstColumn[ox + 1] * 4; p < stop; p += 4)
                    {
                        r += row[p];
                        g += row[p + 1];
                        b += row[p + 2];
                        a += row[p + 3];
                    }
                    var s = ox * 4;
                    sums[s] += r;
                    sums[s + 1] += g;
                    sums[s + 2] += b;
                    sums[s + 3] += a;
                }
            }
            var o = oy * width * 4;
            for (var ox = 0; ox < width; ox++)
            {
                var n = (long)(firstColumn[ox + 1] - firstColumn[ox]) * Math.Max(1, rows);
                for (var c = 0; c < 4; c++) output[o + ox * 4 + c] = (byte)((sums[ox * 4 + c] + n / 2) / n);
            }
        }
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(output, 0, bitmap.GetPixels(), output.Length);
        return bitmap;
    }
}
