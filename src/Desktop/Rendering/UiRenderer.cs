using System.Numerics;
using Raylib_cs;
using SnowyKitchen.Engine;
using Color = SnowyKitchen.Engine.Color;
using RColor = Raylib_cs.Color;
using Transform = SnowyKitchen.Engine.Transform;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Draws the canvases over the world, by sort order and then creation, each tree parent first
/// and children in order (the order the pointer router hit-tests in reverse). World canvases sit
/// in the world and are drawn first (the world's overlay goes over them); screen canvases map
/// their 1020 x 680 frame onto the letterboxed view and cover everything, as the pointer router
/// lets them take a press first. <see cref="Prepare"/> makes every texture and text layout
/// before either pass runs.
/// </summary>
public sealed class UiRenderer(SpriteCache<Texture2D> sprites, PictureTextures<Texture2D> pictures, TextRenderer text, GreyShader grey)
{
    private const float PressedScale = 0.95f;
    private const float PressedShade = 0.82f;
    private const float PulseAmplitude = 0.05f;
    private const float PulsePeriod = 1.6f;
    private const float CornerRadius = 14f;

    private static readonly Comparison<Canvas> BySortOrder = (a, b) =>
    {
        var c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
    };

    private readonly List<Canvas> order = new(8);
    private readonly Vector2[] fanPoints = new Vector2[8];
    private readonly Vector2[] fanUvs = new Vector2[8];
    private bool drawing;
    private UiSpace space;
    private float worldPixelsPerUnit;
    private float time;

    public void Prepare(World world, in Letterbox box)
    {
        order.Clear();
        foreach (var c in world.Canvases)
            if (c.IsActiveAndEnabled) order.Add(c);
        order.Sort(BySortOrder);
        Walk(world, box, draw: false, underOverlay: true);
        Walk(world, box, draw: false, underOverlay: false);
    }

    /// <summary>The canvases that stand in the world, and the screen panels the hint pointer points at.</summary>
    public void DrawWorldCanvases(World world, in Letterbox box) => Walk(world, box, draw: true, underOverlay: true);

    /// <summary>The canvases on the screen, over everything else.</summary>
    public void DrawScreenCanvases(World world, in Letterbox box) => Walk(world, box, draw: true, underOverlay: false);

    private void Walk(World world, in Letterbox box, bool draw, bool underOverlay)
    {
        drawing = draw;
        time = world.UnscaledTime;
        var camera = world.Camera;
        worldPixelsPerUnit = box.PixelsPerUnit(camera);
        var screen = new UiSpace(new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f), box.PixelsPerCanvasUnit);
        var worldSpace = new UiSpace(
            new Vector2(box.X + box.Width / 2f - camera.Position.X * worldPixelsPerUnit, box.Y + box.Height / 2f + camera.Position.Y * worldPixelsPerUnit),
            worldPixelsPerUnit);
        foreach (var canvas in order)
        {
            if (canvas.IsDestroyed || (canvas.WorldSpace || canvas.UnderOverlay) != underOverlay) continue;
            space = canvas.WorldSpace ? worldSpace : screen;
            var beside = draw && canvas.BesideView && !canvas.WorldSpace;
            if (beside) Clip(box.ClipWithBands);
            Visit(canvas.Transform, true, UiDrawState.None);
            if (beside) Clip(box.Clip);
        }
    }

    // The caller draws inside the view's clip; a canvas beside the view widens it to the bands for its turn.
    private static void Clip((int X, int Y, int Width, int Height) r)
    {
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
    }

    private void Visit(Transform t, bool isRoot, UiDrawState state)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // A canvas inside a canvas is drawn in its own turn.
        if (!isRoot && go.GetComponent<Canvas>() != null) return;

        var button = go.GetComponent<Button>();
        if (button is { Enabled: true }) state = Decorate(state, button, t);

        var g = go.GetComponent<UiGraphic>();
        if (g is { Enabled: true })
        {
            state = Animate(state, g, t);
            if (drawing) DrawGraphic(g, state);
            else PrepareGraphic(g, state);
        }

        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), false, state);
    }

    private UiDrawState Decorate(UiDrawState state, Button button, Transform t)
    {
        var p = t.Position;
        var centre = new Vector2(p.X, p.Y);
        if (!button.Interactable) return state with { Grey = true };
        if (button.IsPressed) return state.ScaledAbout(centre, new Vector2(PressedScale)) with { Shade = state.Shade * PressedShade };
        if (button.IdlePulse)
        {
            var bob = 1f + PulseAmplitude * 0.5f * (1f - MathF.Cos(time * MathF.Tau / PulsePeriod));
            return state.ScaledAbout(centre, new Vector2(bob));
        }
        return state;
    }

    // An animator's bob moves and scales the element and what hangs under it; its turn is the element's own.
    private static UiDrawState Animate(UiDrawState state, UiGraphic g, Transform t)
    {
        var s = new Vector2(g.AnimScale.X, g.AnimScale.Y);
        var offset = Animator.OffsetInWorld(t, g.AnimOffset);
        var d = new Vector2(offset.X, offset.Y);
        if (s == Vector2.One && d == Vector2.Zero && g.AnimAlpha == 1f) return state;
        var p = t.Position;
        return state.Shifted(d).ScaledAbout(new Vector2(p.X, p.Y), s) with { Alpha = state.Alpha * g.AnimAlpha };
    }

    // ---------------- geometry ----------------

    private UiBox Measure(UiGraphic g, UiDrawState state)
    {
        var t = g.Transform;
        var p = t.Position;
        var s = t.LossyScale;
        var centre = space.ToWindow(state.Apply(new Vector2(p.X, p.Y)));
        var k = space.PixelsPerUnit;
        return new UiBox(centre, g.Size.X * s.X * state.Scale.X * k / 2f, g.Size.Y * s.Y * state.Scale.Y * k / 2f,
            t.WorldRotationZ + g.AnimRotation, MathF.Abs(s.Y * state.Scale.Y));
    }

    // How much bigger than its own size (at the view's scale) a sprite is drawn here.
    private float DrawnScale(string sprite, in UiBox box)
    {
        if (!sprites.TryGetSize(sprite, out var size) || size.X <= 0 || size.Y <= 0) return 1f;
        return MathF.Max(MathF.Abs(box.HalfX * 2f) / (size.X * worldPixelsPerUnit), MathF.Abs(box.HalfY * 2f) / (size.Y * worldPixelsPerUnit));
    }

    // ---------------- prepare ----------------

    private void PrepareGraphic(UiGraphic g, UiDrawState state)
    {
        switch (g)
        {
            case UiImage { Sprite: { } name } img:
                if (sprites.TryGetSize(name, out _)) sprites.Ensure(name, DrawnScale(name, Measure(img, state)));
                break;
            case RawImage raw:
                var shown = Measure(raw, state);
                pictures.Ensure(raw, (int)MathF.Ceiling(MathF.Abs(shown.HalfX) * 2f), (int)MathF.Ceiling(MathF.Abs(shown.HalfY) * 2f));
                break;
            case UiText t:
                text.Layout(t);
                var look = TextLook(t, state);
                if (look.Color.A != 0) text.Prepare(t, look.FontPixels, look.BoxWidth, look.Color, look.OutlineColor, look.Outline);
                break;
        }
    }

    // ---------------- draw ----------------

    private void DrawGraphic(UiGraphic g, UiDrawState state)
    {
        switch (g)
        {
            case UiImage img: DrawImage(img, state); break;
            case RawImage raw: DrawRaw(raw, state); break;
            case UiText t: DrawText(t, state); break;
        }
    }

    private RColor Tint(Color c, UiDrawState state, bool textured)
    {
        // Textured greys come from the shader; plain colours are greyed here.
        if (state.Grey && (!textured || !grey.Usable)) c = Premultiplied.Grey(c);
        return Premultiplied.From(c, state.Alpha, state.Shade);
    }

    private void DrawImage(UiImage img, UiDrawState state)
    {
        var box = Measure(img, state);
        var fill = Math.Clamp(img.FillAmount, 0f, 1f);
        if (fill <= 0f) return;

        if (img.Sprite == null)
        {
            var color = Tint(img.Color, state, textured: false);
            if (color.A == 0) return;
            if (img.Fill == FillMethod.Radial && fill < 1f) Radial(Rlgl.GetTextureIdDefault(), box, fill, color);
            else RoundedRect(box, img.Fill, fill, color);
            return;
        }

        if (!sprites.TryGet(img.Sprite, DrawnScale(img.Sprite, box), out var tex)) return;
        var tint = Tint(img.Color, state, textured: true);
        if (tint.A == 0) return;
        var greyed = state.Grey && grey.Usable;
        if (greyed) grey.Begin();
        if (fill >= 1f) Textured(tex, box, -1f, -1f, 1f, 1f, tint);
        else if (img.Fill == FillMethod.Horizontal) Textured(tex, box, -1f, -1f, -1f + 2f * fill, 1f, tint);
        else if (img.Fill == FillMethod.Vertical) Textured(tex, box, -1f, -1f, 1f, -1f + 2f * fill, tint);
        else Radial(tex.Texture.Id, box, fill, tint);
        if (greyed) grey.End();
    }

    private void DrawRaw(RawImage raw, UiDrawState state)
    {
        if (!pictures.TryGet(raw, out var tex)) return;
        var tint = Tint(raw.Color, state, textured: true);
        if (tint.A == 0) return;
        var box = Measure(raw, state);
        var greyed = state.Grey && grey.Usable;
        if (greyed) grey.Begin();
        Textured(tex, box, -1f, -1f, 1f, 1f, tint);
        if (greyed) grey.End();
    }

    private void DrawText(UiText t, UiDrawState state)
    {
        var look = TextLook(t, state);
        if (look.Color.A == 0 || state.Alpha <= 0f) return;
        text.Draw(t, look.Box.Centre, look.Box.Rotation, look.FontPixels, look.BoxWidth, look.Color, look.OutlineColor, look.Outline, Math.Min(state.Alpha, 1f));
    }

    // A text's size and colours as drawn, at full strength: the fade is the drawing's, so a text
    // that fades keeps the picture of its outline.
    private (UiBox Box, float FontPixels, float BoxWidth, RColor Color, RColor OutlineColor, float Outline) TextLook(UiText t, UiDrawState state)
    {
        var box = Measure(t, state);
        var k = space.PixelsPerUnit;
        var full = state with { Alpha = 1f };
        var color = Tint(t.Color, full, textured: false);
        var outlineColor = Tint(t.OutlineColor.WithAlpha(t.OutlineColor.A * Math.Clamp(t.Color.A, 0f, 1f)), full, textured: false);
        return (box, t.FontSize * box.Scale * k, MathF.Abs(box.HalfX) * 2f, color, outlineColor, t.Outline * box.Scale * k);
    }

    /// <summary>The part of the box from (x0, y0) to (x1, y1) in -1..1 box units, textured to match.</summary>
    private static void Textured(in SpriteTexture<Texture2D> tex, in UiBox box, float x0, float y0, float x1, float y1, RColor tint)
    {
        QuadDrawer.Content(tex,
            box.At(x0, y1), box.At(x0, y0), box.At(x1, y0), box.At(x1, y1),
            (x0 + 1f) / 2f, (1f - y1) / 2f, (x1 + 1f) / 2f, (1f - y0) / 2f, tint);
    }

    /// <summary>A clock-hand fill: from twelve o'clock, clockwise, <paramref name="fill"/> of the way round.</summary>
    private void Radial(uint texture, in UiBox box, float fill, RColor tint)
    {
        var n = 0;
        Add(ref n, 0f, 0f, box);
        var start = MathF.PI / 2f;
        var end = start - fill * MathF.Tau;
        AddOnEdge(ref n, start, box);
        // The square's corners the hand sweeps past, at 45, -45, -135 and -225 degrees.
        for (var corner = MathF.PI / 4f; corner > end; corner -= MathF.PI / 2f)
            if (corner < start) AddOnEdge(ref n, corner, box);
        AddOnEdge(ref n, end, box);
        QuadDrawer.Fan(texture, fanPoints.AsSpan(0, n), fanUvs.AsSpan(0, n), tint);
    }

    private void AddOnEdge(ref int n, float angle, in UiBox box)
    {
        var (s, c) = MathF.SinCos(angle);
        var m = MathF.Max(MathF.Abs(c), MathF.Abs(s));
        Add(ref n, c / m, s / m, box);
    }

    private void Add(ref int n, float x, float y, in UiBox box)
    {
        fanPoints[n] = box.At(x, y);
        fanUvs[n] = new Vector2((x + 1f) / 2f, (1f - y) / 2f);
        n++;
    }

    private void RoundedRect(in UiBox box, FillMethod method, float fill, RColor color)
    {
        var w = MathF.Abs(box.HalfX) * 2f;
        var h = MathF.Abs(box.HalfY) * 2f;
        var rect = method == FillMethod.Vertical
            ? new Rectangle(-w / 2f, h / 2f - h * fill, w, h * fill)
            : new Rectangle(-w / 2f, -h / 2f, w * fill, h);
        var shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0f) return;
        var radius = MathF.Min(CornerRadius * box.Scale * space.PixelsPerUnit, shorter / 2f);
        DrawList.Recording?.Add(new DrawOp { Kind = DrawOpKind.RoundedRect, Rect = rect, B = box.Centre, Rotation = box.Rotation, Roundness = radius * 2f / shorter, Segments = 8, Color = color });
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Centre.X, box.Centre.Y, 0f);
        if (box.Rotation != 0f) Rlgl.Rotatef(-box.Rotation, 0f, 0f, 1f);
        Raylib.DrawRectangleRounded(rect, radius * 2f / shorter, 8, color);
        Rlgl.PopMatrix();
    }
}
