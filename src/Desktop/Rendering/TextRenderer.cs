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
    /// <summary>Glyph atlas size in canvas units: about the size of the largest titles.</summary>
    private const float AtlasCanvasUnits = 100f;
    private const float LineSpacing = 1.1f;

    private static readonly int[] Codepoints = BuildCodepoints();
    private static readonly (float X, float Y)[] OutlineDirections = BuildDirections(12);

    private readonly string? fontPath;
    private readonly ILog log;
    private readonly RaylibTextureUploader uploader = new();
    private Task<(byte[]? Data, string? Problem)>? fontFile;
    private Task<FontAtlas?>? pending;
    private int pendingSize;
    private readonly Dictionary<UiText, TextLayout> layouts = new();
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
    /// Draws the text centred on <paramref name="centre"/> (window pixels), turned by
    /// <paramref name="rotationDegrees"/> (counter-clockwise), lines aligned inside a box
    /// <paramref name="boxWidth"/> wide, with an optional outline of <paramref name="outline"/> pixels.
    /// </summary>
    public void Draw(UiText text, Vector2 centre, float rotationDegrees, float fontPixels, float boxWidth, RColor color, RColor outlineColor, float outline)
    {
        if (!loaded || fontPixels < 0.5f || string.IsNullOrEmpty(text.Text)) return;
        var layout = Layout(text);
        var scale = fontPixels / font.BaseSize;
        var lineHeight = fontPixels * LineSpacing;
        var total = fontPixels + (layout.Lines.Length - 1) * lineHeight;

        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        if (rotationDegrees != 0f) Rlgl.Rotatef(-rotationDegrees, 0f, 0f, 1f);
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var w = layout.Widths[i] * scale;
            var x = text.Align switch
            {
                TextAlign.Left => -boxWidth / 2f,
                TextAlign.Right => boxWidth / 2f - w,
                _ => -w / 2f,
            };
            var y = -total / 2f + i * lineHeight;
            DrawList.Recording?.Add(new DrawOp
            {
                Kind = DrawOpKind.Text, Font = font, Utf8 = layout.Lines[i], A = new Vector2(x, y), B = centre, Rotation = rotationDegrees,
                Size = fontPixels, Color = color, OutlineColor = outlineColor, Outline = outline > 0f && outlineColor.A > 0 ? outline : 0f,
            });
            if (outline > 0f && outlineColor.A > 0)
                foreach (var (dx, dy) in OutlineDirections)
                    DrawLine(layout.Lines[i], new Vector2(x + dx * outline, y + dy * outline), fontPixels, outlineColor);
            DrawLine(layout.Lines[i], new Vector2(x, y), fontPixels, color);
        }
        Rlgl.PopMatrix();
    }

    private unsafe void DrawLine(byte[] utf8, Vector2 at, float fontPixels, RColor color)
    {
        fixed (byte* p = utf8)
            Raylib.DrawTextEx(font, (sbyte*)p, at, fontPixels, 0f, color);
    }

    /// <summary>Forgets the layouts of texts that no longer exist (after a scene load).</summary>
    public void Prune()
    {
        gone.Clear();
        foreach (var t in layouts.Keys)
            if (t.IsDestroyed) gone.Add(t);
        foreach (var t in gone) layouts.Remove(t);
    }

    private void Unload()
    {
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
