using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace SnowyKitchen.Desktop;

/// <summary>
/// One SVG sprite, parsed once and rasterised at whatever pixel scale the window needs. Its
/// size in world units is its viewBox size / 100 (100 SVG user units = 1 world unit).
/// </summary>
public sealed class SvgSprite : IDisposable
{
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>Textures larger than this on a side are rasterised smaller; GPUs refuse more.</summary>
    public const int MaxTextureSide = 4096;

    private readonly SKPicture picture;
    private readonly SKRect bounds;

    private SvgSprite(SvgInfo info, SKPicture picture)
    {
        Info = info;
        Name = info.Name;
        FilePath = info.FilePath;
        Size = info.Size;
        this.picture = picture;
        bounds = picture.CullRect;
    }

    /// <summary>What the file's one read-through told.</summary>
    public SvgInfo Info { get; }

    public string Name { get; }
    public string FilePath { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>
    /// Offscreen layers of the whole picture's size the rasteriser makes for this sprite: element
    /// opacity on shapes the SVG library cannot bound. A few cost little; hundreds cost seconds.
    /// </summary>
    public int UnboundedLayers { get; private init; }

    public static SvgSprite Load(string name, string path) => Load(SvgInfo.Read(name, path));

    /// <summary>Parses a sprite whose file has been read once already (its size comes from there).</summary>
    public static SvgSprite Load(SvgInfo info)
    {
        var path = info.FilePath;
        var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(path);
        }
        catch (Exception e)
        {
            // The SVG library throws whatever its parser met; any of it means the file is unusable.
            svg.Dispose();
            throw new SpriteLoadException(path, $"not usable SVG ({e.GetType().Name}: {e.Message})");
        }
        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new SpriteLoadException(path, "SVG has nothing to draw or no size");
        }
        var unbounded = 0;
        if (svg.Model?.Commands is { } commands)
            foreach (var c in commands)
                if (c is ShimSkiaSharp.SaveLayerCanvasCommand { Bounds: null }) unbounded++;
        // The picture alone is kept: the SVG library's model of the file is many times its size in
        // managed memory, and hundreds of them make every full garbage collection a long pause.
        SKPicture own;
        using (var recorder = new SKPictureRecorder())
        {
            recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
            own = recorder.EndRecording();
        }
        svg.Dispose();
        return new SvgSprite(info, own) { UnboundedLayers = unbounded };
    }

    /// <summary>A premultiplied RGBA bitmap of the whole viewBox at <paramref name="pixelsPerUnit"/> pixels per world unit.</summary>
    public SKBitmap Rasterise(float pixelsPerUnit)
    {
        var (w, h) = Info.PixelSize(pixelsPerUnit);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        DrawInto(canvas, new SKRect(0, 0, w, h));
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Texture size in pixels for a scale, never 0 and never beyond <see cref="MaxTextureSide"/>.</summary>
    public (int Width, int Height) PixelSize(float pixelsPerUnit) => Info.PixelSize(pixelsPerUnit);

    /// <summary>Draws the whole viewBox onto <paramref name="target"/>, filling <paramref name="dest"/>.</summary>
    public void DrawInto(SKCanvas target, SKRect dest)
    {
        target.Save();
        target.Translate(dest.Left, dest.Top);
        target.Scale(dest.Width / bounds.Width, dest.Height / bounds.Height);
        target.Translate(-bounds.Left, -bounds.Top);
        target.DrawPicture(picture);
        target.Restore();
    }

    public void Dispose() => picture.Dispose();
}
