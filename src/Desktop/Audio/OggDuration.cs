using System.Buffers.Binary;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The playing time of an Ogg Vorbis or Opus file, read from its headers and its last page's
/// granule position, without decoding: headless runs need clip lengths too and have no audio.
/// </summary>
public static class OggDuration
{
    /// <summary>Seconds, or null when the bytes are not an Ogg Vorbis/Opus stream.</summary>
    public static double? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 28 || !IsPage(file, 0)) return null;
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(file[14..]);
        var segments = file[26];
        var body = 27 + segments;
        if (file.Length < body + 19) return null;
        var packet = file[body..];

        double rate;
        long preSkip = 0;
        if (packet[0] == 1 && packet[1..7].SequenceEqual("vorbis"u8))
        {
            rate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        }
        else if (packet[..8].SequenceEqual("OpusHead"u8))
        {
            rate = 48000; // Opus granules always count 48 kHz samples
            preSkip = BinaryPrimitives.ReadUInt16LittleEndian(packet[10..]);
        }
        else return null;
        if (rate <= 0) return null;

        // The last page of this stream carries the total sample count.
        for (var i = file.Length - 27; i >= 0; i--)
        {
            if (!IsPage(file, i) || BinaryPrimitives.ReadUInt32LittleEndian(file[(i + 14)..]) != serial) continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(file[(i + 6)..]);
            if (granule < 0) continue; // a page with no finished packet
            return Math.Max(0, granule - preSkip) / rate;
        }
        return null;
    }

    public static double? Read(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool IsPage(ReadOnlySpan<byte> file, int at) =>
        at + 27 <= file.Length && file[at] == (byte)'O' && file[at + 1] == (byte)'g' && file[at + 2] == (byte)'g' && file[at + 3] == (byte)'S' && file[at + 4] == 0;
}
