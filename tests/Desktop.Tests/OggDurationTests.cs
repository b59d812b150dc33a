/*
 * Checks that OggDuration derives a sound's length from the last granule position of its stream,
 * for Vorbis and Opus, and gives null for other content. Page and the two head builders assemble
 * tiny files in memory, with just enough structure to be read; the last test runs over the game's
 * real sounds.
 */
namespace SnowyKitchen.Desktop.Tests;

public sealed class OggDurationTests
{
    // An Ogg page: capture pattern, version, flags, granule, serial, sequence, CRC (unchecked), segments.
    private static byte[] Page(long granule, uint serial, byte[] packet)
    {
        var page = new List<byte>();
        page.AddRange("OggS"u8.ToArray());
        page.Add(0);
        page.Add(0);
        page.AddRange(BitConverter.GetBytes(granule));
        page.AddRange(BitConverter.GetBytes(serial));
        page.AddRange(BitConverter.GetBytes(0u));
        page.AddRange(BitConverter.GetBytes(0u));
        page.Add(1);
        // The packet is written as a single segment, whose length is one byte; a packet must stay
        // under 255 bytes, since 255 would mean that it continues.
        page.Add((byte)packet.Length);
        page.AddRange(packet);
        return page.ToArray();
    }

    /// <summary>
    /// Only the sample rate matters to these tests; the fields after it are left zero.
    /// </summary>
    private static byte[] VorbisHead(uint rate)
    {
        var p = new List<byte> { 1 };
        p.AddRange("vorbis"u8.ToArray());
        p.AddRange(BitConverter.GetBytes(0u)); // version
        p.Add(1); // channels
        p.AddRange(BitConverter.GetBytes(rate));
        p.AddRange(new byte[16]);
        return p.ToArray();
    }

    /// <summary>
    /// Opus granules count at 48 kHz whatever the input rate, and the pre-skip samples are not part
    /// of the audible length.
    /// </summary>
    private static byte[] OpusHead(ushort preSkip)
    {
        var p = new List<byte>();
        p.AddRange("OpusHead"u8.ToArray());
        p.Add(1);
        p.Add(2);
        p.AddRange(BitConverter.GetBytes(preSkip));
        p.AddRange(BitConverter.GetBytes(48000u));
        p.AddRange(new byte[3]);
        return p.ToArray();
    }

    [Theory]
    [InlineData(44100u, 44100L, 1.0)]
    [InlineData(44100u, 3087L, 0.07)]
    [InlineData(22050u, 705600L, 32.0)]
    public void Vorbis_length_is_the_last_granule_over_the_rate(uint rate, long lastGranule, double seconds)
    {
        // 3087 / 44100 gives 0.07 s. The page with granule 1000 shows that the last one counts,
        // and taking the foreign serial 9 page would give about 22.7 s at that rate.
        var file = Page(0, 7, VorbisHead(rate))
            .Concat(Page(1000, 7, new byte[10]))
            .Concat(Page(lastGranule, 7, new byte[10]))
            .Concat(Page(999999, 9, new byte[10])) // the last page belongs to another stream
            .ToArray();
        Assert.Equal(seconds, OggDuration.Read(file)!.Value, 3);
    }

    [Fact]
    public void Opus_counts_48_kHz_after_the_pre_skip()
    {
        // (48312 - 312) / 48000 is exactly one second.
        var file = Page(0, 3, OpusHead(312)).Concat(Page(48312, 3, new byte[5])).ToArray();
        Assert.Equal(1.0, OggDuration.Read(file)!.Value, 6);
    }

    [Theory]
    [InlineData("")]
    [InlineData("RIFF....WAVEfmt ")]
    [InlineData("OggS\0 but then nothing useful at all, just text")]
    public void Anything_else_has_no_length(string content)
    {
        // The third case starts with a valid capture pattern, so recognising that alone must not
        // be enough.
        Assert.Null(OggDuration.Read(System.Text.Encoding.ASCII.GetBytes(content)));
    }

    [Fact]
    public void Every_sound_of_the_game_has_a_length()
    {
        var assets = AssetFolder.Find(AppContext.BaseDirectory)!;
        var files = Directory.GetFiles(assets.Sounds, "*.ogg");
        Assert.NotEmpty(files);
        foreach (var f in files)
        {
            var s = OggDuration.Read(f);
            // A null length fails this pattern too, so an unreadable file is reported by name.
            Assert.True(s is > 0 and < 600, $"{Path.GetFileName(f)}: {s}");
        }
    }
}
