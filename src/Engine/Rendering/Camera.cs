using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// The orthographic main camera. The view is 2 x <see cref="OrthographicSize"/> high and
/// <see cref="Aspect"/> times that wide, centred on <see cref="Position"/>.
/// </summary>
public sealed class Camera
{
    public const float DefaultOrthographicSize = 3.4f;

    /// <summary>Width over height of the game's picture, 1200 x 800, in which every scene is laid out.</summary>
    public const float PictureAspect = 1.5f;

    public Vector3 Position { get; set; }
    public float OrthographicSize { get; set; } = DefaultOrthographicSize;
    public float Aspect { get; set; } = PictureAspect;
    public Color Background { get; set; } = Color.Hex("#9fd3f0");

    public float ViewHeight => OrthographicSize * 2f;
    public float ViewWidth => ViewHeight * Aspect;

    /// <summary>Viewport (0..1 from the left, 0..1 from the top) to world.</summary>
    public Vector3 ViewportToWorld(float vx, float vy) =>
        new(Position.X + (vx - 0.5f) * ViewWidth, Position.Y + (0.5f - vy) * ViewHeight, 0f);

    public Vector2 WorldToViewport(Vector3 world) =>
        new((world.X - Position.X) / ViewWidth + 0.5f, 0.5f - (world.Y - Position.Y) / ViewHeight);

    public bool IsInView(Vector3 world)
    {
        var v = WorldToViewport(world);
        return v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f;
    }

    /// <summary>
    /// World to screen-canvas units: the canvas frame (1020 x 680, centred, y up) covers the view
    /// of this camera, so the mapping follows the camera's position and size.
    /// </summary>
    public Vector3 WorldToCanvas(Vector3 world)
    {
        var k = Canvas.ReferenceHeight / ViewHeight;
        return new Vector3((world.X - Position.X) * k, (world.Y - Position.Y) * k, 0f);
    }

    public Vector3 CanvasToWorld(Vector3 canvas)
    {
        var k = ViewHeight / Canvas.ReferenceHeight;
        return new Vector3(Position.X + canvas.X * k, Position.Y + canvas.Y * k, 0f);
    }
}
