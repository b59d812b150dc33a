using System.Globalization;
using System.Numerics;
using System.Xml;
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

    private readonly SKSvg svg;
    private readonly SKPicture picture;
    private readonly SKRect bounds;

    private SvgSprite(string name, string path, SKSvg svg, SKPicture picture, Vector2 size)
    {
        Name = name;
        FilePath = path;
        this.svg = svg;
        this.picture = picture;
        bounds = picture.CullRect;
        Size = size;
    }

    public string Name { get; }
    public string FilePath { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; }

    public static SvgSprite Load(string name, string path)
    {
        if (!File.Exists(path)) throw new SpriteLoadException(path, "file is missing");
        Vector2 userSize;
        try
        {
            userSize = ReadUserSize(path);
        }
        catch (XmlException e)
        {
            throw new SpriteLoadException(path, $"not well-formed SVG ({e.Message})");
        }
        catch (FormatException e)
        {
            throw new SpriteLoadException(path, $"unreadable size ({e.Message})");
        }
        catch (IOException e)
        {
            throw new SpriteLoadException(path, $"cannot be read ({e.Message})");
        }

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
        if (userSize.X <= 0 || userSize.Y <= 0) userSize = new Vector2(picture.CullRect.Width, picture.CullRect.Height);
        return new SvgSprite(name, path, svg, picture, userSize / UnitsPerWorldUnit);
    }

    /// <summary>Texture size in pixels for a scale, never 0 and never beyond <see cref="MaxTextureSide"/>.</summary>
    public (int Width, int Height) PixelSize(float pixelsPerUnit)
    {
        var w = Size.X * pixelsPerUnit;
        var h = Size.Y * pixelsPerUnit;
        var over = MathF.Max(w, h) / MaxTextureSide;
        if (over > 1f)
        {
            w /= over;
            h /= over;
        }
        return (Math.Max(1, (int)MathF.Round(w)), Math.Max(1, (int)MathF.Round(h)));
    }

    /// <summary>A premultiplied RGBA bitmap of the whole viewBox at <paramref name="pixelsPerUnit"/> pixels per world unit.</summary>
    public SKBitmap Rasterise(float pixelsPerUnit)
    {
        var (w, h) = PixelSize(pixelsPerUnit);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        DrawInto(canvas, new SKRect(0, 0, w, h));
        canvas.Flush();
        return bitmap;
    }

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

    // The viewBox is what the artists size against; width/height stand in when it is absent.
    private static Vector2 ReadUserSize(string path)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        using var reader = XmlReader.Create(path, settings);
        reader.MoveToContent();
        if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
            throw new XmlException($"the root element is <{reader.LocalName}>, not <svg>");
        var viewBox = reader.GetAttribute("viewBox");
        Vector2 size;
        if (!string.IsNullOrWhiteSpace(viewBox))
        {
            var parts = viewBox.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 4) throw new FormatException($"viewBox \"{viewBox}\" needs four numbers");
            size = new Vector2(Number(parts[2]), Number(parts[3]));
        }
        else size = new Vector2(Length(reader.GetAttribute("width")), Length(reader.GetAttribute("height")));
        // The SVG library forgives a cut-off file and draws half of it; read to the end so that is caught here.
        while (reader.Read())
        {
        }
        return size;
    }

    private static float Number(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static float Length(string? s)
    {
        if (string.IsNullOrWhiteSpace(s) || s.EndsWith('%')) return 0f;
        return Number(s.Trim().Replace("px", "", StringComparison.Ordinal));
    }

    public void Dispose() => svg.Dispose();
}
