using System.Buffers.Binary;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Checks a TrueType font before raylib's font reader sees it. That reader trusts the offsets
/// inside the file, so a font cut short (a half-copied download, a full disk) makes it read past
/// the end and crash the program; here every table it uses must lie inside the file and agree
/// with the glyph count. A font that fails is not loaded and the built-in font stands in.
/// </summary>
public static class TrueTypeCheck
{
    /// <summary>Far above any real font; a bigger file is not read at all.</summary>
    public const long MaxBytes = 32L * 1024 * 1024;

    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "loca", "glyf", "maxp"];

    /// <summary>The font's bytes, or null with the reason (missing, too big, unreadable, damaged).</summary>
    public static byte[]? Read(string path, out string? problem)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Read up to the cap whatever the file claims to be, so a device that never ends cannot fill memory.
            var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int n;
            while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > MaxBytes)
                {
                    problem = "it is bigger than a font can be";
                    return null;
                }
            }
            var data = buffer.ToArray();
            problem = Problem(data);
            return problem == null ? data : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Null when raylib can be given the font safely; otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "it is too short to be a font";
        var version = U32(font, 0);
        if (version != 0x00010000 && version != 0x74727565) return "it is not a TrueType font";
        int tables = U16(font, 4);
        if (tables == 0 || 12 + 16L * tables > font.Length) return "its table directory is cut short";

        Span<int> at = stackalloc int[Required.Length];
        Span<int> size = stackalloc int[Required.Length];
        at.Fill(-1);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            var offset = U32(font, record + 8);
            var length = U32(font, record + 12);
            var tag = System.Text.Encoding.ASCII.GetString(font.Slice(record, 4));
            if (offset + (ulong)length > (ulong)font.Length) return $"its '{tag.TrimEnd()}' table runs past the end of the file (cut short?)";
            var k = Array.IndexOf(Required, tag);
            if (k < 0) continue;
            at[k] = (int)offset;
            size[k] = (int)length;
        }
        for (var k = 0; k < Required.Length; k++)
            if (at[k] < 0) return $"it has no '{Required[k]}' table";

        var cmap = font.Slice(at[0], size[0]);
        var head = font.Slice(at[1], size[1]);
        var hhea = font.Slice(at[2], size[2]);
        var hmtx = font.Slice(at[3], size[3]);
        var loca = font.Slice(at[4], size[4]);
        var glyf = font.Slice(at[5], size[5]);
        var maxp = font.Slice(at[6], size[6]);

        if (head.Length < 54 || maxp.Length < 6 || hhea.Length < 36) return "its header tables are cut short";
        int longLoca = (short)U16(head, 50);
        if (longLoca is not (0 or 1)) return "its glyph index format is unknown";
        int glyphs = U16(maxp, 4);
        int metrics = U16(hhea, 34);
        if (glyphs == 0 || metrics == 0 || metrics > glyphs) return "its glyph counts do not agree";
        if (hmtx.Length < 4L * metrics + 2L * (glyphs - metrics)) return "its glyph widths are cut short";

        var entry = longLoca == 1 ? 4 : 2;
        if (loca.Length < (long)(glyphs + 1) * entry) return "its glyph index is cut short";
        long previous = 0;
        for (var g = 0; g <= glyphs; g++)
        {
            long place = longLoca == 1 ? U32(loca, g * 4) : U16(loca, g * 2) * 2L;
            if (place < previous || place > glyf.Length) return "its glyph index points outside the glyphs";
            previous = place;
        }

        if (cmap.Length < 4) return "its character map is cut short";
        int maps = U16(cmap, 2);
        if (4 + 8L * maps > cmap.Length) return "its character map is cut short";
        for (var m = 0; m < maps; m++)
        {
            var offset = U32(cmap, 4 + 8 * m + 4);
            if (offset + 4 > (ulong)cmap.Length) return "its character map points outside itself";
            int format = U16(cmap, (int)offset);
            ulong length = format switch
            {
                0 or 2 or 4 or 6 => U16(cmap, (int)offset + 2),
                8 or 10 or 12 or 13 when offset + 8 <= (ulong)cmap.Length => U32(cmap, (int)offset + 4),
                8 or 10 or 12 or 13 => ulong.MaxValue,
                _ => 0,
            };
            if (length > (ulong)cmap.Length - offset) return "its character map points outside itself";
        }
        return null;
    }

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));
}
