using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Textured quads and fans in window pixels through raylib's batch, with the four corners given
/// freely: sprites arrive rotated, mirrored and foreshortened, which raylib's rectangle calls cannot say.
/// </summary>
public static class QuadDrawer
{
    /// <summary>Corners in the order top-left, bottom-left, bottom-right, top-right of the image.</summary>
    /// <remarks>A quad that only stands in for something written down otherwise (a text's picture) is not <paramref name="record"/>ed.</remarks>
    public static void Quad(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1, RColor color, bool record = true)
    {
        if (record) DrawList.Quad(texture, tl, bl, br, tr, u0, v0, u1, v1, color);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A quad of which only the part with something in it is filled: <paramref name="content"/>
    /// (texture coordinates, see <see cref="SpriteTexture{T}.Content"/>) clips the quad's texture
    /// rectangle, and what is cut away is wholly transparent, so the picture is the same for less
    /// filling. Drawn much smaller than the texture (where filtering reaches further) it is drawn
    /// whole. It is written down whole, as what was drawn.
    /// </summary>
    public static void Content(in SpriteTexture<Texture2D> tex, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
        float u0, float v0, float u1, float v1, RColor color)
    {
        var texture = tex.Texture.Id;
        var content = tex.Content;
        DrawList.Quad(texture, tl, bl, br, tr, u0, v0, u1, v1, color);
        // A big picture is worth a draw call of its own: without blending when it hides what is
        // below (reading that back costs), and read texel by texel when it lies on the window's
        // pixels as it was made (filtering there changes nothing and costs four reads a pixel).
        var opaque = false;
        var pixelForPixel = false;
        if (Covers(tl, bl, br))
        {
            opaque = tex.Opaque && color.A == 255;
            pixelForPixel = PixelForPixel(tex, tl, bl, br, tr, u0, v0, u1, v1);
        }
        if (opaque || pixelForPixel)
        {
            Rlgl.DrawRenderBatchActive();
            if (opaque) Rlgl.DisableColorBlend();
            if (pixelForPixel) NearestSampler.Begin();
            Quad(texture, tl, bl, br, tr, u0, v0, u1, v1, color, record: false);
            Rlgl.DrawRenderBatchActive();
            if (pixelForPixel) NearestSampler.End();
            if (opaque) Rlgl.EnableColorBlend();
            return;
        }
        var shown = Vector2.Distance(tl, tr) / MathF.Max(1f, tex.Width * (u1 - u0));
        if (content == default || !(u1 > u0) || !(v1 > v0) || !(shown >= 0.5f))
        {
            Quad(texture, tl, bl, br, tr, u0, v0, u1, v1, color, record: false);
            return;
        }
        var cu0 = MathF.Max(u0, content.X);
        var cu1 = MathF.Min(u1, content.Z);
        var cv0 = MathF.Max(v0, content.Y);
        var cv1 = MathF.Min(v1, content.W);
        if (!(cu1 > cu0) || !(cv1 > cv0)) return; // nothing there
        var s0 = (cu0 - u0) / (u1 - u0);
        var s1 = (cu1 - u0) / (u1 - u0);
        var t0 = (cv0 - v0) / (v1 - v0);
        var t1 = (cv1 - v0) / (v1 - v0);
        Vector2 At(float s, float t) => Vector2.Lerp(Vector2.Lerp(tl, tr, s), Vector2.Lerp(bl, br, s), t);
        Quad(texture, At(s0, t0), At(s0, t1), At(s1, t1), At(s1, t0), cu0, cv0, cu1, cv1, color, record: false);
    }

    // Upright, unscaled and on whole pixels: every window pixel's centre falls on a texel's centre.
    private static bool PixelForPixel(in SpriteTexture<Texture2D> tex, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1)
    {
        const float near = 0.01f;
        return Upright(tl, bl, br, tr) &&
               MathF.Abs(tr.X - tl.X - tex.Width * (u1 - u0)) < near && MathF.Abs(bl.Y - tl.Y - tex.Height * (v1 - v0)) < near &&
               MathF.Abs(tl.X - MathF.Round(tl.X)) < near && MathF.Abs(tl.Y - MathF.Round(tl.Y)) < near &&
               MathF.Abs(tex.Width * u0 - MathF.Round(tex.Width * u0)) < near && MathF.Abs(tex.Height * v0 - MathF.Round(tex.Height * v0)) < near;
    }

    /// <summary>True when the quad is upright and reaches past every edge of the rectangle from (<paramref name="x"/>, <paramref name="y"/>), <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static bool CoversRect(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, int x, int y, int width, int height)
    {
        return Upright(tl, bl, br, tr) &&
               MathF.Min(tl.X, tr.X) <= x && MathF.Max(tl.X, tr.X) >= x + width &&
               MathF.Min(tl.Y, bl.Y) <= y && MathF.Max(tl.Y, bl.Y) >= y + height;
    }

    // Edges along the window's axes: no turn, no slant.
    private static bool Upright(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr)
    {
        const float near = 0.01f;
        return MathF.Abs(tl.Y - tr.Y) < near && MathF.Abs(bl.Y - br.Y) < near && MathF.Abs(tl.X - bl.X) < near && MathF.Abs(tr.X - br.X) < near;
    }

    // Big enough that a way of its own costs less than the two draw calls it takes.
    private static bool Covers(Vector2 tl, Vector2 bl, Vector2 br)
    {
        var area = MathF.Abs((bl.X - tl.X) * (br.Y - tl.Y) - (bl.Y - tl.Y) * (br.X - tl.X));
        return area >= 200_000f;
    }

    /// <summary>
    /// Triangles fanning out from the first point, each vertex with its texture coordinate. Each
    /// triangle goes in as a quad with its last corner twice: raylib forgets the texture when the
    /// batch switches to triangles, and quads are what everything else uses.
    /// </summary>
    public static void Fan(uint texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, RColor color)
    {
        if (points.Length < 3) return;
        DrawList.Fan(texture, points, uvs, color);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Rlgl.TexCoord2f(uvs[0].X, uvs[0].Y); Rlgl.Vertex2f(points[0].X, points[0].Y);
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y); Rlgl.Vertex2f(points[i].X, points[i].Y);
            Rlgl.TexCoord2f(uvs[i + 1].X, uvs[i + 1].Y); Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
            Rlgl.TexCoord2f(uvs[i + 1].X, uvs[i + 1].Y); Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
