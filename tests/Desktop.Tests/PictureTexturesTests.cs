/*
 * Checks how encoded picture bytes become textures. PictureDecoder turns bytes into a bitmap
 * scaled towards the size shown, and PictureTextures decides when a RawImage needs a decode and an
 * upload. The tests draw and encode their own pictures in memory, hang a RawImage under a canvas,
 * and call Ensure with a shown size before asking TryGet. A RecordingUploader takes the place of
 * the GPU so that uploads and live textures can be counted, and a MemoryLog catches the errors.
 */
using SkiaSharp;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class PictureTexturesTests
{
    /// <summary>
    /// Both halves get the same colour, so any pixel can be sampled; the alpha of 128 is what makes
    /// premultiplying visible in the last test.
    /// </summary>
    private static byte[] Png(int w, int h) => Encoded(w, h, SKEncodedImageFormat.Png, new SKColor(200, 40, 50, 128), new SKColor(200, 40, 50, 128));

    /// <summary>A picture whose left half is opaque red and right half blue (half-transparent in a PNG).</summary>
    private static byte[] Halves(int w, int h, SKEncodedImageFormat format = SKEncodedImageFormat.Png) =>
        Encoded(w, h, format, new SKColor(255, 0, 0), new SKColor(0, 0, 255, format == SKEncodedImageFormat.Png ? (byte)128 : (byte)255));

    private static byte[] Encoded(int w, int h, SKEncodedImageFormat format, SKColor left, SKColor right)
    {
        using var bitmap = new SKBitmap(w, h);
        // The canvas is disposed before the bitmap is encoded, so the drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            // The right colour fills everything and the left half is painted over it. For an odd
            // width w / 2 rounds down: a width of 3 gives one left column and two right ones.
            canvas.Clear(right);
            // Src replaces the pixels instead of blending, so a half-transparent left colour keeps
            // its own alpha and takes nothing from the colour beneath.
            using var paint = new SKPaint { Color = left, BlendMode = SKBlendMode.Src };
            canvas.DrawRect(0, 0, w / 2, h, paint);
        }
        using var data = bitmap.Encode(format, 90);
        return data.ToArray();
    }

    /// <summary>
    /// The name "banner" matters: the test of bad bytes looks for it in the logged error.
    /// </summary>
    private static RawImage Image(World w)
    {
        var canvas = w.CreateObject("canvas");
        canvas.AddComponent(new Canvas());
        return w.CreateObject("banner", canvas.Transform).AddComponent(new RawImage());
    }

    [Fact]
    public void Each_version_of_the_picture_is_decoded_and_uploaded_once()
    {
        var world = new World(new SceneCatalogue(), new Services());
        var raw = Image(world);
        var gpu = new RecordingUploader();
        var log = new MemoryLog();
        var pictures = new PictureTextures<int>(gpu, log);

        raw.Picture = Png(3, 2);
        for (var i = 0; i < 3; i++) pictures.Ensure(raw, 100, 100);
        Assert.Equal(1, pictures.Decodes);
        Assert.True(pictures.TryGet(raw, out var tex));
        Assert.Equal((3, 2), (tex.Width, tex.Height));

        raw.Picture = Png(5, 4);
        Assert.False(pictures.TryGet(raw, out _)); // the old picture is not shown for the new bytes
        pictures.Ensure(raw, 100, 100);
        Assert.Equal(2, pictures.Decodes);
        // Only one texture is live after two uploads, so the 3x2 one must have been released when
        // the 5x4 one came.
        Assert.Single(gpu.Live);
        Assert.Equal((5, 4), gpu.Uploads[^1]);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The cases are a PNG signature's first bytes followed by junk, bytes without that signature,
    /// and no bytes at all.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 })]
    [InlineData(new byte[] { 60, 104, 116, 109, 108, 62 })]
    [InlineData(new byte[0])]
    public void Bytes_that_are_no_picture_draw_nothing_and_are_logged_once(byte[] bytes)
    {
        var world = new World(new SceneCatalogue(), new Services());
        var raw = Image(world);
        var log = new MemoryLog();
        var pictures = new PictureTextures<int>(new RecordingUploader(), log);

        raw.Picture = bytes;
        for (var i = 0; i < 3; i++) pictures.Ensure(raw, 100, 100);
        Assert.False(pictures.TryGet(raw, out _));
        Assert.Contains("banner", Assert.Single(log.Errors));

        // A failure belongs to the bytes and not to the RawImage, so new bytes on the same object
        // are tried afresh.
        raw.Picture = Png(2, 2);
        pictures.Ensure(raw, 100, 100);
        Assert.True(pictures.TryGet(raw, out _));
    }

    [Theory]
    // the picture, the size it is shown at, the texture made
    [InlineData("png", 400, 300, 84, 84, 84, 84)]
    [InlineData("png", 1000, 1000, 84, 84, 84, 84)]
    [InlineData("png", 400, 300, 84, 600, 84, 300)] // never larger than the picture
    [InlineData("png", 40, 30, 84, 84, 40, 30)]
    [InlineData("png", 40, 30, 40, 30, 40, 30)]
    [InlineData("jpeg", 800, 800, 84, 84, 84, 84)] // the codec scales first, then rows are averaged
    [InlineData("jpeg", 800, 800, 100, 100, 100, 100)] // exactly an eighth: the codec alone
    public void A_picture_is_decoded_at_the_size_it_is_shown_with_its_colours_averaged(string format, int w, int h, int shownW, int shownH, int texW, int texH)
    {
        var jpeg = format == "jpeg";
        using var bitmap = PictureDecoder.Decode(Halves(w, h, jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png), shownW, shownH)!;
        Assert.Equal((texW, texH), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKAlphaType.Premul, bitmap.AlphaType);

        // Samples sit in the middle of each half, away from the seam where averaging mixes red
        // with blue. For a texture 84 wide they are at x = 21 and x = 62.
        var left = bitmap.GetPixel(texW / 4, texH / 2);
        var right = bitmap.GetPixel(texW - 1 - texW / 4, texH / 2);
        var tolerance = jpeg ? 12 : 2;
        Assert.InRange(left.Red, 255 - tolerance, 255);
        Assert.InRange(left.Blue, 0, tolerance);
        // GetPixel gives the colour without premultiplying, so blue reads near 255 even where
        // alpha is about 128.
        Assert.InRange(right.Blue, 255 - tolerance, 255);
        Assert.InRange(right.Alpha, jpeg ? 255 - tolerance : 127, jpeg ? 255 : 129);
    }

    [Fact]
    public void A_picture_cut_short_is_decoded_as_far_as_it_goes()
    {
        var bytes = Halves(400, 300);
        Assert.NotNull(PictureDecoder.Decode(bytes[..(bytes.Length * 2 / 3)], 84, 84));
    }

    [Fact]
    public void A_picture_is_decoded_again_only_when_shown_much_larger_than_its_texture()
    {
        var world = new World(new SceneCatalogue(), new Services());
        var raw = Image(world);
        var gpu = new RecordingUploader();
        var pictures = new PictureTextures<int>(gpu, new MemoryLog());

        raw.Picture = Png(400, 300);
        pictures.Ensure(raw, 84, 84);
        pictures.Ensure(raw, 100, 100); // a bob of the slot
        pictures.Ensure(raw, 40, 40); // smaller: the texture does
        // 100 / 84 is about 1.2 times the texture and brings no new decode; 168 / 84 is twice and
        // does.
        Assert.Equal([(84, 84)], gpu.Uploads);

        pictures.Ensure(raw, 168, 168); // a window twice the size
        Assert.Equal((168, 168), gpu.Uploads[^1]);
        pictures.Ensure(raw, 800, 800);
        pictures.Ensure(raw, 2000, 2000); // the picture has no more to give
        Assert.Equal([(84, 84), (168, 168), (400, 300)], gpu.Uploads);
        Assert.Single(gpu.Live);
    }

    [Fact]
    public void Decoded_pictures_are_premultiplied_rgba()
    {
        using var bitmap = PictureDecoder.Decode(Png(2, 2))!;
        Assert.Equal(SKColorType.Rgba8888, bitmap.ColorType);
        Assert.Equal(SKAlphaType.Premul, bitmap.AlphaType);
        var px = bitmap.GetPixelSpan();
        Assert.InRange(px[0], 99, 101);  // 200 x 128/255
        Assert.Equal(128, px[3]);
    }
}
