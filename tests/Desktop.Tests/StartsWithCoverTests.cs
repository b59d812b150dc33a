using System.Numerics;
using Raylib_cs;
using SnowyKitchen.Engine;
using Color = SnowyKitchen.Engine.Color;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>
/// A kitchen's background drawn first over the whole view lets the window leave the view
/// unfilled before it: whatever was there is hidden. Anything that might let a pixel of the
/// view show through must keep it filled.
/// </summary>
public sealed class StartsWithCoverTests : IDisposable
{
    private readonly SvgFixtures files = new();

    public StartsWithCoverTests() =>
        // A pane of glass: opaque on its left half only.
        files.Write("pane", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200\" height=\"100\" viewBox=\"0 0 200 100\"><rect width=\"100\" height=\"100\" fill=\"#3b6fd6\"/></svg>");

    public void Dispose() => files.Dispose();

    // The default camera shows 10.2 x 6.8 units; the 2 x 1 pictures are scaled over it or not.
    // Seven units high, the picture covers the view but not the bands above and below it.
    [Theory]
    [InlineData("opaque, over the view, with bands above and below", "box", 6f, 7f, 1f, 0f, 1200, 916, true)]
    [InlineData("opaque, over a window that is all view", "box", 6f, 8f, 1f, 0f, 1200, 800, true)]
    [InlineData("faded", "box", 6f, 8f, 0.9f, 0f, 1200, 916, false)]
    [InlineData("turned a little", "box", 6f, 8f, 1f, 5f, 1200, 916, false)]
    [InlineData("smaller than the view", "box", 4f, 4f, 1f, 0f, 1200, 916, false)]
    [InlineData("partly transparent", "pane", 6f, 8f, 1f, 0f, 1200, 916, false)]
    public void Only_an_upright_wholly_opaque_first_picture_over_every_pixel_of_the_view_hides_it(
        string what, string sprite, float scaleX, float scaleY, float alpha, float turn, int windowWidth, int windowHeight, bool hides)
    {
        var world = new World(new SceneCatalogue().Add(0, "fixture", w =>
        {
            var go = w.CreateObject("background");
            go.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
            go.AddComponent(new SpriteRenderer { Sprite = sprite, Color = Color.White.WithAlpha(alpha) });
            w.CreateObject("bowl").AddComponent(new SpriteRenderer { Sprite = "box", SortingOrder = 5 });
        }), new Services());
        world.LoadSceneNow(0);
        using var library = new SvgSpriteLibrary(files.Folder);
        using var cache = new SpriteCache<Texture2D>(library, new NoGpuUploader(), new MemoryLog(), 100f);
        var renderer = new WorldRenderer(cache);
        renderer.Prepare(world);
        Assert.True(cache.AwaitUrgent(TimeSpan.FromSeconds(30)));
        renderer.Prepare(world);
        var box = Letterbox.For(windowWidth, windowHeight, world.Camera);
        Assert.True(hides == renderer.StartsWithCover(world, box, box.Clip), what);
    }
}
