using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Where the camera's view sits inside the window: as large as fits with the camera's aspect,
/// centred, with bars on the other two sides. Bands kept above and below the view (for an ad
/// strip, see <see cref="ViewBands"/>) are fitted with it, at the view's scale. Input and drawing
/// both go through it, so a finger and the sprite under it always agree.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(float windowWidth, float windowHeight, float aspect, ViewBands bands = default)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        if (windowWidth <= 0 || windowHeight <= 0 || aspect <= 0)
        {
            Width = Height = X = Y = 0;
            return;
        }
        // The view and its bands, as multiples of the view's height.
        var above = MathF.Max(0f, bands.Above) / Canvas.ReferenceHeight;
        var tall = 1f + above + MathF.Max(0f, bands.Below) / Canvas.ReferenceHeight;
        if (windowWidth / windowHeight > aspect / tall)
        {
            Height = windowHeight / tall;
            Width = Height * aspect;
        }
        else
        {
            Width = windowWidth;
            Height = windowWidth / aspect;
        }
        (Width, Height) = WholePixels(Width, Height, aspect);
        // Whole-pixel offsets keep the bars' edges sharp.
        X = MathF.Floor((windowWidth - Width) / 2f);
        Y = MathF.Floor((windowHeight - Height * tall) / 2f + Height * above);
        BandAbove = Height * above;
        BandBelow = Height * (tall - 1f - above);
    }

    // A view of whole pixels at the camera's aspect lets a picture made for it lie texel for texel
    // on the window's pixels, read once a pixel instead of filtered from two mipmap levels: on a
    // software GL a full-view background read that way costs half as much. A pixel or two less
    // than would fit is bars nobody sees.
    private static (float Width, float Height) WholePixels(float width, float height, float aspect)
    {
        var tallest = MathF.Floor(height);
        for (var h = tallest; h > 0 && h >= tallest - 8; h--)
        {
            var w = MathF.Round(h * aspect);
            if (w <= width && MathF.Abs(h * aspect - w) < 0.001f) return (w, h);
        }
        return (width, height);
    }

    public float WindowWidth { get; }
    public float WindowHeight { get; }

    /// <summary>The view's rectangle in window pixels (y down).</summary>
    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>The heights in window pixels of the bands just above and below the view.</summary>
    public float BandAbove { get; }
    public float BandBelow { get; }

    /// <summary>The whole-pixel rectangle drawing of the view is clipped to.</summary>
    public (int X, int Y, int Width, int Height) Clip => ((int)X, (int)Y, (int)MathF.Ceiling(Width), (int)MathF.Ceiling(Height));

    /// <summary>The view with its bands: what a canvas beside the view is clipped to.</summary>
    public (int X, int Y, int Width, int Height) ClipWithBands =>
        ((int)X, (int)MathF.Floor(Y - BandAbove), (int)MathF.Ceiling(Width), (int)MathF.Ceiling(Y + Height + BandBelow) - (int)MathF.Floor(Y - BandAbove));

    public static Letterbox For(float windowWidth, float windowHeight, Camera camera, ViewBands bands = default) => new(windowWidth, windowHeight, camera.Aspect, bands);

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit(Camera camera) => Height / camera.ViewHeight;

    /// <summary>Window pixels per screen-canvas unit.</summary>
    public float PixelsPerCanvasUnit => Height / Canvas.ReferenceHeight;

    public Vector2 WindowToViewport(Vector2 window) =>
        Width <= 0 ? new Vector2(0.5f, 0.5f) : new Vector2((window.X - X) / Width, (window.Y - Y) / Height);

    public Vector3 WindowToWorld(Vector2 window, Camera camera)
    {
        var v = WindowToViewport(window);
        return camera.ViewportToWorld(v.X, v.Y);
    }

    public Vector2 WorldToWindow(Vector3 world, Camera camera)
    {
        var ppu = PixelsPerUnit(camera);
        return new Vector2(
            X + Width / 2f + (world.X - camera.Position.X) * ppu,
            Y + Height / 2f - (world.Y - camera.Position.Y) * ppu);
    }

    /// <summary>A screen-canvas point (1020 x 680 units centred on 0, y up) in window pixels.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas)
    {
        var k = PixelsPerCanvasUnit;
        return new Vector2(X + Width / 2f + canvas.X * k, Y + Height / 2f - canvas.Y * k);
    }
}
