using RColor = Raylib_cs.Color;
using Color = SnowyKitchen.Engine.Color;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Engine colours as the window blends them: clamped to 0..1 only here (fades run past the
/// ends), and premultiplied, because every texture is uploaded premultiplied.
/// </summary>
public static class Premultiplied
{
    public static RColor From(Color c, float alpha = 1f, float shade = 1f)
    {
        var a = Math.Clamp(c.A * alpha, 0f, 1f);
        var s = a * Math.Clamp(shade, 0f, 1f);
        return new RColor(Byte(c.R * s), Byte(c.G * s), Byte(c.B * s), Byte(a));
    }

    /// <summary>The same colour in grey (a control that cannot be used).</summary>
    public static Color Grey(Color c)
    {
        var l = Math.Clamp(0.299f * c.R + 0.587f * c.G + 0.114f * c.B, 0f, 1f);
        l = 0.35f + l * 0.5f;
        return new Color(l, l, l, c.A * 0.85f);
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
