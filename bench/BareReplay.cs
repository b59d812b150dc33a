using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SnowyKitchen.Bench;

/// <summary>
/// A frame's recorded drawing played back the plain way a bare raylib program would draw it
/// today: the view's background as a blended rectangle, every quad as it came, and each line of
/// outlined text as twelve offset copies in the outline's colour and the line itself on top.
/// </summary>
internal static unsafe class BareReplay
{
    private static readonly (float X, float Y)[] OutlineDirections = Directions(12);

    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    /// <summary>Waits until the GPU has drawn everything asked of it, so a frame's time is all of it.</summary>
    public static void Finish() => glFinish();

    public static void Draw(IReadOnlyList<Desktop.DrawOp> ops, Shader grey)
    {
        Raylib.BeginDrawing();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < ops.Count; i++)
        {
            var op = ops[i];
            switch (op.Kind)
            {
                case Desktop.DrawOpKind.Clear: Raylib.ClearBackground(op.Color); break;
                case Desktop.DrawOpKind.Background: Raylib.DrawRectangleRec(op.Rect, op.Color); break;
                case Desktop.DrawOpKind.Blend:
                    if (op.On) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                    else Raylib.EndBlendMode();
                    break;
                case Desktop.DrawOpKind.Scissor:
                    if (op.On) Raylib.BeginScissorMode((int)op.Rect.X, (int)op.Rect.Y, (int)op.Rect.Width, (int)op.Rect.Height);
                    else Raylib.EndScissorMode();
                    break;
                case Desktop.DrawOpKind.Grey:
                    if (op.On) Raylib.BeginShaderMode(grey);
                    else Raylib.EndShaderMode();
                    break;
                case Desktop.DrawOpKind.Quad: Quad(op); break;
                case Desktop.DrawOpKind.Fan: Fan(op); break;
                case Desktop.DrawOpKind.Text: Text(op); break;
                case Desktop.DrawOpKind.RoundedRect:
                    Rlgl.PushMatrix();
                    Rlgl.Translatef(op.B.X, op.B.Y, 0f);
                    if (op.Rotation != 0f) Rlgl.Rotatef(-op.Rotation, 0f, 0f, 1f);
                    Raylib.DrawRectangleRounded(op.Rect, op.Roundness, op.Segments, op.Color);
                    Rlgl.PopMatrix();
                    break;
                case Desktop.DrawOpKind.Circle: Raylib.DrawCircleV(op.A, op.Size, op.Color); break;
            }
        }
        Raylib.EndDrawing();
    }

    private static void Quad(in Desktop.DrawOp op)
    {
        Rlgl.SetTexture(op.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(op.Color.R, op.Color.G, op.Color.B, op.Color.A);
        Rlgl.TexCoord2f(op.Uv.X, op.Uv.Y); Rlgl.Vertex2f(op.A.X, op.A.Y);
        Rlgl.TexCoord2f(op.Uv.X, op.Uv.W); Rlgl.Vertex2f(op.B.X, op.B.Y);
        Rlgl.TexCoord2f(op.Uv.Z, op.Uv.W); Rlgl.Vertex2f(op.C.X, op.C.Y);
        Rlgl.TexCoord2f(op.Uv.Z, op.Uv.Y); Rlgl.Vertex2f(op.D.X, op.D.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Fan(in Desktop.DrawOp op)
    {
        var p = op.Points!;
        var uv = op.Uvs!;
        Rlgl.SetTexture(op.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(op.Color.R, op.Color.G, op.Color.B, op.Color.A);
        for (var i = 1; i + 1 < p.Length; i++)
        {
            Rlgl.TexCoord2f(uv[0].X, uv[0].Y); Rlgl.Vertex2f(p[0].X, p[0].Y);
            Rlgl.TexCoord2f(uv[i].X, uv[i].Y); Rlgl.Vertex2f(p[i].X, p[i].Y);
            Rlgl.TexCoord2f(uv[i + 1].X, uv[i + 1].Y); Rlgl.Vertex2f(p[i + 1].X, p[i + 1].Y);
            Rlgl.TexCoord2f(uv[i + 1].X, uv[i + 1].Y); Rlgl.Vertex2f(p[i + 1].X, p[i + 1].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Text(in Desktop.DrawOp op)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(op.B.X, op.B.Y, 0f);
        if (op.Rotation != 0f) Rlgl.Rotatef(-op.Rotation, 0f, 0f, 1f);
        fixed (byte* s = op.Utf8)
        {
            if (op.Outline > 0f)
                foreach (var (dx, dy) in OutlineDirections)
                    Raylib.DrawTextEx(op.Font, (sbyte*)s, new Vector2(op.A.X + dx * op.Outline, op.A.Y + dy * op.Outline), op.Size, 0f, op.OutlineColor);
            Raylib.DrawTextEx(op.Font, (sbyte*)s, op.A, op.Size, 0f, op.Color);
        }
        Rlgl.PopMatrix();
    }

    /// <summary>Roughly the pixels the plain replay fills: what makes one moment of a scene heavier than another.</summary>
    public static double Weight(IReadOnlyList<Desktop.DrawOp> ops)
    {
        double w = 0;
        foreach (var op in ops)
        {
            switch (op.Kind)
            {
                case Desktop.DrawOpKind.Clear:
                case Desktop.DrawOpKind.Background:
                case Desktop.DrawOpKind.RoundedRect:
                    w += op.Rect.Width * op.Rect.Height;
                    break;
                case Desktop.DrawOpKind.Quad:
                    w += MathF.Abs(Cross(op.B - op.A, op.D - op.A));
                    break;
                case Desktop.DrawOpKind.Text:
                    // Glyphs are about half as wide as they are high.
                    w += (op.Utf8!.Length - 1) * op.Size * op.Size * 0.5 * (op.Outline > 0f ? 13 : 1);
                    break;
                case Desktop.DrawOpKind.Circle:
                    w += Math.PI * op.Size * op.Size;
                    break;
            }
        }
        return w;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static (float, float)[] Directions(int n)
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
