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
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        var (bytes, alphaAt) = image.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => (2, 1),
            PixelFormat.UncompressedGrayscale => (1, 0),
            PixelFormat.UncompressedR8G8B8A8 => (4, 3),
            _ => (0, 0),
        };
        if (image.Data == null || bytes == 0)
        {
            if (image.Data != null) Raylib.UnloadImage(image);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        var chain = MipChain.FromCoverage(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * bytes), image.Width, image.Height, bytes, alphaAt);
        Raylib.UnloadImage(image);
        // Each glyph's own picture is in the atlas now; drawing reads only the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontAtlas(glyphs, recs, codepoints.Length, size, chain);
    }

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
