using System.Numerics;

namespace SnowyKitchen.Desktop;

/// <summary>A canvas's units in window pixels: where its (0, 0) lands and how many pixels one unit spans (y up).</summary>
public readonly record struct UiSpace(Vector2 Origin, float PixelsPerUnit)
{
    public Vector2 ToWindow(Vector2 p) => new(Origin.X + p.X * PixelsPerUnit, Origin.Y - p.Y * PixelsPerUnit);
}
