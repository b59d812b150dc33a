using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace SnowyKitchen.Desktop;

public enum DrawOpKind
{
    /// <summary>The whole window cleared to <see cref="DrawOp.Color"/>.</summary>
    Clear,
    /// <summary>The view's background colour over <see cref="DrawOp.Rect"/> (before any sprite).</summary>
    Background,
    /// <summary>Premultiplied blending on (<see cref="DrawOp.On"/>) or off.</summary>
    Blend,
    /// <summary>Drawing clipped to <see cref="DrawOp.Rect"/> (<see cref="DrawOp.On"/>) or not any more.</summary>
    Scissor,
    /// <summary>A textured quad: corners A (top-left), B (bottom-left), C (bottom-right), D (top-right), texture rectangle <see cref="DrawOp.Uv"/>.</summary>
    Quad,
    /// <summary>A textured fan from the first of <see cref="DrawOp.Points"/>.</summary>
    Fan,
    /// <summary>One line of text at <see cref="DrawOp.A"/> (in the frame moved to <see cref="DrawOp.B"/> and turned by <see cref="DrawOp.Rotation"/>), with its outline.</summary>
    Text,
    /// <summary>A rounded rectangle <see cref="DrawOp.Rect"/> in the frame moved to <see cref="DrawOp.B"/> and turned by <see cref="DrawOp.Rotation"/>.</summary>
    RoundedRect,
    /// <summary>A filled circle of radius <see cref="DrawOp.Size"/> at <see cref="DrawOp.A"/>.</summary>
    Circle,
    /// <summary>The grey look on (<see cref="DrawOp.On"/>) or off.</summary>
    Grey,
}

/// <summary>One thing a frame draws, as written down by a <see cref="DrawList"/>.</summary>
public struct DrawOp
{
    public DrawOpKind Kind;
    public uint Texture;
    public Vector2 A, B, C, D;
    public Vector4 Uv;
    public Rectangle Rect;
    public RColor Color;
    public RColor OutlineColor;
    public float Size, Outline, Rotation, Roundness;
    public int Segments;
    public bool On;
    public Font Font;
    public byte[]? Utf8;
    public Vector2[]? Points, Uvs;
}
