using System.Numerics;
using Raylib_cs;
using SnowyKitchen.Engine;
using RColor = Raylib_cs.Color;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Draws the world's sprites and particles in sorting order, in two passes around the world
/// canvases: everything below <see cref="SpriteRenderer.OverlayOrder"/>, then (after the
/// canvases) the overlay above it. <see cref="Prepare"/> runs between the step and the drawing:
/// it picks what is visible, sorts it and makes sure every texture exists, so neither pass
/// rasterises.
/// </summary>
public sealed class WorldRenderer(SpriteCache<Texture2D> sprites)
{
    private static readonly Comparison<DrawItem> ByOrder = DrawItem.Compare;

    private readonly List<DrawItem> items = new(512);
    private int overlayStart;

    /// <summary>What the last <see cref="Prepare"/> chose to draw, in drawing order.</summary>
    public IReadOnlyList<DrawItem> Items => items;

    public void Prepare(World world)
    {
        items.Clear();
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var sr = renderers[i];
            var name = sr.CurrentSprite;
            if (name == null || !sr.IsActiveAndEnabled) continue;
            var s = sr.Transform.LossyScale;
            var drawn = MathF.Max(MathF.Abs(s.X * sr.AnimScale.X), MathF.Abs(s.Y * sr.AnimScale.Y));
            if (!sprites.Ensure(name, drawn)) continue;
            items.Add(new DrawItem(sr.SortingOrder, sr.GameObject.Id, false, i));
        }

        var systems = world.Particles;
        for (var i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (ps.AliveCount == 0 || !ps.IsActiveAndEnabled) continue;
            if (!sprites.TryGetSize(ps.Texture, out var size)) continue;
            // Particles are small; rasterise for their largest size, not the sprite's own.
            sprites.Ensure(ps.Texture, MathF.Max(ps.StartSize, ps.EndSize) / MathF.Max(size.X, size.Y));
            items.Add(new DrawItem(ps.SortingOrder, ps.GameObject.Id, true, i));
        }

        items.Sort(ByOrder);
        overlayStart = items.Count;
        while (overlayStart > 0 && items[overlayStart - 1].SortingOrder >= SpriteRenderer.OverlayOrder) overlayStart--;
    }

    /// <summary>Where the overlay begins in <see cref="Items"/>.</summary>
    public int OverlayStart => overlayStart;

    /// <summary>The world below the canvases.</summary>
    public void Draw(World world, in Letterbox box) => Draw(world, box, 0, overlayStart);

    /// <summary>The overlay (the hint pointer), over the world canvases.</summary>
    public void DrawOverlay(World world, in Letterbox box) => Draw(world, box, overlayStart, items.Count);

    private void Draw(World world, in Letterbox box, int from, int to)
    {
        var origin = Origin(world.Camera, box, out var ppu);
        for (var i = from; i < to; i++)
        {
            var item = items[i];
            if (item.IsParticles) DrawParticles(world.Particles[item.Index], origin, ppu);
            else DrawSprite(world.Renderers[item.Index], origin, ppu);
        }
    }

    /// <summary>
    /// Only these sprites, in the order given, onto a target whose top left corner shows the world
    /// at (<paramref name="left"/>, <paramref name="top"/>), <paramref name="ppu"/> pixels a unit
    /// (the album's picture of a dish); a sprite without its texture yet is left out.
    /// </summary>
    public void DrawSprites(IReadOnlyList<SpriteRenderer> parts, float left, float top, float ppu)
    {
        var origin = new Vector2(-left * ppu, top * ppu);
        foreach (var sr in parts)
            if (!sr.IsDestroyed && sr.CurrentSprite != null) DrawSprite(sr, origin, ppu);
    }

    private void DrawSprite(SpriteRenderer sr, Vector2 origin, float ppu)
    {
        if (!InWindow(sr, origin, ppu, out var tex, out var tl, out var bl, out var br, out var tr, out var color)) return;
        QuadDrawer.Content(tex, tl, bl, br, tr, 0f, 0f, 1f, 1f, color);
    }

    private bool InWindow(SpriteRenderer sr, Vector2 origin, float ppu, out SpriteTexture<Texture2D> tex,
        out Vector2 tl, out Vector2 bl, out Vector2 br, out Vector2 tr, out RColor color)
    {
        tl = bl = br = tr = default;
        color = default;
        var name = sr.CurrentSprite!;
        var s = sr.Transform.LossyScale;
        var drawn = MathF.Max(MathF.Abs(s.X * sr.AnimScale.X), MathF.Abs(s.Y * sr.AnimScale.Y));
        if (!sprites.TryGet(name, drawn, out tex) || !sprites.TryGetSize(name, out var size)) return false;
        var q = SpriteQuad.Of(sr, size);
        color = Premultiplied.From(sr.Color, sr.AnimAlpha, q.Shade);
        if (color.A == 0) return false;
        tl = ToWindow(q.TopLeft, origin, ppu);
        bl = ToWindow(q.BottomLeft, origin, ppu);
        br = ToWindow(q.BottomRight, origin, ppu);
        tr = ToWindow(q.TopRight, origin, ppu);
        return true;
    }

    /// <summary>
    /// True when the first thing drawn is an opaque picture, untinted by any transparency, upright
    /// and over every pixel of <paramref name="clip"/> (a kitchen's background filling the view):
    /// what was there before is never seen there, so it need not be cleared or filled first.
    /// </summary>
    public bool StartsWithCover(World world, in Letterbox box, (int X, int Y, int Width, int Height) clip)
    {
        if (overlayStart == 0 || items[0].IsParticles) return false;
        var origin = Origin(world.Camera, box, out var ppu);
        if (!InWindow(world.Renderers[items[0].Index], origin, ppu, out var tex, out var tl, out var bl, out var br, out var tr, out var color)) return false;
        return tex.Opaque && color.A == 255 && QuadDrawer.CoversRect(tl, bl, br, tr, clip.X, clip.Y, clip.Width, clip.Height);
    }

    // Where the world's origin lies in the window, and the window pixels to a world unit.
    private static Vector2 Origin(Camera camera, in Letterbox box, out float ppu)
    {
        ppu = box.PixelsPerUnit(camera);
        return new Vector2(box.X + box.Width / 2f - camera.Position.X * ppu, box.Y + box.Height / 2f + camera.Position.Y * ppu);
    }

    private static Vector2 ToWindow(Vector2 world, Vector2 origin, float ppu) => new(origin.X + world.X * ppu, origin.Y - world.Y * ppu);

    // Compiled at its best from the first call: the quick first version of a loop makes a little
    // garbage the frame it is swapped for the fast one, and the first sparkles come mid-recipe.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void DrawParticles(ParticleSystem ps, Vector2 origin, float ppu)
    {
        if (!sprites.TryGetSize(ps.Texture, out var size)) return;
        var biggest = MathF.Max(size.X, size.Y);
        if (!sprites.TryGet(ps.Texture, MathF.Max(ps.StartSize, ps.EndSize) / biggest, out var tex)) return;
        var aspectX = size.X / biggest;
        var aspectY = size.Y / biggest;
        foreach (ref readonly var p in ps.Alive)
        {
            var color = Premultiplied.From(p.Color with { A = 1f }, ps.AlphaAt(p));
            if (color.A == 0) continue;
            var half = ps.SizeAt(p) / 2f;
            var hx = half * aspectX;
            var hy = half * aspectY;
            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            QuadDrawer.Content(tex,
                ToWindow(p.Position, -hx, hy, sin, cos, origin, ppu),
                ToWindow(p.Position, -hx, -hy, sin, cos, origin, ppu),
                ToWindow(p.Position, hx, -hy, sin, cos, origin, ppu),
                ToWindow(p.Position, hx, hy, sin, cos, origin, ppu),
                0f, 0f, 1f, 1f, color);
        }
    }

    // A point given relative to an object (already scaled), rotated about it, in window pixels.
    private static Vector2 ToWindow(Vector3 pos, float x, float y, float sin, float cos, Vector2 origin, float ppu)
    {
        var wx = pos.X + x * cos - y * sin;
        var wy = pos.Y + x * sin + y * cos;
        return new Vector2(origin.X + wx * ppu, origin.Y - wy * ppu);
    }
}
