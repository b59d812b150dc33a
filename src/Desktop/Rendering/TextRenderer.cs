using System.Numerics;
using System.Text;
using Raylib_cs;
using SnowyKitchen.Engine;
using RColor = Raylib_cs.Color;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The game's font in the window. The glyph atlas is rendered for the window's scale (so the
/// big titles are sharp) with mipmaps (so small labels are smooth), premultiplied like every
/// other texture, and rebuilt when the scale changes, off the window's thread. Without the
/// bundled font, raylib's own stands in and the log says so once.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>
    /// Glyph atlas size in canvas units: the largest titles (62) with room for a pulse or a panel's
    /// overshoot, so no text is drawn larger than its glyphs were made; the atlas's pixels grow
    /// with its square.
    /// </summary>
    private const float AtlasCanvasUnits = 80f;
    private const float LineSpacing = 1.1f;

    private static readonly int[] Codepoints = BuildCodepoints();
    /// <summary>The twelve directions an outline is drawn out to, a unit step each.</summary>
    public static readonly (float X, float Y)[] OutlineDirections = BuildDirections(12);

    private readonly string? fontPath;
    private readonly ILog log;
    private readonly RaylibTextureUploader uploader = new();
    private Task<(byte[]? Data, string? Problem)>? fontFile;
    private Task<FontAtlas?>? pending;
    private int pendingSize;
    private readonly Dictionary<UiText, TextLayout> layouts = new();
    private readonly Dictionary<UiText, OutlinedText> outlined = new();
    private readonly List<UiText> gone = new();
    private bool fontRead;
    private Font font;
    private bool fontFromFile;
    private bool loaded;
    private bool fallbackSaid;
    private int generation;

    public TextRenderer(string? fontPath, ILog log)
    {
        this.fontPath = fontPath;
        this.log = log;
    }

    public int AtlasSize => font.BaseSize;

    /// <summary>Texts laid out since the renderer was made (each a new string, or the same after a new atlas).</summary>
    public int Layouts { get; private set; }

    /// <summary>Outlined texts' pictures made since the renderer was made.</summary>
    public int Pictures { get; private set; }

    public bool UsesBundledFont => fontFromFile;

    /// <summary>
    /// Asks for the glyph atlas for <paramref name="pixelsPerCanvasUnit"/>. The bundled font's
    /// glyphs are rendered and packed on a worker thread; the atlas replaces the last one when
    /// <see cref="Pump"/> finds it made (until then the last one, if any, is drawn scaled).
    /// </summary>
    public void Load(float pixelsPerCanvasUnit)
    {
        var size = Math.Clamp((int)MathF.Round(AtlasCanvasUnits * pixelsPerCanvasUnit), 32, 256);
        if (pending != null ? pendingSize == size : loaded && font.BaseSize == size) return;
        pendingSize = size;
        if (!fontRead && fontPath != null)
        {
            // Read and checked once: the bytes raylib gets are the bytes that were checked.
            fontRead = true;
            var path = fontPath;
            fontFile = Task.Run(() => (TrueTypeCheck.Read(path, out var problem), problem));
        }
        // An atlas asked for before and not wanted now is freed once it is made.
        pending?.ContinueWith(t => t.Result?.Dispose(), TaskScheduler.Default);
        var file = fontFile;
        pending = file == null ? Task.FromResult<FontAtlas?>(null) : file.ContinueWith(t => FontAtlas.Build(t.Result.Item1, size, Codepoints), TaskScheduler.Default);
    }

    /// <summary>Installs an atlas that has been made since the last call; true if one was.</summary>
    public bool Pump()
    {
        if (pending is not { IsCompleted: true } done) return false;
        pending = null;
        Install(done.Result);
        return true;
    }

    /// <summary>Waits for the atlas asked for last and installs it.</summary>
    public void AwaitAtlas()
    {
        pending?.Wait();
        Pump();
    }

    private void Install(FontAtlas? atlas)
    {
        Unload();
        if (atlas != null)
        {
            font = atlas.ToFont(uploader);
            fontFromFile = true;
        }
        else
        {
            if (!fallbackSaid)
            {
                var problem = fontFile is { IsCompletedSuccessfully: true } f ? f.Result.Item2 : null;
                log.Error(fontPath == null ? "no font in assets/fonts; using raylib's built-in font"
                    : $"font {fontPath} cannot be used{(problem != null ? $" ({problem})" : "")}; using raylib's built-in font");
            }
            fallbackSaid = true;
            font = Raylib.GetFontDefault();
            font.Texture = PremultipliedCopy(font.Texture);
        }
        loaded = true;
        generation++;
    }

    // raylib's own font comes as a straight-alpha texture; ours are premultiplied.
    private Texture2D PremultipliedCopy(Texture2D source)
    {
        var image = Raylib.LoadImageFromTexture(source);
        Raylib.ImageAlphaPremultiply(ref image);
        Texture2D texture;
        unsafe
        {
            using var chain = MipChain.CopyRgba((nint)image.Data, image.Width, image.Height);
            texture = uploader.Upload(chain);
        }
        Raylib.UnloadImage(image);
        return texture;
    }

    public TextLayout Layout(UiText text)
    {
        // By value: game code that rebuilds the same string every frame must not rebuild the layout.
        if (layouts.TryGetValue(text, out var layout) && string.Equals(layout.Source, text.Text, StringComparison.Ordinal) && layout.FontGeneration == generation)
            return layout;
        layout = Build(text.Text ?? "");
        layouts[text] = layout;
        Layouts++;
        return layout;
    }

    private unsafe TextLayout Build(string source)
    {
        var parts = source.Split('\n');
        var lines = new byte[parts.Length][];
        var widths = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var line = parts[i].TrimEnd('\r');
            var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
            Encoding.UTF8.GetBytes(line, bytes);
            lines[i] = bytes;
            if (loaded)
                fixed (byte* p = bytes)
                    widths[i] = Raylib.MeasureTextEx(font, (sbyte*)p, font.BaseSize, 0f).X;
        }
        return new TextLayout { Source = source, FontGeneration = generation, Lines = lines, Widths = widths };
    }

    /// <summary>
    /// Makes sure an outlined text has its picture, for the size, outline and colours it will be
    /// drawn with (at full strength: fading is a tint). Called outside the drawing of a frame, as
    /// the picture is drawn into a texture of its own: the outline's twelve offset copies and the
    /// text on them, once, instead of in every frame. A text drawn within a tenth of the size it
    /// was made at (a button's pulse, a press) uses it scaled.
    /// </summary>
    public void Prepare(UiText text, float fontPixels, float boxWidth, RColor color, RColor outlineColor, float outline)
    {
        if (!loaded || fontPixels < 0.5f || outline <= 0f || outlineColor.A == 0 || string.IsNullOrEmpty(text.Text)) return;
        var layout = Layout(text);
        if (outlined.TryGetValue(text, out var made) && made.Fits(layout, text.Align, fontPixels, boxWidth, color, outlineColor, outline)) return;
        made ??= outlined[text] = new OutlinedText();
        made.Make(this, layout, text.Align, fontPixels, boxWidth, color, outlineColor, outline);
        Pictures++;
    }

    /// <summary>
    /// Draws the text centred on <paramref name="centre"/> (window pixels), turned by
    /// <paramref name="rotationDegrees"/> (counter-clockwise), lines aligned inside a box
    /// <paramref name="boxWidth"/> wide, with an optional outline of <paramref name="outline"/>
    /// pixels, the colours faded to <paramref name="alpha"/>. An outlined text is drawn from the
    /// picture <see cref="Prepare"/> made when it fits, else the slow way.
    /// </summary>
    public void Draw(UiText text, Vector2 centre, float rotationDegrees, float fontPixels, float boxWidth, RColor color, RColor outlineColor, float outline, float alpha = 1f)
    {
        if (!loaded || fontPixels < 0.5f || string.IsNullOrEmpty(text.Text)) return;
        var layout = Layout(text);
        var outlinedNow = outline > 0f && outlineColor.A > 0;
        var faded = Fade(color, alpha);
        var fadedOutline = Fade(outlineColor, alpha);
        if (DrawList.Recording != null) Record(layout, text.Align, centre, rotationDegrees, fontPixels, boxWidth, faded, fadedOutline, outlinedNow ? outline : 0f);
        if (outlinedNow && outlined.TryGetValue(text, out var made) && made.Fits(layout, text.Align, fontPixels, boxWidth, color, outlineColor, outline))
        {
            made.Draw(centre, rotationDegrees, fontPixels, alpha);
            return;
        }
        Lines(layout, text.Align, centre, rotationDegrees, fontPixels, boxWidth, faded, fadedOutline, outlinedNow ? outline : 0f);
    }

    private static RColor Fade(RColor c, float alpha)
    {
        if (alpha >= 1f) return c;
        var a = Math.Clamp(alpha, 0f, 1f);
        return new RColor((byte)(c.R * a + 0.5f), (byte)(c.G * a + 0.5f), (byte)(c.B * a + 0.5f), (byte)(c.A * a + 0.5f));
    }

    // Where each line starts, in the text's own frame (centred on 0, y down).
    private float LineX(TextLayout layout, int i, TextAlign align, float scale, float boxWidth)
    {
        var w = layout.Widths[i] * scale;
        return align switch
        {
            TextAlign.Left => -boxWidth / 2f,
            TextAlign.Right => boxWidth / 2f - w,
            _ => -w / 2f,
        };
    }

    private static float LineY(TextLayout layout, int i, float fontPixels)
    {
        var lineHeight = fontPixels * LineSpacing;
        var total = fontPixels + (layout.Lines.Length - 1) * lineHeight;
        return -total / 2f + i * lineHeight;
    }

    /// <summary>The lines as glyphs, the outline as twelve offset copies under each.</summary>
    private void Lines(TextLayout layout, TextAlign align, Vector2 centre, float rotationDegrees, float fontPixels, float boxWidth, RColor color, RColor outlineColor, float outline)
    {
        var scale = fontPixels / font.BaseSize;
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        if (rotationDegrees != 0f) Rlgl.Rotatef(-rotationDegrees, 0f, 0f, 1f);
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var x = LineX(layout, i, align, scale, boxWidth);
            var y = LineY(layout, i, fontPixels);
            if (outline > 0f)
                foreach (var (dx, dy) in OutlineDirections)
                    DrawLine(layout.Lines[i], new Vector2(x + dx * outline, y + dy * outline), fontPixels, outlineColor);
            DrawLine(layout.Lines[i], new Vector2(x, y), fontPixels, color);
        }
        Rlgl.PopMatrix();
    }

    private void Record(TextLayout layout, TextAlign align, Vector2 centre, float rotationDegrees, float fontPixels, float boxWidth, RColor color, RColor outlineColor, float outline)
    {
        var scale = fontPixels / font.BaseSize;
        for (var i = 0; i < layout.Lines.Length; i++)
            DrawList.Recording!.Add(new DrawOp
            {
                Kind = DrawOpKind.Text, Font = font, Utf8 = layout.Lines[i], A = new Vector2(LineX(layout, i, align, scale, boxWidth), LineY(layout, i, fontPixels)),
                B = centre, Rotation = rotationDegrees, Size = fontPixels, Color = color, OutlineColor = outlineColor, Outline = outline,
            });
    }

    /// <summary>
    /// An outlined text's picture in a texture of its own, with what it was made for. The picture
    /// is premultiplied, like everything drawn, so faded with a grey tint it still blends right.
    /// </summary>
    private sealed class OutlinedText
    {
        // Drawn larger or smaller than made by more than this, the picture is made again.
        private const float SizeSlack = 0.1f;

        private RenderTexture2D target;
        private bool hasTarget;
        private TextLayout? layout;
        private TextAlign align;
        private float fontPixels, boxWidth, outline;
        private RColor color, outlineColor;
        private float left, top, width, height;

        public bool Fits(TextLayout now, TextAlign a, float pixels, float box, RColor c, RColor o, float line) =>
            hasTarget && ReferenceEquals(now, layout) && a == align && Same(c, color) && Same(o, outlineColor) &&
            MathF.Abs(pixels / fontPixels - 1f) <= SizeSlack &&
            MathF.Abs(line / pixels - outline / fontPixels) <= 0.01f * (outline / fontPixels) + 1e-4f &&
            (a == TextAlign.Center || MathF.Abs(box / pixels - boxWidth / fontPixels) <= 1e-3f * (boxWidth / fontPixels) + 1e-4f);

        private static bool Same(RColor a, RColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

        public void Make(TextRenderer text, TextLayout now, TextAlign a, float pixels, float box, RColor c, RColor o, float line)
        {
            layout = now;
            align = a;
            fontPixels = pixels;
            boxWidth = box;
            color = c;
            outlineColor = o;
            outline = line;
            var scale = pixels / text.font.BaseSize;
            // Glyphs reach past their boxes by the atlas's padding; the outline reaches further.
            var pad = line + text.font.GlyphPadding * scale + 2f;
            float minX = float.MaxValue, maxX = float.MinValue;
            for (var i = 0; i < now.Lines.Length; i++)
            {
                var x = text.LineX(now, i, a, scale, box);
                minX = MathF.Min(minX, x);
                maxX = MathF.Max(maxX, x + now.Widths[i] * scale);
            }
            left = MathF.Floor(minX - pad);
            top = MathF.Floor(LineY(now, 0, pixels) - pad);
            width = MathF.Ceiling(maxX + pad) - left;
            height = MathF.Ceiling(-LineY(now, 0, pixels) + pad) - top;
            var w = Math.Clamp((int)width, 1, 4096);
            var h = Math.Clamp((int)height, 1, 4096);
            if (!hasTarget || target.Texture.Width < w || target.Texture.Height < h)
            {
                // It grows to the larger of both sizes, so a text that changes back and forth makes it once.
                var grownW = Math.Max(w, hasTarget ? target.Texture.Width : 0);
                var grownH = Math.Max(h, hasTarget ? target.Texture.Height : 0);
                Release();
                target = ColourTarget.Load(grownW, grownH);
                if (target.Id == 0) return;
                Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
                hasTarget = true;
            }
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            text.Lines(now, a, new Vector2(-left, -top), 0f, pixels, box, c, o, line);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }

        public void Draw(Vector2 centre, float rotationDegrees, float pixels, float alpha)
        {
            var s = pixels / fontPixels;
            var a = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f);
            var tint = new RColor(a, a, a, a);
            Vector2 tl, bl, br, tr;
            if (rotationDegrees == 0f && s == 1f)
            {
                // Whole pixels: the picture lands on the window as it was made, sharp.
                var x = MathF.Round(centre.X + left);
                var y = MathF.Round(centre.Y + top);
                tl = new Vector2(x, y);
                bl = new Vector2(x, y + height);
                br = new Vector2(x + width, y + height);
                tr = new Vector2(x + width, y);
            }
            else
            {
                var (sin, cos) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
                Vector2 At(float lx, float ly) => new(centre.X + (lx * cos + ly * sin) * s, centre.Y + (-lx * sin + ly * cos) * s);
                tl = At(left, top);
                bl = At(left, top + height);
                br = At(left + width, top + height);
                tr = At(left + width, top);
            }
            // A render texture is upside down: its first row is the picture's bottom.
            var tw = (float)target.Texture.Width;
            var th = (float)target.Texture.Height;
            QuadDrawer.Quad(target.Texture.Id, tl, bl, br, tr, 0f, 1f, width / tw, 1f - height / th, tint, record: false);
        }

        public void Release()
        {
            if (hasTarget) Raylib.UnloadRenderTexture(target);
            hasTarget = false;
            target = default;
            layout = null;
        }
    }

    private unsafe void DrawLine(byte[] utf8, Vector2 at, float fontPixels, RColor color)
    {
        fixed (byte* p = utf8)
            Raylib.DrawTextEx(font, (sbyte*)p, at, fontPixels, 0f, color);
    }

    /// <summary>Forgets the layouts and pictures of texts that no longer exist (after a scene load).</summary>
    public void Prune()
    {
        gone.Clear();
        foreach (var t in layouts.Keys)
            if (t.IsDestroyed) gone.Add(t);
        foreach (var t in gone)
        {
            layouts.Remove(t);
            if (outlined.Remove(t, out var made)) made.Release();
        }
    }

    private void Unload()
    {
        foreach (var made in outlined.Values) made.Release();
        outlined.Clear();
        if (!loaded) return;
        // The built-in font belongs to raylib; only the premultiplied copy of its atlas is ours.
        if (fontFromFile) Raylib.UnloadFont(font);
        else Raylib.UnloadTexture(font.Texture);
        font = default;
        fontFromFile = false;
        loaded = false;
    }

    public void Dispose()
    {
        // An atlas still being made is freed when it is done; the window is going.
        if (pending != null)
        {
            pending.Wait();
            pending.Result?.Dispose();
            pending = null;
        }
        Unload();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x2022, 0x20AC]);
        return list.ToArray();
    }

    private static (float, float)[] BuildDirections(int n)
    {
        var d = new (float, float)[n];
        for (var i = 0; i < n; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / n);
            d[i] = (c, s);
        }
        return d;
    }
}
