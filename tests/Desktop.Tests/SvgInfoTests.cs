/*
 * Checks what SvgInfo.Read learns from an SVG file without drawing it: its size in world units,
 * and how many flat shapes with an element opacity make it slow to draw. Each test writes its own
 * SVG into the fixture folder and reads it back by name and path. Files without a usable size must
 * raise a SpriteLoadException that gives the reason.
 */
namespace SnowyKitchen.Desktop.Tests;

public sealed class SvgInfoTests : IDisposable
{
    private readonly SvgFixtures files = new();

    public void Dispose() => files.Dispose();

    /// <summary>
    /// A view box of 300 x 200 at 100 to the unit gives the 3 x 2 size that the first test expects.
    /// </summary>
    private const string Open = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 300 200\">";

    // Shapes without area cannot bound the layer their opacity needs; only they are counted.
    [Theory]
    [InlineData("<line x1=\"5\" y1=\"0\" x2=\"5\" y2=\"40\" stroke=\"#000\" opacity=\"0.5\"/>", 1)]
    [InlineData("<line x1=\"0\" y1=\"7\" x2=\"90\" y2=\"7\" stroke=\"#000\" style=\"opacity:0.4\"/>", 1)]
    [InlineData("<path d=\"M11,273 L24,273\" stroke=\"#fff\" opacity=\"0.7\"/><path d=\"M3 3 v40\" stroke=\"#fff\" opacity=\"0.7\"/>", 2)]
    [InlineData("<polyline points=\"0,5 10,5 20,5\" stroke=\"#000\" opacity=\"0.3\"/>", 1)]
    [InlineData("<line x1=\"0\" y1=\"0\" x2=\"9\" y2=\"40\" stroke=\"#000\" opacity=\"0.5\"/>", 0)]
    [InlineData("<circle cx=\"5\" cy=\"5\" r=\"4\" fill=\"#f00\" opacity=\"0.5\"/>", 0)]
    [InlineData("<line x1=\"5\" y1=\"0\" x2=\"5\" y2=\"40\" stroke=\"#000\" stroke-opacity=\"0.5\"/>", 0)]
    [InlineData("<line x1=\"5\" y1=\"0\" x2=\"5\" y2=\"40\" stroke=\"#000\" opacity=\"1\"/>", 0)]
    public void Counts_the_flat_shapes_that_carry_an_element_opacity(string shapes, int flat)
    {
        files.Write("art", Open + shapes + "</svg>");
        var info = SvgInfo.Read("art", Path.Combine(files.Folder, "art.svg"));
        // A shape counts when its points span no width or no height and its own opacity is below
        // 1. "M11,273 L24,273" stays at y 273, so it counts; the line to (9, 40) spans both ways,
        // so it does not. A stroke-opacity is a different property and leaves the count at 0.
        Assert.Equal(flat, info.FlatOpacityShapes);
        Assert.Equal(new System.Numerics.Vector2(3, 2), info.Size);
    }

    [Fact]
    public void A_sprite_with_many_is_slow_and_the_reason_says_how_to_mend_it()
    {
        // Built from the constant, one shape above it, so the test still holds if the limit is
        // changed.
        var lines = string.Concat(Enumerable.Range(0, SvgInfo.SlowFlatOpacityShapes + 1)
            .Select(i => $"<line x1=\"{i}\" y1=\"0\" x2=\"{i}\" y2=\"9\" stroke=\"#000\" opacity=\"0.5\"/>"));
        files.Write("fence", Open + lines + "</svg>");
        var info = SvgInfo.Read("fence", Path.Combine(files.Folder, "fence.svg"));
        Assert.True(info.IsSlow);
        Assert.Contains("fence.svg", info.SlowReason);
        Assert.Contains("stroke-opacity", info.SlowReason);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect width=\"5\" height=\"5\"/></svg>", "no size")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10\"/>", "four numbers")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"/>", null)]
    public void The_size_comes_from_the_view_box_or_width_and_height(string svg, string? problem)
    {
        // A null problem marks the readable case: with no view box, width 40 and height 20 give
        // 0.4 x 0.2. The other two have no size at all, or a view box of three numbers, and must
        // throw.
        files.Write("s", svg);
        var path = Path.Combine(files.Folder, "s.svg");
        if (problem == null)
        {
            Assert.Equal(new System.Numerics.Vector2(0.4f, 0.2f), SvgInfo.Read("s", path).Size);
            return;
        }
        var e = Assert.Throws<SpriteLoadException>(() => SvgInfo.Read("s", path));
        Assert.Contains(problem, e.Message);
    }
}
