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
                // Quads and fans are raylib's own vertices either way; nothing is recorded while replaying.
                case Desktop.DrawOpKind.Quad: Desktop.QuadDrawer.Quad(op.Texture, op.A, op.B, op.C, op.D, op.Uv.X, op.Uv.Y, op.Uv.Z, op.Uv.W, op.Color, record: false); break;
                case Desktop.DrawOpKind.Fan: Desktop.QuadDrawer.Fan(op.Texture, op.Points!, op.Uvs!, op.Color); break;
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

    private static void Text(in Desktop.DrawOp op)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(op.B.X, op.B.Y, 0f);
        if (op.Rotation != 0f) Rlgl.Rotatef(-op.Rotation, 0f, 0f, 1f);
        fixed (byte* s = op.Utf8)
        {
            if (op.Outline > 0f)
                foreach (var (dx, dy) in Desktop.TextRenderer.OutlineDirections)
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
}
