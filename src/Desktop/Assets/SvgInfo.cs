using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Xml;
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>
/// What one read through a sprite file tells without the SVG library: that it is whole,
/// well-formed SVG, its size in world units (viewBox size / 100), and how many flat shapes (a
/// straight line, a path along one axis) carry an element-level opacity. Each of those costs
/// the rasteriser an offscreen layer the size of the whole picture, because a flat shape has no
/// area to bound the layer with; written as stroke-opacity the same shape costs nothing extra.
/// </summary>
public sealed record SvgInfo(string Name, string FilePath, Vector2 Size, int FlatOpacityShapes, ulong ContentHash)
{
    /// <summary>More flat shapes with opacity than this and the sprite is named as slow to rasterise.</summary>
    public const int SlowFlatOpacityShapes = 2;

    public bool IsSlow => FlatOpacityShapes > SlowFlatOpacityShapes;

    /// <summary>Texture size in pixels for a scale, never 0 and never beyond <see cref="SvgSprite.MaxTextureSide"/>.</summary>
    public (int Width, int Height) PixelSize(float pixelsPerUnit)
    {
        var w = Size.X * pixelsPerUnit;
        var h = Size.Y * pixelsPerUnit;
        var over = MathF.Max(w, h) / SvgSprite.MaxTextureSide;
        if (over > 1f)
        {
            w /= over;
            h /= over;
        }
        return (Math.Max(1, (int)MathF.Round(w)), Math.Max(1, (int)MathF.Round(h)));
    }

    /// <summary>The start-up line for a slow sprite: what it costs and how to mend it.</summary>
    public string SlowReason =>
        $"{FilePath}: {FlatOpacityShapes} flat shapes (lines, one-axis paths) carry an element-level opacity, and each costs an offscreen layer " +
        "the size of the whole picture; give them stroke-opacity instead (tools/flat_opacity.py does it)";

    public static SvgInfo Read(string name, string path)
    {
        if (!File.Exists(path)) throw new SpriteLoadException(path, "file is missing");
        try
        {
            return ReadFile(name, path);
        }
        catch (XmlException e)
        {
            throw new SpriteLoadException(path, $"not well-formed SVG ({e.Message})");
        }
        catch (FormatException e)
        {
            throw new SpriteLoadException(path, $"unreadable size ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SpriteLoadException(path, $"cannot be read ({e.Message})");
        }
    }

    // A cache key, not a secret: a cryptographic hash would load the system's TLS library (megabytes
    // of memory and a slower start) for nothing. Each word goes through a step that is one to one,
    // so two files that differ in one word never share a key; the end mixes every bit into all.
    private static ulong Fingerprint(ReadOnlySpan<byte> bytes)
    {
        var h = 14695981039346656037UL ^ (ulong)bytes.Length;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var w in words) h = (h ^ w) * 1099511628211UL;
        foreach (var b in bytes[(words.Length * 8)..]) h = (h ^ b) * 1099511628211UL;
        h ^= h >> 30;
        h *= 0xbf58476d1ce4e5b9UL;
        h ^= h >> 27;
        h *= 0x94d049bb133111ebUL;
        return h ^ (h >> 31);
    }

    // The viewBox is what the artists size against; width/height stand in when it is absent.
    private static SvgInfo ReadFile(string name, string path)
    {
        var bytes = File.ReadAllBytes(path);
        // What the file holds, not where or when it was written, says whether a rasterisation of it is still good.
        var hash = Fingerprint(bytes);
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), settings);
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
        if (!(size.X > 0 && size.Y > 0))
            throw new SpriteLoadException(path, "it has no size: give the <svg> a viewBox (or a width and a height)");

        // The SVG library forgives a cut-off file and draws half of it; read to the end so that is caught here.
        var flat = 0;
        while (reader.Read())
            if (reader.NodeType == XmlNodeType.Element && HasOpacity(reader) && IsFlat(reader)) flat++;
        return new SvgInfo(name, path, size / SvgSprite.UnitsPerWorldUnit, flat, hash);
    }

    private static bool HasOpacity(XmlReader reader)
    {
        var value = reader.GetAttribute("opacity");
        var style = reader.GetAttribute("style");
        if (style != null)
            foreach (var rule in style.Split(';'))
            {
                var colon = rule.IndexOf(':');
                if (colon > 0 && rule[..colon].Trim() == "opacity") value = rule[(colon + 1)..];
            }
        return value != null && float.TryParse(value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var o) && o < 1f;
    }

    /// <summary>A shape without area: its bounds have no width or no height.</summary>
    private static bool IsFlat(XmlReader reader)
    {
        switch (reader.LocalName)
        {
            case "line":
                return Coordinate(reader, "x1") == Coordinate(reader, "x2") || Coordinate(reader, "y1") == Coordinate(reader, "y2");
            case "polyline":
            case "polygon":
                return FlatPoints(reader.GetAttribute("points"));
            case "path":
                var d = reader.GetAttribute("d");
                if (string.IsNullOrWhiteSpace(d)) return false;
                using (var p = SKPath.ParseSvgPathData(d))
                    return p != null && !p.IsEmpty && (p.Bounds.Width == 0f || p.Bounds.Height == 0f);
            default:
                return false;
        }
    }

    private static float Coordinate(XmlReader reader, string name)
    {
        var s = reader.GetAttribute(name);
        return s != null && float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
    }

    private static bool FlatPoints(string? points)
    {
        if (string.IsNullOrWhiteSpace(points)) return false;
        var numbers = points.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (numbers.Length < 4) return false;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (var i = 0; i + 1 < numbers.Length; i += 2)
        {
            if (!float.TryParse(numbers[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ||
                !float.TryParse(numbers[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)) return false;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
        return minX == maxX || minY == maxY;
    }

    private static float Number(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static float Length(string? s)
    {
        if (string.IsNullOrWhiteSpace(s) || s.EndsWith('%')) return 0f;
        return Number(s.Trim().Replace("px", "", StringComparison.Ordinal));
    }
}
