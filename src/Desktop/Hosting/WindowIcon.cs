using Raylib_cs;
using SkiaSharp;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>The window's icon, rasterised from the first festive sprite that is there; without one the window keeps the system's icon.</summary>
public static class WindowIcon
{
    private const int Side = 64;
    private static readonly string[] Candidates = ["hint_hand", "menu_snowman_chef", "menu_gingerbread", "ui_hint_tap"];

    public static unsafe void Apply(SvgSpriteLibrary library, ILog log)
    {
        foreach (var name in Candidates)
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
            using var square = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(square))
            {
                canvas.Clear(SKColors.Transparent);
                var k = Side / MathF.Max(sprite.Size.X, sprite.Size.Y);
                var w = sprite.Size.X * k;
                var h = sprite.Size.Y * k;
                sprite.DrawInto(canvas, SKRect.Create((Side - w) / 2f, (Side - h) / 2f, w, h));
            }
            // Window systems take icons straight, not premultiplied.
            var straight = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var pixels = new byte[Side * Side * 4];
            fixed (byte* p = pixels)
            {
                if (!square.PeekPixels().ReadPixels(straight, (nint)p, Side * 4)) break;
                var image = new Image { Data = p, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetWindowIcon(image);
            }
            return;
        }
        log.Info("no icon sprite found; the window keeps the default icon");
    }
}
