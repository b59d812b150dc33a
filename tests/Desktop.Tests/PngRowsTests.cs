/*
 * Checks PngRows, which hands out a PNG one row at a time as four bytes per pixel, against
 * PictureDecoder's decoding of the same bytes in one go. PngWriter builds the pictures from random
 * rows, one for each colour type and bit depth in the table. An interlaced picture is the case
 * PngRows.Open turns down, by returning null.
 */
namespace SnowyKitchen.Desktop.Tests;

public sealed class PngRowsTests
{
    [Theory]
    // colour type, bit depth, with tRNS
    [InlineData(0, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 4, true)]
    [InlineData(0, 8, true)]
    [InlineData(0, 16, false)]
    [InlineData(2, 8, true)]
    [InlineData(2, 16, false)]
    [InlineData(3, 1, false)]
    [InlineData(3, 2, true)]
    [InlineData(3, 4, true)]
    [InlineData(3, 8, true)]
    [InlineData(4, 8, false)]
    [InlineData(4, 16, false)]
    [InlineData(6, 8, false)]
    [InlineData(6, 16, false)]
    public void Every_kind_of_png_reads_row_by_row_as_the_codec_decodes_it_whole(int colorType, int depth, bool transparency)
    {
        const int w = 13, h = 11; // rows that end inside a byte, and every filter twice
        // A fixed seed for each kind, so a failing row fails again with the same picture.
        var random = new Random(colorType * 100 + depth);
        var rows = new byte[h][];
        for (var y = 0; y < h; y++)
        {
            rows[y] = new byte[PngWriter.RowBytes(w, colorType, depth)];
            random.NextBytes(rows[y]);
        }
        byte[]? palette = null, trns = null;
        if (colorType == 3)
        {
            // Three bytes for each of the 2^depth colours, 12 at depth 2 and 768 at depth 8, so
            // any random index has an entry.
            palette = new byte[3 << depth];
            random.NextBytes(palette);
            // Shorter than the palette on purpose: entries past the third have no alpha of their
            // own and must read as opaque.
            if (transparency) trns = [0, 128, 255];
        }
        else if (transparency)
        {
            // The first pixel's own value, so that at least one pixel is keyed out.
            trns = colorType == 0 ? [0, (byte)(depth == 8 ? rows[0][0] : rows[0][0] >> (8 - depth))] : [0, rows[0][0], 0, rows[0][1], 0, rows[0][2]];
        }
        var bytes = PngWriter.Write(w, h, colorType, depth, rows, palette, trns);

        using var expected = PictureDecoder.Decode(bytes)!;
        using var png = PngRows.Open(bytes)!;
        Assert.Equal((w, h), (png.Width, png.Height));
        var row = new byte[w * 4];
        var pixels = expected.GetPixelSpan();
        for (var y = 0; y < h; y++)
        {
            Assert.True(png.Next(row));
            for (var i = 0; i < row.Length; i++)
                Assert.True(Math.Abs(row[i] - pixels[y * w * 4 + i]) <= 1, $"row {y} byte {i}: {row[i]}, the codec {pixels[y * w * 4 + i]}");
        }
        // Past the end the buffer must also be cleared, not left holding the last row.
        Assert.False(png.Next(row));
        Assert.All(row, b => Assert.Equal(0, b));
    }

    [Fact]
    public void An_interlaced_png_is_left_to_the_codec()
    {
        var bytes = PngWriter.Write(4, 4, 6, 8, Enumerable.Range(0, 4).Select(_ => new byte[16]).ToArray());
        // 8 bytes of signature, 8 of chunk length and type, then 12 of IHDR fields before this
        // one.
        bytes[8 + 8 + 12] = 1; // the interlace method in IHDR (the CRC no longer matters to this reader)
        Assert.Null(PngRows.Open(bytes));
    }
}
