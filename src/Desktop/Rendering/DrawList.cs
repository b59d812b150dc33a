using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace SnowyKitchen.Desktop;

/// <summary>
/// What a frame draws, written down as the window draws it: sprites and images as textured
/// quads, each line of text with its outline, shapes, and the clears, clips and blending around
/// them. Only a host that asks for it (the benchmark, to replay a frame the plain way) sets
/// <see cref="Recording"/>; otherwise nothing is written and drawing costs nothing more.
/// </summary>
public sealed class DrawList
{
    /// <summary>The list the window's drawing is written into, or null (always, in the game).</summary>
    public static DrawList? Recording { get; set; }

    public List<DrawOp> Ops { get; } = new(1024);

    public void Clear() => Ops.Clear();

    public void Add(in DrawOp op) => Ops.Add(op);

    internal static void Quad(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1, RColor color) =>
        Recording?.Add(new DrawOp { Kind = DrawOpKind.Quad, Texture = texture, A = tl, B = bl, C = br, D = tr, Uv = new Vector4(u0, v0, u1, v1), Color = color });

    internal static void Fan(uint texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, RColor color) =>
        Recording?.Add(new DrawOp { Kind = DrawOpKind.Fan, Texture = texture, Points = points.ToArray(), Uvs = uvs.ToArray(), Color = color });

    internal static void Switch(DrawOpKind kind, bool on, Rectangle rect = default) =>
        Recording?.Add(new DrawOp { Kind = kind, On = on, Rect = rect });

    internal static void Fill(DrawOpKind kind, Rectangle rect, RColor color) =>
        Recording?.Add(new DrawOp { Kind = kind, Rect = rect, Color = color });
}
