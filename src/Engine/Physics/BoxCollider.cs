using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// An axis-aligned box (size and offset in the object's local units, scaled by its world scale).
/// Every pair of enabled colliders on active objects reports trigger enter, stay and exit.
/// </summary>
public sealed class BoxCollider : Component
{
    private Vector2 size = Vector2.One;
    private Vector2 offset;
    private (Vector2 Min, Vector2 Max) bounds;
    private long boundsPose = -1;

    public Vector2 Size { get => size; set { size = value; Reshaped(); } }
    public Vector2 Offset { get => offset; set { offset = value; Reshaped(); } }

    // The contact pass lists its boxes afresh after a change of shape (rare: scene data sets them).
    private void Reshaped()
    {
        boundsPose = -1;
        if (GameObject != null) World.LiveVersion++;
    }

    internal int Slot { get; set; } = -1;

    /// <summary>Where the contact pass last listed it among the live colliders (stale once it is not live).</summary>
    internal int LiveIndex { get; set; } = -1;

    /// <summary>
    /// The world-space box: min and max corners. Rotation about z widens it to its bounding box.
    /// Worked out again only when the collider or a transform above it has changed since.
    /// </summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var pose = Transform.ChainPose;
            if (pose != boundsPose)
            {
                bounds = Measure();
                boundsPose = pose;
            }
            return bounds;
        }
    }

    private (Vector2 Min, Vector2 Max) Measure()
    {
        var tr = Transform;
        var s = tr.LossyScale;
        var c = tr.TransformPoint(new Vector3(offset.X, offset.Y, 0));
        var hx = MathF.Abs(size.X * s.X) / 2f;
        var hy = MathF.Abs(size.Y * s.Y) / 2f;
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

    public bool Contains(Vector3 world)
    {
        var (min, max) = WorldBounds;
        return world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }

    internal bool Live => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
}
