using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Where the camera's view sits inside the window: as large as fits with the camera's aspect,
/// centred, with bars on the other two sides. Input and drawing both go through it, so a finger
/// and the sprite under it always agree.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(float windowWidth, float windowHeight, float aspect)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        if (windowWidth <= 0 || windowHeight <= 0 || aspect <= 0)
        {
            Width = Height = X = Y = 0;
            return;
        }
        if (windowWidth / windowHeight > aspect)
        {
            Height = windowHeight;
            Width = windowHeight * aspect;
        }
        else
        {
            Width = windowWidth;
            Height = windowWidth / aspect;
        }
        // Whole-pixel offsets keep the bars' edges sharp.
        X = MathF.Floor((windowWidth - Width) / 2f);
        Y = MathF.Floor((windowHeight - Height) / 2f);
    }

    public float WindowWidth { get; }
    public float WindowHeight { get; }

    /// <summary>The view's rectangle in window pixels (y down).</summary>
    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }

    public static Letterbox For(float windowWidth, float windowHeight, Camera camera) => new(windowWidth, windowHeight, camera.Aspect);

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
