/*
 * Draws a contact sheet of the sprite library into an in-memory bitmap and saves it as a PNG.
 * Write sizes the bitmap from the number of names, then for each one paints a checkerboard, the
 * sprite scaled to fit and two lines of text. A sprite that fails to load is marked in its cell
 * and counted, and the sheet goes on; the count is the return value.
 */
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Every sprite of the folder on one PNG, each fitted into a cell over a checkerboard (so white
/// art shows) with its file name and size in world units under it. Needs no window.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 8;
    private const int Cell = 200;
    private const int Pad = 10;
    private const int Label = 40;

    /// <summary>Writes the sheet; returns how many sprites could not be drawn.</summary>
    public static int Write(SvgSpriteLibrary library, string? fontPath, string outPath)
    {
        var names = library.AllNames();
        // Rounds up, so 17 names take (17 + 7) / 8 = 3 rows; an empty library still gets one row,
        // which keeps the bitmap's height sensible.
        var rows = Math.Max(1, (names.Count + Columns - 1) / Columns);
        var width = Columns * (Cell + Pad) + Pad;
        var height = rows * (Cell + Label + Pad) + Pad;
        var failed = 0;

        using var surface = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(surface);
        canvas.Clear(new SKColor(0x24, 0x32, 0x4a));
        // Falls back to the default typeface both when no path is given and when the file gives no
        // typeface.
        using var typeface = (fontPath != null ? SKTypeface.FromFile(fontPath) : null) ?? SKTypeface.Default;
        using var nameFont = new SKFont(typeface, 15);
        using var sizeFont = new SKFont(typeface, 12);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var faint = new SKPaint { Color = new SKColor(0xb8, 0xc7, 0xda), IsAntialias = true };
        using var light = new SKPaint { Color = new SKColor(0xf4, 0xf7, 0xfa) };
        using var dark = new SKPaint { Color = new SKColor(0xd9, 0xe2, 0xec) };
        using var warn = new SKPaint { Color = new SKColor(0xd6, 0x2f, 0x3b), IsAntialias = true };

        for (var i = 0; i < names.Count; i++)
        {
            var x = Pad + i % Columns * (Cell + Pad);
            var y = Pad + i / Columns * (Cell + Label + Pad);
            Checker(canvas, x, y, light, dark);
            string sizeLine;
            try
            {
                var sprite = library.Get(names[i]);
                var inner = Cell - 2 * Pad;
                // The smaller scale wins, so the whole sprite fits and keeps its shape. A 2 x 1
                // sprite in the 180 pixel inner square gets min(90, 180) = 90 pixels per unit and
                // is drawn 180 x 90, centred in the cell.
                var ppu = MathF.Min(inner / sprite.Size.X, inner / sprite.Size.Y);
                var w = sprite.Size.X * ppu;
                var h = sprite.Size.Y * ppu;
                var left = x + (Cell - w) / 2f;
                var top = y + (Cell - h) / 2f;
                sprite.DrawInto(canvas, new SKRect(left, top, left + w, top + h));
                sizeLine = $"{sprite.Size.X:0.##} x {sprite.Size.Y:0.##}";
            }
            catch (SpriteLoadException)
            {
                // Only load failures are caught; any other exception ends the sheet before a file
                // is written.
                failed++;
                canvas.DrawText("unreadable", x + Cell / 2f, y + Cell / 2f, SKTextAlign.Center, nameFont, warn);
                sizeLine = "not drawn";
            }
            canvas.DrawText(Fit(names[i] + ".svg", nameFont, Cell), x + Cell / 2f, y + Cell + 17, SKTextAlign.Center, nameFont, ink);
            canvas.DrawText(sizeLine, x + Cell / 2f, y + Cell + 33, SKTextAlign.Center, sizeFont, faint);
        }

        canvas.Flush();
        var dir = Path.GetDirectoryName(Path.GetFullPath(outPath));
        // File.Create does not make missing folders, so the target's folder is made first.
        if (dir != null) Directory.CreateDirectory(dir);
        using var image = SKImage.FromBitmap(surface);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(outPath);
        png.SaveTo(file);
        return failed;
    }

    private static void Checker(SKCanvas canvas, int x, int y, SKPaint light, SKPaint dark)
    {
        const int square = 20;
        canvas.DrawRect(x, y, Cell, Cell, light);
        // A cell of 200 holds 10 by 10 squares; the light ones are the background already painted,
        // so only those with an odd sum are drawn.
        for (var cy = 0; cy < Cell / square; cy++)
            for (var cx = 0; cx < Cell / square; cx++)
                if ((cx + cy) % 2 == 1) canvas.DrawRect(x + cx * square, y + cy * square, square, square, dark);
    }

    /// <summary>
    /// Cuts characters off the end until the text and its ellipsis fit, but keeps at least one
    /// character, even if that is still too wide.
    /// </summary>
    private static string Fit(string text, SKFont font, float width)
    {
        if (font.MeasureText(text) <= width) return text;
        while (text.Length > 1 && font.MeasureText(text + "…") > width) text = text[..^1];
        return text + "…";
    }
}
