using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// An axis-aligned box (size and offset in the object's local units, scaled by its world scale).
/// Every pair of enabled colliders on active objects reports trigger enter, stay and exit.
/// </summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    internal int Slot { get; set; } = -1;

    /// <summary>The world-space box: min and max corners. Rotation about z widens it to its bounding box.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var tr = Transform;
            var s = tr.LossyScale;
            var c = tr.TransformPoint(new Vector3(Offset.X, Offset.Y, 0));
            var hx = MathF.Abs(Size.X * s.X) / 2f;
            var hy = MathF.Abs(Size.Y * s.Y) / 2f;
            var rz = tr.WorldRotationZ;
            if (rz != 0f)
            {
                var (sin, cos) = MathF.SinCos(rz * MathF.PI / 180f);
                var ex = MathF.Abs(hx * cos) + MathF.Abs(hy * sin);
                var ey = MathF.Abs(hx * sin) + MathF.Abs(hy * cos);
                hx = ex; hy = ey;
            }
            return (new Vector2(c.X - hx, c.Y - hy), new Vector2(c.X + hx, c.Y + hy));
        }
    }

    public bool Contains(Vector3 world)
    {
        var (min, max) = WorldBounds;
        return world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }

    internal bool Live => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
}
