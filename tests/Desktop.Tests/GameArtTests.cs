namespace SnowyKitchen.Desktop.Tests;

/// <summary>The game's own sprites, as they are in assets/: usable, and quick to rasterise.</summary>
public sealed class GameArtTests
{
    [Fact]
    public void No_sprite_draws_through_layers_the_size_of_its_whole_picture()
    {
        var assets = AssetFolder.Find(AppContext.BaseDirectory);
        Assert.NotNull(assets);
        using var library = new SvgSpriteLibrary(assets.Sprites);
        var slow = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(library.AllNames(), name =>
        {
            // The start-up check's cheap count and the SVG library's own layers must both be clear.
            var info = library.Info(name);
            if (info.IsSlow) slow.Add(info.SlowReason);
            var layers = library.Get(name).UnboundedLayers;
            if (layers > SvgInfo.SlowFlatOpacityShapes)
                slow.Add($"{info.FilePath}: {layers} shapes draw through an offscreen layer the size of the whole picture " +
                         "(element-level opacity on a shape without area); give them stroke-opacity or fill-opacity instead");
        });
        Assert.True(slow.IsEmpty, string.Join("\n", slow.Order()));
    }
}
