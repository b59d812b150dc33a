using System.Buffers.Binary;
using System.IO.Compression;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Reads a non-interlaced PNG one row at a time as premultiplied RGBA, so that a big picture can
/// be scaled down without ever being held whole (the drawing library's codec decodes a PNG only
/// whole). Every colour type and bit depth is read; colour profiles and gamma are not applied,
/// which suits the plain sRGB pictures of the promotion slots.
/// </summary>
public sealed class PngRows : IDisposable
{
    // Rows wider than this are left to the codec (the picture check allows far less anyway).
    private const int MaxWidth = 1 << 16;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ZLibStream inflater;
    private readonly int bitDepth;
    private readonly int colorType;
    private readonly int channels;
    private readonly int filterStep;
    private readonly byte[] palette;
    private readonly byte[] paletteAlpha;
    // The one grey value, or 8-bit RGB colour packed, that tRNS makes transparent (16-bit RGB keys are not read).
    private readonly int transparent = -1;
    private readonly byte[] filter = new byte[1];
    private byte[] current;
    private byte[] previous;
    private bool ended;

    private PngRows(int width, int height, int bitDepth, int colorType, byte[] idat, byte[] palette, byte[] trns)
    {
        Width = width;
        Height = height;
        this.bitDepth = bitDepth;
        this.colorType = colorType;
        channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        filterStep = Math.Max(1, channels * bitDepth / 8);
        var rowBytes = (int)(((long)width * channels * bitDepth + 7) / 8);
        current = new byte[rowBytes];
        previous = new byte[rowBytes];
        this.palette = palette;
        paletteAlpha = colorType == 3 ? trns : [];
        if (colorType == 0 && trns.Length >= 2) transparent = BinaryPrimitives.ReadUInt16BigEndian(trns);
        if (colorType == 2 && bitDepth == 8 && trns.Length >= 6) transparent = (trns[1] << 16) | (trns[3] << 8) | trns[5];
        inflater = new ZLibStream(new MemoryStream(idat, writable: false), CompressionMode.Decompress);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A reader for the picture, or null when it is no PNG this reader streams (interlaced, or a header it does not know).</summary>
    public static PngRows? Open(byte[] bytes)
    {
        if (bytes.Length < 8 + 25 || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        var at = 8;
        int width = 0, height = 0, depth = 0, type = -1;
        byte[] palette = [], trns = [];
        var idat = new MemoryStream();
        while (at + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
            var kind = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = at + 8;
            if (length > (uint)(bytes.Length - data)) length = (uint)(bytes.Length - data); // cut short: take what there is
            var chunk = bytes.AsSpan(data, (int)length);
            switch (kind)
            {
                case "IHDR" when chunk.Length >= 13:
                    width = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(chunk), int.MaxValue);
                    height = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(chunk[4..]), int.MaxValue);
                    depth = chunk[8];
                    type = chunk[9];
                    if (chunk[10] != 0 || chunk[11] != 0 || chunk[12] != 0) return null; // interlaced or unknown methods
                    break;
                case "PLTE": palette = chunk.ToArray(); break;
                case "tRNS": trns = chunk.ToArray(); break;
                case "IDAT": idat.Write(chunk); break;
                case "IEND": at = bytes.Length; continue;
            }
            at = data + (int)length + 4;
        }
        var known = type switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            2 or 4 or 6 => depth is 8 or 16,
            3 => depth is 1 or 2 or 4 or 8 && palette.Length >= 3,
            _ => false,
        };
        if (!known || width <= 0 || height <= 0 || width > MaxWidth) return null;
        return new PngRows(width, height, depth, type, idat.ToArray(), palette, trns);
    }

    /// <summary>Fills <paramref name="rgba"/> (Width x 4 bytes) with the next row; false, with the row cleared, once the data has run out.</summary>
    public bool Next(byte[] rgba)
    {
        if (ended || !ReadFully(filter) || !ReadFully(current))
        {
            ended = true;
            Array.Clear(rgba);
            return false;
        }
        Unfilter(filter[0]);
        if (bitDepth == 8 && colorType == 6)
        {
            Premultiply(previous, rgba, Width);
            return true;
        }
        for (var x = 0; x < Width; x++)
        {
            int r, g, b, a = 255;
            switch (colorType)
            {
                case 0:
                    var grey = Sample(x, 0, out var greyRaw);
                    r = g = b = grey;
                    if (greyRaw == transparent) a = 0;
                    break;
                case 2:
                    r = Sample(x, 0, out _);
                    g = Sample(x, 1, out _);
                    b = Sample(x, 2, out _);
                    if (((r << 16) | (g << 8) | b) == transparent) a = 0;
                    break;
                case 3:
                    Sample(x, 0, out var index);
                    if (index * 3 + 2 < palette.Length)
                    {
                        r = palette[index * 3];
                        g = palette[index * 3 + 1];
                        b = palette[index * 3 + 2];
                    }
                    else r = g = b = 0;
                    if (index < paletteAlpha.Length) a = paletteAlpha[index];
                    break;
                case 4:
                    r = g = b = Sample(x, 0, out _);
                    a = Sample(x, 1, out _);
                    break;
                default:
                    r = Sample(x, 0, out _);
                    g = Sample(x, 1, out _);
                    b = Sample(x, 2, out _);
                    a = Sample(x, 3, out _);
                    break;
            }
            var o = x * 4;
            rgba[o] = (byte)((r * a + 127) / 255);
            rgba[o + 1] = (byte)((g * a + 127) / 255);
            rgba[o + 2] = (byte)((b * a + 127) / 255);
            rgba[o + 3] = (byte)a;
        }
        return true;
    }

    // The common case, without the general per-sample path.
    private static void Premultiply(byte[] row, byte[] rgba, int width)
    {
        for (var o = 0; o < width * 4; o += 4)
        {
            int a = row[o + 3];
            rgba[o] = (byte)((row[o] * a + 127) / 255);
            rgba[o + 1] = (byte)((row[o + 1] * a + 127) / 255);
            rgba[o + 2] = (byte)((row[o + 2] * a + 127) / 255);
            rgba[o + 3] = (byte)a;
        }
    }

    /// <summary>Channel <paramref name="c"/> of pixel <paramref name="x"/> as 0..255; <paramref name="raw"/> is the value as stored.</summary>
    private int Sample(int x, int c, out int raw)
    {
        var row = previous; // where Unfilter leaves the finished row
        switch (bitDepth)
        {
            case 8:
                raw = row[x * channels + c];
                return raw;
            case 16:
                var i = (x * channels + c) * 2;
                raw = (row[i] << 8) | row[i + 1];
                return row[i];
            default:
                var bit = x * bitDepth;
                var max = (1 << bitDepth) - 1;
                raw = (row[bit >> 3] >> (8 - bitDepth - (bit & 7))) & max;
                return raw * 255 / max;
        }
    }

    /// <summary>Undoes the row's filter into <see cref="previous"/>, which then holds the finished row.</summary>
    private void Unfilter(byte kind)
    {
        var row = current;
        var up = previous;
        var step = filterStep;
        switch (kind)
        {
            case 1:
                for (var i = step; i < row.Length; i++) row[i] += row[i - step];
                break;
            case 2:
                for (var i = 0; i < row.Length; i++) row[i] += up[i];
                break;
            case 3:
                for (var i = 0; i < row.Length; i++) row[i] += (byte)(((i >= step ? row[i - step] : 0) + up[i]) >> 1);
                break;
            case 4:
                for (var i = 0; i < step && i < row.Length; i++) row[i] += up[i];
                for (var i = step; i < row.Length; i++) row[i] += (byte)Paeth(row[i - step], up[i], up[i - step]);
                break;
        }
        (previous, current) = (current, previous);
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private bool ReadFully(byte[] buffer)
    {
        try
        {
            return inflater.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    public void Dispose() => inflater.Dispose();
}
