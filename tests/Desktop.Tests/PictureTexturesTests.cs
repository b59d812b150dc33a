using SkiaSharp;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class PictureTexturesTests
{
    private static byte[] Png(int w, int h)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(new SKColor(200, 40, 50, 128));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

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
        for (var i = 0; i < 3; i++) pictures.Ensure(raw);
        Assert.Equal(1, pictures.Decodes);
        Assert.True(pictures.TryGet(raw, out var tex));
        Assert.Equal((3, 2), (tex.Width, tex.Height));

        raw.Picture = Png(5, 4);
        Assert.False(pictures.TryGet(raw, out _)); // the old picture is not shown for the new bytes
        pictures.Ensure(raw);
        Assert.Equal(2, pictures.Decodes);
        Assert.Single(gpu.Live);
        Assert.Equal((5, 4), gpu.Uploads[^1]);
        Assert.Empty(log.Errors);
    }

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
        for (var i = 0; i < 3; i++) pictures.Ensure(raw);
        Assert.False(pictures.TryGet(raw, out _));
        Assert.Contains("banner", Assert.Single(log.Errors));

        raw.Picture = Png(2, 2);
        pictures.Ensure(raw);
        Assert.True(pictures.TryGet(raw, out _));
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
