using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class SpriteCacheTests : IDisposable
{
    private readonly SvgFixtures files = new();
    private readonly SvgSpriteLibrary library;
    private readonly RecordingUploader gpu = new();
    private readonly MemoryLog log = new();

    public SpriteCacheTests() => library = new SvgSpriteLibrary(files.Folder);

    public void Dispose()
    {
        library.Dispose();
        files.Dispose();
    }

    // The 2 x 1 box at 50 px per unit is 100 x 50 px; drawn larger, it gets the next bucket.
    [Theory]
    [InlineData(50f, 1f, 100, 50)]
    [InlineData(50f, 0.3f, 100, 50)]
    [InlineData(50f, 1.5f, 200, 100)]
    [InlineData(50f, 3f, 400, 200)]
    [InlineData(50f, 40f, 400, 200)]
    [InlineData(117.647f, 1f, 235, 118)]
    [InlineData(50f, -1.5f, 200, 100)]
    public void Rasterises_at_the_view_scale_times_the_bucket(float ppu, float drawnScale, int width, int height)
    {
        var cache = new SpriteCache<int>(library, gpu, log, ppu);
        Assert.True(cache.Ensure("box", drawnScale));
        Assert.Equal([(width, height)], gpu.Uploads);
        Assert.True(cache.TryGet("box", drawnScale, out var tex));
        Assert.Equal((width, height), (tex.Width, tex.Height));
    }

    [Fact]
    public void A_new_window_scale_drops_the_textures_and_rasterises_again()
    {
        var cache = new SpriteCache<int>(library, gpu, log, 50f);
        cache.Prewarm(["box"]);
        cache.Ensure("box", 1f);
        Assert.Equal(1, cache.Rasterisations);

        Assert.False(cache.SetPixelsPerUnit(50.1f)); // within float noise: keep what we have
        Assert.Single(gpu.Live);

        Assert.True(cache.SetPixelsPerUnit(100f));
        Assert.Empty(gpu.Live);
        Assert.False(cache.TryGet("box", 1f, out _));
        cache.Ensure("box", 1f);
        Assert.Equal(2, cache.Rasterisations);
        Assert.Equal((200, 100), gpu.Uploads[^1]);
    }

    [Fact]
    public void A_bigger_texture_serves_smaller_draws_without_rasterising_again()
    {
        var cache = new SpriteCache<int>(library, gpu, log, 50f);
        cache.Ensure("box", 2f);
        cache.Ensure("box", 1f);
        cache.Ensure("box", 0.5f);
        Assert.Equal(1, cache.Rasterisations);
        Assert.True(cache.TryGet("box", 1f, out var tex));
        Assert.Equal(200, tex.Width);

        // Drawn bigger than anything made so far, the best there is serves until Ensure runs.
        Assert.True(cache.TryGet("box", 4f, out tex));
        Assert.Equal(200, tex.Width);
    }

    [Theory]
    [InlineData("nothere", "file is missing")]
    [InlineData("broken", "not well-formed")]
    [InlineData("notsvg", "not <svg>")]
    public void A_missing_or_malformed_sprite_is_an_error_naming_its_file(string name, string reason)
    {
        var e = Assert.Throws<SpriteLoadException>(() => library.Get(name));
        Assert.Contains(name + ".svg", e.Message);
        Assert.Contains(reason, e.Message);
        Assert.Equal(Path.Combine(files.Folder, name + ".svg"), e.FilePath);

        // At run time the same sprite is left out and said once, however often it is asked for.
        var cache = new SpriteCache<int>(library, gpu, log, 50f);
        for (var i = 0; i < 3; i++) Assert.False(cache.Ensure(name, 1f));
        Assert.False(cache.TryGet(name, 1f, out _));
        var error = Assert.Single(log.Errors);
        Assert.Contains(name + ".svg", error);
        Assert.Empty(gpu.Uploads);
    }

    [Fact]
    public void Disposing_releases_every_texture()
    {
        var cache = new SpriteCache<int>(library, gpu, log, 50f);
        cache.Ensure("box", 1f);
        cache.Ensure("box", 4f);
        cache.Dispose();
        Assert.Empty(gpu.Live);
    }
}
