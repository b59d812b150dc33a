/*
 * Builds a PNG in memory for the reader tests. Write puts down the signature and then the chunks
 * in the order the format demands, palette and transparency before the pixels. The rows pass
 * through Filtered and Compress to become a single IDAT chunk, and Chunk frames each block with
 * its length, type and checksum. Rows must already be packed to RowBytes and agree with the height
 * given, since nothing here checks them.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>
/// Writes PNGs of any colour type and bit depth from packed rows, each row with the next of the
/// five filters in turn, so a reader meets every filter on every kind of pixel.
/// </summary>
internal static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static int Channels(int colorType) => colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

    /// <summary>
    /// Counts bits and rounds up to whole bytes: 13 pixels of 4-bit grey are 52 bits, so 7 bytes.
    /// </summary>
    public static int RowBytes(int width, int colorType, int depth) => (width * Channels(colorType) * depth + 7) / 8;

    public static byte[] Write(int width, int height, int colorType, int depth, byte[][] rows, byte[]? palette = null, byte[]? trns = null)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = (byte)depth;
        header[9] = (byte)colorType;
        Chunk(png, "IHDR", header);
        if (palette != null) Chunk(png, "PLTE", palette);
        if (trns != null) Chunk(png, "tRNS", trns);
        // The filter step is the bytes in a whole pixel, 6 for 16-bit RGB, but at least 1, because
        // pixels smaller than a byte are filtered against the neighbouring byte.
        Chunk(png, "IDAT", Compress(Filtered(rows, Math.Max(1, Channels(colorType) * depth / 8))));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Filtered(byte[][] rows, int step)
    {
        var data = new MemoryStream();
        // The format treats the row above the first one as zeros.
        var above = new byte[rows[0].Length];
        for (var y = 0; y < rows.Length; y++)
        {
            var row = rows[y];
            var kind = y % 5;
            data.WriteByte((byte)kind);
            for (var i = 0; i < row.Length; i++)
            {
                int left = i >= step ? row[i - step] : 0, up = above[i], upLeft = i >= step ? above[i - step] : 0;
                var predicted = kind switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) >> 1,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The cast wraps modulo 256: 5 - 250 = -245 is stored as 11, and a reader gets 250
                // + 11 = 261, which wraps back to 5.
                data.WriteByte((byte)(row[i] - predicted));
            }
            // Prediction uses the unfiltered row, which is what a reader has rebuilt by then.
            above = row;
        }
        return data.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to left, then above, and a reader must break them alike. For a = 10, b = 20, c =
        // 12, p is 18 and b is nearest.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        var output = new MemoryStream();
        // The stream must be disposed before output is read, as that writes the last block and the
        // checksum.
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true)) z.Write(data);
        return output.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteUInt32BigEndian(head, (uint)data.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(head, 4);
        png.Write(head);
        png.Write(data);
        var crc = 0xFFFFFFFFu;
        // The checksum covers type and data but not the length, hence the skip of four bytes.
        foreach (var b in head.AsSpan(4).ToArray().Concat(data)) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFFu);
        png.Write(tail);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Eight shifts give the remainder of a single byte, so Chunk can work a byte at a
            // time.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
