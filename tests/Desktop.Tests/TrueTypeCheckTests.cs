/*
 * Checks that TrueTypeCheck refuses damaged font files with a reason and lets an intact one
 * through. The game's own bold font is the starting point: Damaged copies it and spoils the copy
 * in one named way, using Table and LastTableEnd to find the bytes to change. One test passes
 * those bytes to Problem, the other goes through Read with files on disk.
 */
using System.Buffers.Binary;
using System.Text;

namespace SnowyKitchen.Desktop.Tests;

public class TrueTypeCheckTests
{
    /// <summary>
    /// Read once and shared by the tests, so it must not be written to; Damaged works on a clone.
    /// </summary>
    private static readonly byte[] Font = File.ReadAllBytes(AssetFolder.Find(AppContext.BaseDirectory)!.BoldFont()!);

    [Theory]
    [InlineData("intact", null)]
    [InlineData("empty", "too short")]
    [InlineData("header only", "table directory is cut short")]
    [InlineData("cut to a tenth", "runs past the end")]
    [InlineData("cut inside the character map", "runs past the end")]
    [InlineData("last table a byte short", "runs past the end")]
    [InlineData("random bytes", "not a TrueType font")]
    [InlineData("random after a good header", "")]
    [InlineData("glyph index past the glyphs", "points outside the glyphs")]
    [InlineData("character map pointing outside itself", "character map points outside itself")]
    [InlineData("no glyph widths table", "no 'hmtx' table")]
    public void A_damaged_font_is_refused_before_the_native_reader_sees_it(string damage, string? refusal)
    {
        var problem = TrueTypeCheck.Problem(Damaged(damage));
        // An empty expected text is contained in any string, so that case asks only for some
        // refusal; a null problem would still fail.
        if (refusal == null) Assert.Null(problem);
        else Assert.Contains(refusal, problem);
    }

    [Fact]
    public void Reading_gives_the_checked_bytes_or_the_reason()
    {
        var dir = Directory.CreateTempSubdirectory("font-");
        try
        {
            var good = Path.Combine(dir.FullName, "good.ttf");
            var cut = Path.Combine(dir.FullName, "cut.ttf");
            File.WriteAllBytes(good, Font);
            File.WriteAllBytes(cut, Font[..(Font.Length / 2)]);

            Assert.Equal(Font, TrueTypeCheck.Read(good, out var none));
            Assert.Null(none);
            // A refused font gives null bytes and a reason through the out parameter. The missing
            // file below is reported the same way instead of throwing.
            Assert.Null(TrueTypeCheck.Read(cut, out var why));
            Assert.Contains("runs past the end", why);
            Assert.Null(TrueTypeCheck.Read(Path.Combine(dir.FullName, "missing.ttf"), out var missing));
            Assert.NotNull(missing);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static byte[] Damaged(string damage)
    {
        var f = (byte[])Font.Clone();
        // The fixed seed makes the noise cases the same on each run.
        var random = new Random(5);
        switch (damage)
        {
            case "intact": return f;
            case "empty": return [];
            // Keeps the 12-byte header, which still announces its tables, but none of the 16-byte
            // records that should follow.
            case "header only": return f[..12];
            case "cut to a tenth": return f[..(f.Length / 10)];
            // The directory is intact and still gives cmap its full length, but the data stops 40
            // bytes into that table.
            case "cut inside the character map": return f[..(Table(f, "cmap").Offset + 40)];
            // Cuts from the end of the last table, not of the file, since padding after it could
            // absorb the missing byte.
            case "last table a byte short": return f[..(LastTableEnd(f) - 1)];
            case "random bytes":
                random.NextBytes(f);
                return f;
            case "random after a good header":
                // The directory survives but every table is noise: refused for some reason, not handed on.
                random.NextBytes(f.AsSpan(12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4))));
                return f;
            case "glyph index past the glyphs":
                var loca = Table(f, "loca");
                // The 16-bit field at byte 50 of head tells how loca stores glyph offsets: 1 means
                // four bytes each, 0 means two. The second entry therefore starts at byte 4 or
                // byte 2, and the largest value there points far beyond the glyph data.
                var longLoca = BinaryPrimitives.ReadInt16BigEndian(f.AsSpan(Table(f, "head").Offset + 50)) == 1;
                if (longLoca) BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(loca.Offset + 4), uint.MaxValue);
                else BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(loca.Offset + 2), ushort.MaxValue);
                return f;
            case "character map pointing outside itself":
                var cmap = Table(f, "cmap");
                // After cmap's 4-byte header, the first encoding record holds two 16-bit ids and
                // then a 32-bit subtable offset, at byte 8. Setting that to the table's length
                // points it just past the end.
                BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(cmap.Offset + 8), (uint)cmap.Length);
                return f;
            case "no glyph widths table":
                // Only the tag in the directory is overwritten; the table's data stays, but no
                // record is called hmtx any more.
                Encoding.ASCII.GetBytes("xxxx").CopyTo(f, Table(f, "hmtx").Record);
                return f;
        }
        // A misspelt case name fails loudly instead of testing an undamaged font.
        throw new ArgumentException(damage);
    }

    /// <summary>
    /// Takes the largest offset plus length over the directory, because records need not be in the
    /// order of their data. With 16-byte records after the 12-byte header, record 2 starts at byte
    /// 44; its offset is at +8 and its length at +12.
    /// </summary>
    private static int LastTableEnd(byte[] f)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4));
        var end = 0;
        for (var i = 0; i < n; i++)
        {
            var record = f.AsSpan(12 + 16 * i);
            end = Math.Max(end, (int)(BinaryPrimitives.ReadUInt32BigEndian(record[8..]) + BinaryPrimitives.ReadUInt32BigEndian(record[12..])));
        }
        return end;
    }

    /// <summary>
    /// Returns where the directory record starts as well as the table's offset and length, so that
    /// callers can spoil either the record or the data. Throws if the font has no such table.
    /// </summary>
    private static (int Record, int Offset, int Length) Table(byte[] f, string tag)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4));
        for (var i = 0; i < n; i++)
        {
            var record = 12 + 16 * i;
            if (Encoding.ASCII.GetString(f, record, 4) != tag) continue;
            return (record, (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(record + 12)));
        }
        throw new ArgumentException(tag);
    }
}
