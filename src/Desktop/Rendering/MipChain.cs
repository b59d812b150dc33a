using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>
/// A premultiplied RGBA picture (or a font's coverage as grey and alpha, <see cref="FromCoverage"/>) with every smaller level down to one pixel, each half the size
/// of the one before (rounded down), packed one after the other in one block of native memory:
/// the layout the GPU upload takes as it is. The levels are made on the thread that makes the
/// picture, so the window's thread only copies it to the GPU.
/// </summary>
public sealed unsafe class MipChain : IDisposable
{
    private byte* data;

    private MipChain(int width, int height, int bytesPerPixel = 4)
    {
        Width = width;
        Height = height;
        BytesPerPixel = bytesPerPixel;
        long bytes = 0;
        int w = width, h = height, levels = 0;
        while (true)
        {
            bytes += (long)w * h * bytesPerPixel;
            levels++;
            if (w == 1 && h == 1) break;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        Levels = levels;
        ByteCount = bytes;
        data = (byte*)NativeMemory.AllocZeroed((nuint)bytes);
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>The levels to upload: all of them, or the first alone after <see cref="KeepFirstLevelOnly"/>.</summary>
    public int Levels { get; private set; }

    /// <summary>Only the first level goes up: for a picture never drawn smaller than made. <see cref="ByteCount"/> still counts every level made.</summary>
    public void KeepFirstLevelOnly() => Levels = 1;

    /// <summary>4 (premultiplied RGBA) or 2 (<see cref="FromCoverage"/>'s grey and alpha, which a GL shows as RGBA of the grey's value and that alpha).</summary>
    public int BytesPerPixel { get; }
    public long ByteCount { get; }
    public nint Pixels => (nint)data;

    /// <summary>
    /// Where the first level is not wholly transparent, as texture coordinates (left, top, right,
    /// bottom), widened by <paramref name="margin"/> pixels so filtering at the edge is kept;
    /// an empty rectangle for a picture with nothing in it.
    /// </summary>
    public Vector4 Content(int margin)
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
        {
            var row = data + (long)y * Width * 4 + 3;
            var first = -1;
            for (var x = 0; x < Width; x++)
                if (row[x * 4] != 0)
                {
                    first = x;
                    break;
                }
            if (first < 0) continue;
            var last = first;
            for (var x = Width - 1; x > first; x--)
                if (row[x * 4] != 0)
                {
                    last = x;
                    break;
                }
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            if (minY == Height) minY = y;
            maxY = y;
        }
        if (maxX < 0) return Vector4.Zero;
        return new Vector4(
            Math.Max(0, minX - margin) / (float)Width, Math.Max(0, minY - margin) / (float)Height,
            Math.Min(Width, maxX + 1 + margin) / (float)Width, Math.Min(Height, maxY + 1 + margin) / (float)Height);
    }

    /// <summary>True when every pixel of the first level is wholly opaque.</summary>
    public bool Opaque()
    {
        var n = (long)Width * Height;
        for (long i = 0; i < n; i++)
            if (data[i * 4 + 3] != 255) return false;
        return true;
    }

    /// <summary>The one colour of every pixel of the first level (RGBA bytes, little-endian), or null when they differ.</summary>
    public uint? Flat()
    {
        var pixels = (uint*)data;
        var first = pixels[0];
        var n = (long)Width * Height;
        for (long i = 1; i < n; i++)
            if (pixels[i] != first) return null;
        return first;
    }

    /// <summary>A chain of one colour throughout (RGBA bytes, little-endian, as <see cref="Flat"/> gives it).</summary>
    public static MipChain Filled(int width, int height, uint colour)
    {
        var chain = new MipChain(width, height);
        new Span<uint>(chain.data, checked((int)(chain.ByteCount / 4))).Fill(colour);
        return chain;
    }

    /// <summary>Every level's bytes, in upload order.</summary>
    public Span<byte> Bytes => new(data, checked((int)ByteCount));

    /// <summary>An empty chain (all transparent) to be filled by the caller, every level included.</summary>
    public static MipChain Blank(int width, int height) => new(width, height);

    /// <summary>A picture of one colour at least this big is kept at <see cref="FlatSide"/> pixels a side: stretched, it draws the same.</summary>
    public const long FlatShrinksFrom = 512 * 512;

    public const int FlatSide = 4;

    /// <summary>
    /// Draws with <paramref name="draw"/> into the first level (cleared to transparent), then makes
    /// the rest. A big picture of one colour throughout (a screen's dimming) comes back as a few
    /// pixels of that colour, which filtering stretches to the same picture for a sliver of the memory.
    /// </summary>
    public static MipChain Render(int width, int height, Action<SKCanvas> draw)
    {
        var chain = new MipChain(width, height);
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var surface = SKSurface.Create(info, chain.Pixels, width * 4))
            {
                if (surface == null) throw new InvalidOperationException($"no drawing surface for {width} x {height} pixels");
                draw(surface.Canvas);
                surface.Canvas.Flush();
            }
            if ((long)width * height >= FlatShrinksFrom && chain.Flat() is { } colour)
            {
                chain.Dispose();
                chain = Filled(Math.Min(width, FlatSide), Math.Min(height, FlatSide), colour);
                return chain;
            }
            chain.MakeLevels();
            return chain;
        }
        catch
        {
            chain.Dispose();
            throw;
        }
    }

    /// <summary>A copy of <paramref name="bitmap"/> (in whatever colour type it is) with its smaller levels.</summary>
    public static MipChain Copy(SKBitmap bitmap)
    {
        var chain = new MipChain(bitmap.Width, bitmap.Height);
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixmap = bitmap.PeekPixels();
        if (pixmap == null || !pixmap.ReadPixels(info, chain.Pixels, bitmap.Width * 4))
        {
            chain.Dispose();
            throw new InvalidOperationException($"a {bitmap.Width} x {bitmap.Height} picture could not be copied");
        }
        chain.MakeLevels();
        return chain;
    }

    /// <summary>A copy of premultiplied RGBA pixels, tightly packed, with their smaller levels.</summary>
    public static MipChain CopyRgba(nint pixels, int width, int height)
    {
        var chain = new MipChain(width, height);
        Buffer.MemoryCopy((void*)pixels, chain.data, chain.ByteCount, (long)width * height * 4);
        chain.MakeLevels();
        return chain;
    }

    /// <summary>
    /// White of the given coverage, premultiplied (the coverage as the grey and as the alpha), in
    /// two bytes a pixel: a font's atlas at half the memory of RGBA, drawn the same. From pixels
    /// of <paramref name="bytesPerPixel"/> bytes whose coverage is at <paramref name="alphaAt"/>.
    /// </summary>
    public static MipChain FromCoverage(ReadOnlySpan<byte> pixels, int width, int height, int bytesPerPixel, int alphaAt)
    {
        var chain = new MipChain(width, height, 2);
        var o = chain.data;
        var n = width * height;
        for (var i = 0; i < n; i++)
        {
            var a = pixels[i * bytesPerPixel + alphaAt];
            o[0] = a;
            o[1] = a;
            o += 2;
        }
        chain.MakeLevels();
        return chain;
    }

    /// <summary>The first level as a bitmap over this chain's memory (valid while the chain lives).</summary>
    public SKBitmap FirstLevel()
    {
        var bitmap = new SKBitmap();
        bitmap.InstallPixels(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul), Pixels, Width * 4);
        return bitmap;
    }

    // Each pixel of a level is the mean of the 2 x 2 block under it (a lone row or column at an
    // odd edge is dropped, as the GPU's own halving does); premultiplied colour averages cleanly.
    private void MakeLevels()
    {
        var src = data;
        var k = BytesPerPixel;
        int w = Width, h = Height;
        for (var level = 1; level < Levels; level++)
        {
            var dst = src + (long)w * h * k;
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var stepX = w > 1 ? 2 : 1;
            var stepY = h > 1 ? 2 : 1;
            for (var y = 0; y < nh; y++)
            {
                var row0 = src + (long)(y * stepY) * w * k;
                var row1 = src + (long)(y * stepY + stepY - 1) * w * k;
                var o = dst + (long)y * nw * k;
                for (var x = 0; x < nw; x++)
                {
                    var a = row0 + x * stepX * k;
                    var b = a + (stepX - 1) * k;
                    var c = row1 + x * stepX * k;
                    var d = c + (stepX - 1) * k;
                    for (var j = 0; j < k; j++) o[j] = (byte)((a[j] + b[j] + c[j] + d[j] + 2) >> 2);
                    o += k;
                }
            }
            src = dst;
            w = nw;
            h = nh;
        }
    }

    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
