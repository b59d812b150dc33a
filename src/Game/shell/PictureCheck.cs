using System.Buffers.Binary;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Tells whether downloaded bytes look like a whole PNG or JPEG picture of a sensible size,
/// before they are handed to the renderer. It reads the headers only (it is no decoder): the
/// signature, the declared width and height, and the end marker, so a text page, a truncated
/// file or a picture declaring a huge size never gets as far as being decoded.
/// </summary>
public static class PictureCheck
{
    /// <summary>Largest side accepted; the renderer would shrink anything bigger anyway.</summary>
    public const int MaxSide = 4096;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] PngEnd = [0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];

    /// <summary>Null when the bytes pass; otherwise why not, for the log.</summary>
    public static string? Problem(byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0) return "the body is empty";
        if (bytes.AsSpan().StartsWith(PngSignature)) return PngProblem(bytes);
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return JpegProblem(bytes);
        return "the body is not a PNG or JPEG picture";
    }

    public static bool IsPicture(byte[]? bytes) => Problem(bytes) == null;

    private static string? PngProblem(byte[] b)
    {
        // Signature, then the IHDR chunk: length 13, type, width, height, bit depth, colour type.
        if (b.Length < 8 + 8 + 13 + 4 + PngEnd.Length) return "the PNG is cut short";
        var s = b.AsSpan();
        if (BinaryPrimitives.ReadUInt32BigEndian(s[8..]) != 13 || !s[12..16].SequenceEqual("IHDR"u8)) return "the PNG has no header chunk";
        var width = BinaryPrimitives.ReadUInt32BigEndian(s[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(s[20..]);
        var depth = b[24];
        var colour = b[25];
        if (SizeProblem(width, height) is { } size) return size;
        if (depth is not (1 or 2 or 4 or 8 or 16) || colour is not (0 or 2 or 3 or 4 or 6)) return "the PNG header is damaged";
        if (!s.EndsWith(PngEnd)) return "the PNG is cut short";
        return null;
    }

    private static string? JpegProblem(byte[] b)
    {
        if (b.Length < 4 || b[^2] != 0xFF || b[^1] != 0xD9) return "the JPEG is cut short";
        // Walk the marker segments up to the frame header, which holds the size.
        var i = 2;
        while (i + 4 <= b.Length)
        {
            if (b[i] != 0xFF) return "the JPEG is damaged";
            var marker = b[i + 1];
            if (marker == 0xFF)
            {
                i++; // fill byte
                continue;
            }
            if (marker is 0xD8 or 0x01 or (>= 0xD0 and <= 0xD7))
            {
                i += 2;
                continue;
            }
            if (marker is 0xD9 or 0xDA) return "the JPEG has no frame header";
            var length = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(i + 2));
            if (length < 2 || i + 2 + length > b.Length) return "the JPEG is damaged";
            var isFrame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (isFrame)
            {
                if (length < 8) return "the JPEG is damaged";
                var height = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(i + 5));
                var width = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(i + 7));
                return SizeProblem(width, height);
            }
            i += 2 + length;
        }
        return "the JPEG has no frame header";
    }

    private static string? SizeProblem(uint width, uint height)
    {
        if (width == 0 || height == 0) return "the picture has no width or height";
        if (width > MaxSide || height > MaxSide) return $"the picture is {width} x {height}, larger than {MaxSide} on a side";
        return null;
    }
}
