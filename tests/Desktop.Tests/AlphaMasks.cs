using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>
/// The game's sprites as coarse masks of where they are opaque, rasterised once each, and where a
/// renderer's picture lands in the world: enough to tell what a child sees of a thing.
/// </summary>
internal sealed class AlphaMasks(SvgSpriteLibrary library, float pixelsPerUnit)
{
    private readonly Dictionary<string, (bool[] Opaque, int Width, int Height, Vector2 Size)> masks = new();

    public float PixelsPerUnit => pixelsPerUnit;

    public (bool[] Opaque, int Width, int Height, Vector2 Size) Of(string sprite)
    {
        if (masks.TryGetValue(sprite, out var m)) return m;
        using var svg = library.Get(sprite);
        using var bitmap = svg.Rasterise(pixelsPerUnit);
        var bytes = bitmap.GetPixelSpan();
        var opaque = new bool[bitmap.Width * bitmap.Height];
        for (var i = 0; i < opaque.Length; i++) opaque[i] = bytes[i * 4 + 3] >= 128;
        m = (opaque, bitmap.Width, bitmap.Height, svg.Size);
        masks[sprite] = m;
        return m;
    }

    /// <summary>Whether the renderer's picture is opaque at a world point.</summary>
    public bool Covers(SpriteRenderer sr, Vector2 p)
    {
        var (opaque, w, h, size) = Of(sr.CurrentSprite!);
        var q = SpriteQuad.Of(sr, size);
        var u = q.TopRight - q.TopLeft;
        var v = q.BottomLeft - q.TopLeft;
        var d = p - q.TopLeft;
        var det = u.X * v.Y - u.Y * v.X;
        if (MathF.Abs(det) < 1e-9f) return false;
        var a = (d.X * v.Y - d.Y * v.X) / det;
        var b = (u.X * d.Y - u.Y * d.X) / det;
        if (a < 0f || a >= 1f || b < 0f || b >= 1f) return false;
        return opaque[(int)(b * h) * w + (int)(a * w)];
    }

    /// <summary>The world points of the renderer's opaque pixels.</summary>
    public IEnumerable<Vector2> OpaquePoints(SpriteRenderer sr)
    {
        var (opaque, w, h, size) = Of(sr.CurrentSprite!);
        var q = SpriteQuad.Of(sr, size);
        var u = q.TopRight - q.TopLeft;
        var v = q.BottomLeft - q.TopLeft;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            if (opaque[y * w + x]) yield return q.TopLeft + u * ((x + 0.5f) / w) + v * ((y + 0.5f) / h);
    }
}
