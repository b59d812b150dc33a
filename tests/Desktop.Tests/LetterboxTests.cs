using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class LetterboxTests
{
    private const float Eps = 1e-3f;

    // The default camera sees 10.2 x 6.8 world units. Window point -> world point at several
    // window shapes: exact fit, bars left and right, bars above and below, doubled, odd widths,
    // and a camera that moved and zoomed.
    [Theory]
    [InlineData(1200, 800, 0f, 0f, 3.4f, 600f, 400f, 0f, 0f)]
    [InlineData(1200, 800, 0f, 0f, 3.4f, 0f, 0f, -5.1f, 3.4f)]
    [InlineData(1200, 800, 0f, 0f, 3.4f, 1200f, 800f, 5.1f, -3.4f)]
    [InlineData(1600, 800, 0f, 0f, 3.4f, 200f, 0f, -5.1f, 3.4f)]
    [InlineData(1600, 800, 0f, 0f, 3.4f, 1400f, 800f, 5.1f, -3.4f)]
    [InlineData(1600, 800, 0f, 0f, 3.4f, 100f, 400f, -5.95f, 0f)]
    [InlineData(1200, 1000, 0f, 0f, 3.4f, 0f, 100f, -5.1f, 3.4f)]
    [InlineData(1200, 1000, 0f, 0f, 3.4f, 1200f, 900f, 5.1f, -3.4f)]
    [InlineData(2400, 1600, 0f, 0f, 3.4f, 1800f, 400f, 2.55f, 1.7f)]
    [InlineData(601, 400, 0f, 0f, 3.4f, 300f, 200f, 0f, 0f)]
    [InlineData(600, 400, 0f, 0f, 3.4f, 150f, 300f, -2.55f, -1.7f)]
    [InlineData(1200, 800, 2f, -1f, 3.4f, 600f, 400f, 2f, -1f)]
    [InlineData(1200, 800, 2f, -1f, 1.7f, 0f, 0f, -0.55f, 0.7f)]
    public void Window_points_map_through_the_letterbox_onto_the_camera(int w, int h, float camX, float camY, float ortho, float px, float py, float wx, float wy)
    {
        var camera = new Camera { Position = new Vector3(camX, camY, 0), OrthographicSize = ortho };
        var box = Letterbox.For(w, h, camera);
        var world = box.WindowToWorld(new Vector2(px, py), camera);
        Assert.Equal(wx, world.X, Eps);
        Assert.Equal(wy, world.Y, Eps);
        Assert.Equal(0f, world.Z);
    }

    // Drawing goes world -> window and input window -> world; if they disagree a dragged
    // ingredient drifts away from the finger.
    [Theory]
    [InlineData(1200, 800)]
    [InlineData(1600, 800)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1440)]
    [InlineData(733, 517)]
    public void Drawing_and_input_agree_at_every_size(int w, int h)
    {
        var camera = new Camera { Position = new Vector3(1.25f, -0.5f, 0) };
        var box = Letterbox.For(w, h, camera);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(w / 3f, h / 5f), new Vector2(w, h), new Vector2(w * 0.77f, h * 0.41f) })
        {
            var back = box.WorldToWindow(box.WindowToWorld(p, camera), camera);
            Assert.Equal(p.X, back.X, 0.01f);
            Assert.Equal(p.Y, back.Y, 0.01f);
        }
    }

    [Theory]
    [InlineData(1200, 800, 0f, 0f, 1200f, 800f)]
    [InlineData(1600, 800, 200f, 0f, 1200f, 800f)]
    [InlineData(1200, 1000, 0f, 100f, 1200f, 800f)]
    [InlineData(700, 400, 50f, 0f, 600f, 400f)]
    public void The_view_keeps_three_by_two_and_is_centred(int w, int h, float x, float y, float vw, float vh)
    {
        var box = new Letterbox(w, h, 1.5f);
        Assert.Equal((x, y), (box.X, box.Y));
        Assert.Equal(vw, box.Width, Eps);
        Assert.Equal(vh, box.Height, Eps);
    }

    [Theory]
    [InlineData(1200, 800, 510f, 340f, 1200f, 0f)]
    [InlineData(1200, 800, -510f, -340f, 0f, 800f)]
    [InlineData(1600, 800, 0f, 0f, 800f, 400f)]
    [InlineData(1600, 800, 510f, 340f, 1400f, 0f)]
    [InlineData(2400, 1600, 255f, -170f, 1800f, 1200f)]
    public void The_screen_canvas_frame_fills_the_view(int w, int h, float cx, float cy, float px, float py)
    {
        var p = new Letterbox(w, h, 1.5f).CanvasToWindow(new Vector2(cx, cy));
        Assert.Equal(px, p.X, Eps);
        Assert.Equal(py, p.Y, Eps);
    }

    // A 50-unit band above the view (an ad strip): the view and the band fit the window
    // together at the view's scale, the band just above the view, the rest left as bars.
    [Theory]
    [InlineData(1200, 800, 50f, 0f)]   // the band takes height: bars appear at the sides
    [InlineData(1200, 1000, 50f, 0f)]  // room to spare above and below: the band sits in it
    [InlineData(1600, 800, 50f, 50f)]  // bands above and below
    [InlineData(733, 517, 0f, 50f)]
    public void Bands_beside_the_view_fit_the_window_with_it(int w, int h, float above, float below)
    {
        var box = new Letterbox(w, h, 1.5f, new ViewBands(above, below));
        var top = box.CanvasToWindow(new Vector2(0, Canvas.ReferenceHeight / 2 + above));
        var bottom = box.CanvasToWindow(new Vector2(0, -Canvas.ReferenceHeight / 2 - below));
        Assert.InRange(top.Y, -1f, box.Y + Eps); // within the pixel the view's whole-pixel offset rounds away
        Assert.InRange(bottom.Y, box.Y + box.Height - Eps, h + 1f);
        Assert.Equal(1.5f, box.Width / box.Height, Eps);
        Assert.True(box.Width <= w && box.X >= 0);
        // Less only by the pixel or two that a view of whole pixels at its aspect gives up.
        Assert.True(box.Width >= w - 3f || bottom.Y - top.Y >= h - 3f, "the view is as large as the window allows");
        Assert.Equal((MathF.Round(box.Width), MathF.Round(box.Height)), (box.Width, box.Height));
        Assert.Equal(above * box.PixelsPerCanvasUnit, box.BandAbove, 0.01f);
        var clip = box.ClipWithBands;
        Assert.True(clip.Y <= top.Y + 0.5f && clip.Y + clip.Height >= bottom.Y - 0.5f);
    }

    [Fact]
    public void The_default_window_holds_the_view_and_the_banner_band_with_no_bars_beside_them()
    {
        var box = new Letterbox(Options.DefaultWidth, Options.DefaultHeight, 1.5f, new ViewBands(50, 0));
        Assert.Equal((0f, 1200f, 800f), (box.X, box.Width, MathF.Round(box.Height)));
        Assert.InRange(box.Y - box.BandAbove, -1f, 1f); // within the pixel the whole-pixel offset rounds away
        Assert.InRange(Options.DefaultHeight - box.Y - box.Height, 0f, 1f);
    }
}
