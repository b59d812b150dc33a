using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>
/// One recipe's storyboard on one picture: every moment small, in reading order, each with its
/// name under it. Pictures are scaled down as they come, so a long recipe holds only thumbnails.
/// Used by the storyboard's worker alone.
/// </summary>
public sealed class StoryboardSheet(string? fontPath)
{
    private const int Columns = 6;
    private const int ThumbWidth = 300;
    private const int Pad = 8;
    private const int Label = 24;

    private static readonly SKColor Ground = new(0x24, 0x32, 0x4a);

    private readonly List<(string Name, SKImage Thumb)> thumbs = new();

    public void Add(string name, ScreenPicture shot)
    {
        using var full = shot.ToBitmap();
        var height = Math.Max(1, (int)MathF.Round(ThumbWidth * (float)shot.Height / shot.Width));
        using var small = full.Resize(new SKImageInfo(ThumbWidth, height, SKColorType.Rgba8888, SKAlphaType.Opaque), new SKSamplingOptions(SKCubicResampler.Mitchell));
        thumbs.Add((name, SKImage.FromBitmap(small)));
    }

    /// <summary>Writes the sheet of what was added since the last one and starts afresh; nothing is written for none.</summary>
    public void Write(string path)
    {
        if (thumbs.Count == 0) return;
        try
        {
            var cellHeight = 0;
            foreach (var (_, t) in thumbs) cellHeight = Math.Max(cellHeight, t.Height);
            var columns = Math.Min(Columns, thumbs.Count);
            var rows = (thumbs.Count + columns - 1) / columns;
            var width = columns * (ThumbWidth + Pad) + Pad;
            var height = rows * (cellHeight + Label + Pad) + Pad;
            using var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(Ground);
            using var typeface = (fontPath != null ? SKTypeface.FromFile(fontPath) : null) ?? SKTypeface.Default;
            using var font = new SKFont(typeface, 15);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            for (var i = 0; i < thumbs.Count; i++)
            {
                var x = Pad + i % columns * (ThumbWidth + Pad);
                var y = Pad + i / columns * (cellHeight + Label + Pad);
                canvas.DrawImage(thumbs[i].Thumb, x, y, SKSamplingOptions.Default);
                canvas.DrawText(thumbs[i].Name, x + 2, y + cellHeight + Label - 7, SKTextAlign.Left, font, ink);
            }
            using var data = sheet.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the sheet could not be encoded as PNG");
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        finally
        {
            foreach (var (_, t) in thumbs) t.Dispose();
            thumbs.Clear();
        }
    }
}
