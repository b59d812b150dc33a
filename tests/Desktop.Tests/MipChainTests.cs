namespace SnowyKitchen.Desktop.Tests;

public sealed class MipChainTests
{
    [Fact]
    public void Each_level_halves_the_last_down_to_one_pixel_averaging_its_blocks()
    {
        using var chain = MipChain.Blank(4, 2);
        Assert.Equal(3, chain.Levels); // 4 x 2, 2 x 1, 1 x 1
        Assert.Equal((4 * 2 + 2 * 1 + 1) * 4, chain.ByteCount);
        var first = chain.Bytes[..32];
        // Left half: rows of 0 and 100; right half: 200 throughout.
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 4; x++)
                first.Slice((y * 4 + x) * 4, 4).Fill((byte)(x >= 2 ? 200 : y * 100));
        using var copy = MipChain.CopyRgba(chain.Pixels, 4, 2);
        var bytes = copy.Bytes;
        Assert.Equal(50, bytes[32]);       // level 1, left pixel: (0 + 0 + 100 + 100) / 4
        Assert.Equal(200, bytes[36]);      // level 1, right pixel
        Assert.Equal(125, bytes[40]);      // level 2: (50 + 200) / 2
    }

    [Fact]
    public void Coverage_is_kept_as_grey_and_alpha_in_two_bytes_and_halved_like_colour()
    {
        // Coverage in the second of two bytes, as a grey-and-alpha atlas has it: a column of 0s and one of 200s.
        byte[] source = [9, 0, 9, 200, 9, 0, 9, 200];
        using var chain = MipChain.FromCoverage(source, 2, 2, 2, 1);
        Assert.Equal(2, chain.BytesPerPixel);
        Assert.Equal((2 * 2 + 1) * 2, chain.ByteCount);
        Assert.Equal(new byte[] { 0, 0, 200, 200, 0, 0, 200, 200, 100, 100 }, chain.Bytes.ToArray());
    }

    [Fact]
    public void Only_a_picture_opaque_everywhere_is_opaque()
    {
        using var chain = MipChain.Blank(3, 3);
        chain.Bytes.Fill(255);
        Assert.True(chain.Opaque());
        chain.Bytes[(2 * 3 + 2) * 4 + 3] = 254; // the last pixel, a little see-through
        Assert.False(chain.Opaque());
    }

    [Theory]
    [InlineData(600, 500, false, 4, 4)]   // big and of one colour: a few pixels stretch to the same picture
    [InlineData(600, 500, true, 600, 500)] // big with a stripe: as it is
    [InlineData(300, 200, false, 300, 200)] // small: as it is
    public void A_big_picture_of_one_colour_is_kept_as_a_few_pixels(int width, int height, bool stripe, int keptWidth, int keptHeight)
    {
        using var chain = MipChain.Render(width, height, canvas =>
        {
            canvas.Clear(new SkiaSharp.SKColor(0x10, 0x1a, 0x38, 0x99));
            if (stripe) canvas.DrawRect(10, 10, 1, 1, new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White });
        });
        Assert.Equal((keptWidth, keptHeight), (chain.Width, chain.Height));
        var first = chain.Bytes.Slice(0, 4).ToArray();
        // Every pixel of every level is that colour, premultiplied.
        if (!stripe)
            for (var i = 0; i < chain.ByteCount; i += 4)
                Assert.Equal(first, chain.Bytes.Slice(i, 4).ToArray());
        Assert.Equal(0x99, first[3]);
    }
}
