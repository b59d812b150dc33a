using System.Buffers.Binary;

namespace SnowyKitchen.Game.Tests;

/// <summary>Picture bytes for the download tests: a real 1 x 1 PNG and headers built to order.</summary>
internal static class TestPictures
{
    public static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");

    /// <summary>The 1 x 1 PNG with its header's width and height replaced.</summary>
    public static byte[] PngSized(uint width, uint height)
    {
        var b = (byte[])Png.Clone();
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20), height);
        return b;
    }

    /// <summary>The PNG grown to exactly <paramref name="total"/> bytes by a private ancillary chunk before its end.</summary>
    public static byte[] PngOfLength(int total)
    {
        const int end = 12; // the IEND chunk
        var padding = total - Png.Length - 12;
        var b = new byte[total];
        Png.AsSpan(0, Png.Length - end).CopyTo(b);
        var at = Png.Length - end;
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(at), (uint)padding);
        "prVt"u8.CopyTo(b.AsSpan(at + 4));
        Png.AsSpan(Png.Length - end).CopyTo(b.AsSpan(total - end));
        return b;
    }

    /// <summary>A JPEG's markers: start, an APP0 segment, a baseline frame header of this size, a scan, end.</summary>
    public static byte[] Jpeg(ushort width, ushort height, bool withEnd = true)
    {
        var b = new List<byte> { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10 };
        b.AddRange("JFIF\0"u8.ToArray());
        b.AddRange(new byte[] { 1, 1, 0, 0, 1, 0, 1, 0, 0 });
        b.AddRange(new byte[] { 0xFF, 0xC0, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00 });
        b.AddRange(new byte[] { 0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, 0x00, 0x3F, 0x00, 0x12, 0x34 });
        if (withEnd) b.AddRange(new byte[] { 0xFF, 0xD9 });
        return b.ToArray();
    }
}
