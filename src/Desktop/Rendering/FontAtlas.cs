using System.Runtime.InteropServices;
using Raylib_cs;

namespace SnowyKitchen.Desktop;

/// <summary>
/// A font's glyphs rendered and packed at one size, with the atlas's mipmaps, all on the thread
/// that builds it; the window's thread only uploads it (<see cref="ToFont"/>). Until then it owns
/// raylib's glyph tables; the font it becomes owns them after.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    // raylib's own padding around each glyph in the atlas, so filtering never reaches the next glyph.
    private const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private MipChain? chain;
    private readonly int count;
    private readonly int size;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int size, MipChain chain)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.size = size;
        this.chain = chain;
    }

    /// <summary>The atlas of <paramref name="codepoints"/> at <paramref name="size"/> pixels; null if the font data yields no glyphs.</summary>
    public static FontAtlas? Build(byte[]? data, int size, int[] codepoints)
    {
        if (data == null) return null;
        var glyphs = LoadGlyphs(data, size, codepoints);
        if (glyphs == null) return null;
        var chain = Pack(glyphs, codepoints.Length, size, out var recs);
        if (chain == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        // Each glyph's own picture is in the atlas now; drawing reads only the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontAtlas(glyphs, recs, codepoints.Length, size, chain);
    }

    /// <summary>
    /// Packs the glyphs in rows, as raylib's own atlas does, into a picture just big enough for
    /// them rather than the next power of two (which left up to half of it empty): each side a
    /// multiple of <see cref="SideStep"/>, so the first levels halve exactly and a small glyph
    /// read from them sits where it is at full size. Null if a glyph's picture is of a kind
    /// that has no coverage.
    /// </summary>
    private static MipChain? Pack(GlyphInfo* glyphs, int count, int size, out Rectangle* recs)
    {
        recs = null;
        var rowHeight = size;
        for (var i = 0; i < count; i++)
        {
            if (Coverage(glyphs[i].Image).Bytes == 0) return null;
            rowHeight = Math.Max(rowHeight, glyphs[i].Image.Height);
        }
        long area = 0;
        for (var i = 0; i < count; i++) area += (long)(glyphs[i].Image.Width + 2 * Padding) * (rowHeight + 2 * Padding);
        var width = RoundUp((int)Math.Ceiling(Math.Sqrt(area * 1.05)), SideStep);
        for (var i = 0; i < count; i++) width = Math.Max(width, RoundUp(glyphs[i].Image.Width + 2 * Padding, SideStep));
        var at = new (int X, int Y)[count];
        int x = Padding, y = Padding;
        for (var i = 0; i < count; i++)
        {
            var w = glyphs[i].Image.Width;
            if (x + w + Padding > width)
            {
                x = Padding;
                y += rowHeight + 2 * Padding;
            }
            at[i] = (x, y);
            x += w + 2 * Padding;
        }
        var height = RoundUp(y + rowHeight + Padding, SideStep);
        var coverage = (byte*)NativeMemory.AllocZeroed((nuint)((long)width * height));
        try
        {
            recs = (Rectangle*)Raylib.MemAlloc((uint)(sizeof(Rectangle) * count));
            for (var i = 0; i < count; i++)
            {
                var image = glyphs[i].Image;
                var (bytes, alphaAt) = Coverage(image);
                var from = (byte*)image.Data;
                for (var row = 0; from != null && row < image.Height; row++)
                {
                    var to = coverage + (long)(at[i].Y + row) * width + at[i].X;
                    for (var col = 0; col < image.Width; col++) to[col] = from[(row * image.Width + col) * bytes + alphaAt];
                }
                recs[i] = new Rectangle(at[i].X, at[i].Y, image.Width, image.Height);
            }
            return MipChain.FromCoverage(new ReadOnlySpan<byte>(coverage, width * height), width, height, 1, 0);
        }
        finally
        {
            NativeMemory.Free(coverage);
        }
    }

    private const int SideStep = 64;

    private static int RoundUp(int n, int step) => (n + step - 1) / step * step;

    // Bytes a pixel and where its coverage is; (0, 0) for a kind with none. A glyph without a picture covers nothing.
    private static (int Bytes, int AlphaAt) Coverage(Image image) => image.Data == null
        ? (1, 0)
        : image.Format switch
        {
            PixelFormat.UncompressedGrayscale => (1, 0),
            PixelFormat.UncompressedGrayAlpha => (2, 1),
            PixelFormat.UncompressedR8G8B8A8 => (4, 3),
            _ => (0, 0),
        };

    // The glyphs are rendered in a few parts at once, each on its own thread (the font reader keeps
    // nothing between calls), then put into one table as raylib's single call would have made it:
    // the start's first frame waits for the atlas.
    private static GlyphInfo* LoadGlyphs(byte[] data, int size, int[] codepoints)
    {
        var parts = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        var each = (codepoints.Length + parts - 1) / parts;
        var pieces = new nint[parts];
        Parallel.For(0, parts, p =>
        {
            var from = p * each;
            var n = Math.Min(each, codepoints.Length - from);
            if (n <= 0) return;
            fixed (byte* d = data)
            fixed (int* cp = codepoints)
                pieces[p] = (nint)Raylib.LoadFontData(d, data.Length, size, cp + from, n, FontType.Default);
        });
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(sizeof(GlyphInfo) * codepoints.Length));
        var whole = all != null;
        for (var p = 0; p < parts; p++)
        {
            var from = p * each;
            var n = Math.Min(each, codepoints.Length - from);
            if (n <= 0) continue;
            var piece = (GlyphInfo*)pieces[p];
            if (piece == null)
            {
                whole = false;
                continue;
            }
            if (all == null)
            {
                Raylib.UnloadFontData(piece, n);
                continue;
            }
            Buffer.MemoryCopy(piece, all + from, (long)sizeof(GlyphInfo) * n, (long)sizeof(GlyphInfo) * n);
            // The table alone: its glyphs' pictures now belong to the whole table (and are freed with it below if need be).
            Raylib.MemFree(piece);
        }
        if (whole) return all;
        if (all != null) Raylib.UnloadFontData(all, codepoints.Length);
        return null;
    }

    /// <summary>Uploads the atlas and hands everything over to the font (unloaded with <see cref="Raylib.UnloadFont"/>).</summary>
    public Font ToFont(RaylibTextureUploader uploader)
    {
        var texture = uploader.Upload(chain!);
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        chain!.Dispose();
        chain = null;
        return font;
    }

    public void Dispose()
    {
        if (glyphs != null) Raylib.UnloadFontData(glyphs, count);
        if (recs != null) Raylib.MemFree(recs);
        glyphs = null;
        recs = null;
        chain?.Dispose();
        chain = null;
    }
}
