namespace SnowyKitchen.Desktop.Tests;

public sealed class SpriteRasteriserTests : IDisposable
{
    private readonly SvgFixtures files = new();
    private readonly SvgSpriteLibrary library;

    public SpriteRasteriserTests() => library = new SvgSpriteLibrary(files.Folder);

    public void Dispose()
    {
        library.Dispose();
        files.Dispose();
    }

    // A scene's worth of sprites made for later, then wanted on screen one after another: each
    // promotion happens in a frame that makes nothing else, so it must not grow a queue.
    [Fact]
    public void Promoting_a_scenes_worth_of_later_sprites_allocates_nothing()
    {
        using var work = SpriteRasteriser.Manual(library);
        var jobs = Enumerable.Range(0, 500).Select(i => new RasterJob("box", 0, 50f + i, 0)).ToArray();
        foreach (var job in jobs) work.Submit(job);
        work.Promote(new RasterJob("box", 1, 1f, 0)); // the first call of the method is not a frame's

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var job in jobs) Assert.True(work.Promote(job));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
