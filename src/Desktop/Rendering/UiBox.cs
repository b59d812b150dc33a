using System.Numerics;

namespace SnowyKitchen.Desktop;

/// <summary>A UI element's rectangle in window pixels: centre, signed half sizes (a negative scale mirrors) and turn.</summary>
public readonly struct UiBox
{
    public readonly Vector2 Centre;   // window pixels
    public readonly float HalfX;      // pixels, signed (a negative scale mirrors)
    public readonly float HalfY;
    public readonly float Sin;
    public readonly float Cos;
    public readonly float Rotation;   // degrees, counter-clockwise
    public readonly float Scale;      // |lossy y| x state scale: what text and outlines scale by

    public UiBox(Vector2 centre, float halfX, float halfY, float rotation, float scale)
    {
        Centre = centre;
        HalfX = halfX;
        HalfY = halfY;
        Rotation = rotation;
        (Sin, Cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        Scale = scale;
    }

    /// <summary>A point of the box, (-1..1, -1..1) with y up, in window pixels.</summary>
    public Vector2 At(float x, float y)
    {
        var lx = x * HalfX;
        var ly = y * HalfY;
        return new Vector2(Centre.X + lx * Cos - ly * Sin, Centre.Y - (lx * Sin + ly * Cos));
    }
}
