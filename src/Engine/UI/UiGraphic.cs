using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>A drawable user-interface element with a size (in its parent's units) centred on its object.</summary>
public abstract class UiGraphic : Component
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Color Color { get; set; } = Color.White;

    // Written by an Animator on the same object (an idle bob of a menu button); layout stays put.
    /// <summary>The animator's shift, in the parent's space (see <see cref="Animator.OffsetInWorld"/>).</summary>
    public Vector3 AnimOffset { get; internal set; }
    public float AnimRotation { get; internal set; }
    public Vector3 AnimScale { get; internal set; } = Vector3.One;
    public float AnimAlpha { get; internal set; } = 1f;

    /// <summary>Blocks presses that would reach what lies behind it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The canvas this element belongs to (nearest ancestor with one), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>True when <paramref name="p"/> (in the canvas's space: canvas units, or world for a world canvas) is inside.</summary>
    public bool Contains(Vector3 p)
    {
        var tr = Transform;
        var s = tr.LossyScale;
        var c = tr.Position;
        var hx = MathF.Abs(Size.X * s.X) / 2f;
        var hy = MathF.Abs(Size.Y * s.Y) / 2f;
        return p.X >= c.X - hx && p.X <= c.X + hx && p.Y >= c.Y - hy && p.Y <= c.Y + hy;
    }
}
