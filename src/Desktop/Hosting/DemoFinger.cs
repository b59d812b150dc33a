/*
 * Draws a frame driver's finger at its place in the window as two circles, each also noted in the
 * draw list while one is recording.
 */
using System.Numerics;
using Raylib_cs;
using SnowyKitchen.Engine;
using RColor = Raylib_cs.Color;

namespace SnowyKitchen.Desktop;

/// <summary>The autoplayer's finger: a soft white dot, gold while pressing, with a warm rim.</summary>
public static class DemoFinger
{
    private static readonly Engine.Color Up = new(1f, 1f, 1f, 0.6f);
    private static readonly Engine.Color Down = Engine.Color.Hex("#f5b82ed0");
    private static readonly Engine.Color Rim = Engine.Color.Hex("#5a3825cc");

    public static void Draw(IFrameDriver driver, Letterbox box, Camera camera)
    {
        var at = box.WorldToWindow(driver.Finger, camera);
        // Scales with the view and shrinks while pressing: at 100 pixels per unit, 16 pixels down
        // and 20 up.
        var r = box.PixelsPerUnit(camera) * (driver.FingerDown ? 0.16f : 0.2f);
        // Goes first, so the dot lands on top and leaves a 3-pixel ring.
        Circle(at, r + 3f, Premultiplied.From(Rim));
        Circle(at, r, Premultiplied.From(driver.FingerDown ? Down : Up));
    }

    private static void Circle(Vector2 at, float radius, RColor color)
    {
        DrawList.Recording?.Add(new DrawOp { Kind = DrawOpKind.Circle, A = at, Size = radius, Color = color });
        Raylib.DrawCircleV(at, radius, color);
    }
}
