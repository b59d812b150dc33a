using Raylib_cs;
using SkiaSharp;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>The window's icon, rasterised from the first festive sprite that is there; without one the window keeps the system's icon.</summary>
public static class WindowIcon
{
    private const int Side = 64;
    private static readonly string[] Candidates = ["hint_hand", "menu_snowman_chef", "menu_gingerbread", "ui_hint_tap"];

    /// <summary>
    /// The icon's straight-alpha RGBA pixels, or null without an icon sprite; needs no window, so
    /// any thread may make it. A rasterisation kept in <paramref name="disk"/> saves parsing the SVG.
    /// </summary>
    public static unsafe byte[]? Render(SvgSpriteLibrary library, RasterDiskCache? disk = null)
    {
        foreach (var name in Candidates)
        {
            SvgInfo info;
            try
            {
                info = library.Info(name);
            }
            catch (SpriteLoadException)
            {
                continue;
            }
            var (w, h) = info.PixelSize(Side / MathF.Max(info.Size.X, info.Size.Y));
            w = Math.Min(w, Side);
            h = Math.Min(h, Side);
            // Kept apart from the sprite's own entry, which is at the game's scale.
            var key = info with { Name = "icon-" + name };
            var chain = disk?.TryRead(key, w, h);
            if (chain == null)
            {
                SvgSprite sprite;
                try
                {
                    sprite = library.Get(name);
                }
                catch (SpriteLoadException)
                {
                    continue;
                }
                chain = MipChain.Render(w, h, canvas => sprite.DrawInto(canvas, SKRect.Create(0, 0, w, h)));
                disk?.Write(key, chain);
            }
            using (chain)
            {
                // Centred on a square; window systems take icons straight, not premultiplied.
                var pixels = new byte[Side * Side * 4];
                var src = (byte*)chain.Pixels;
                int left = (Side - w) / 2, top = (Side - h) / 2;
                for (var y = 0; y < h; y++)
                    for (var x = 0; x < w; x++)
                    {
                        var p = src + ((long)y * w + x) * 4;
                        var o = ((top + y) * Side + left + x) * 4;
                        var a = p[3];
                        pixels[o + 3] = a;
                        if (a == 0) continue;
                        for (var k = 0; k < 3; k++) pixels[o + k] = (byte)Math.Min(255, (p[k] * 255 + a / 2) / a);
                    }
                return pixels;
            }
        }
        return null;
    }

    public static unsafe void Apply(byte[]? pixels, ILog log)
    {
        if (pixels == null)
        {
            log.Info("no icon sprite found; the window keeps the default icon");
            return;
        }
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
