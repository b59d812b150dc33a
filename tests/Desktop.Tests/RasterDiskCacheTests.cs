/*
 * Exercises a disk cache of rasterised sprites, where an entry counts only for the same SVG file
 * contents and pixel size. SvgFixtures supplies the box.svg that Box describes, Picture makes a
 * chain to store, and TryRead answers null for a miss.
 */
namespace SnowyKitchen.Desktop.Tests;

public sealed class RasterDiskCacheTests : IDisposable
{
    private readonly SvgFixtures files = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sk-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        files.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Reads the file afresh on each call, so after a rewrite it describes the changed SVG.
    /// </summary>
    private SvgInfo Box() => SvgInfo.Read("box", Path.Combine(files.Folder, "box.svg"));

    /// <summary>
    /// One shade throughout lets a read be checked byte by byte; the caller disposes the chain.
    /// </summary>
    private static MipChain Picture(int width, int height, byte shade)
    {
        var chain = MipChain.Blank(width, height);
        chain.Bytes.Fill(shade);
        return chain;
    }

    [Fact]
    public void A_rasterisation_comes_back_as_it_went_in_only_for_the_same_file_and_size()
    {
        var cache = new RasterDiskCache(folder);
        using (var made = Picture(20, 10, 77)) cache.Write(Box(), made);

        using (var again = cache.TryRead(Box(), 20, 10))
        {
            Assert.NotNull(again);
            Assert.True(again.Bytes.ToArray().All(b => b == 77));
        }
        // The same proportions at twice the size still miss: a stored picture is not scaled to
        // fit.
        Assert.Null(cache.TryRead(Box(), 40, 20));

        // The file changed: what was made of the old one is not drawn.
        files.Write("box", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 100\"><circle r=\"5\"/></svg>");
        Assert.Null(cache.TryRead(Box(), 20, 10));
    }

    [Fact]
    public void A_damaged_entry_is_a_miss_and_a_new_one_replaces_the_sprites_old_one()
    {
        var cache = new RasterDiskCache(folder);
        using (var made = Picture(20, 10, 1)) cache.Write(Box(), made);
        var entry = Assert.Single(Directory.GetFiles(folder));
        // The entry keeps its name and loses all but 100 bytes, so the miss must come from its
        // contents.
        File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..100]);
        Assert.Null(cache.TryRead(Box(), 20, 10));

        using (var bigger = Picture(40, 20, 2)) cache.Write(Box(), bigger);
        Assert.Contains("40x20", Assert.Single(Directory.GetFiles(folder)));
        // A folder that does not exist is a miss too, not an exception.
        Assert.Null(new RasterDiskCache(Path.Combine(folder, "nothing here")).TryRead(Box(), 40, 20));
    }
}
