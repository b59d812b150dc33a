using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Position, Euler rotation (degrees, three axes) and scale of an object relative to its parent.
/// The world pose is composed as a 2D affine map: rotation about z and the x/y scale carry down
/// to children; rotations about x and y are kept for the renderer (a door swinging about y is
/// drawn foreshortened) but do not move children.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private long pose;
    private long movedPass = -1;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Moved(); } }
    public Vector3 LocalEulerAngles { get => localEuler; set { localEuler = value; Moved(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Moved(); } }

    /// <summary>
    /// The latest change of pose (move, turn, scale, new parent) of this transform or any above
    /// it, on its world's clock: while it stays the same, so does everything this transform maps
    /// to the world, and what was worked out from that can be kept.
    /// </summary>
    internal long ChainPose
    {
        get
        {
            var latest = pose;
            for (var p = Parent; p != null; p = p.Parent)
                if (p.pose > latest) latest = p.pose;
            return latest;
        }
    }

    private void Moved()
    {
        var w = GameObject.World;
        pose = ++w.PoseClock;
        if (movedPass == w.MovedPass) return;
        movedPass = w.MovedPass;
        w.Moved.Add(this);
    }

    /// <summary>World rotation about z in degrees (sum of the chain).</summary>
    public float WorldRotationZ => Parent == null ? localEuler.Z : Parent.WorldRotationZ + localEuler.Z;

    /// <summary>Euler angles in world space: x and y are this object's own, z is the chain's sum.</summary>
    public Vector3 EulerAngles
    {
        get => new(localEuler.X, localEuler.Y, WorldRotationZ);
        set
        {
            localEuler = new Vector3(value.X, value.Y, Parent == null ? value.Z : value.Z - Parent.WorldRotationZ);
            Moved();
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            if (Parent == null) return localScale;
            var p = Parent.LossyScale;
            return new Vector3(p.X * localScale.X, p.Y * localScale.Y, p.Z * localScale.Z);
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set
        {
            localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            Moved();
        }
    }

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var s = LossyScale;
        var (sin, cos) = MathF.SinCos(WorldRotationZ * (MathF.PI / 180f));
        var x = local.X * s.X;
        var y = local.Y * s.Y;
        var origin = Position;
        return new Vector3(origin.X + x * cos - y * sin, origin.Y + x * sin + y * cos, origin.Z + local.Z * s.Z);
    }

    /// <summary>
    /// Maps a world point into this transform's local space. An axis scaled to zero cannot be
    /// inverted; the point lands on 0 on that axis instead of producing NaN.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = LossyScale;
        var (sin, cos) = MathF.SinCos(-WorldRotationZ * (MathF.PI / 180f));
        var d = world - Position;
        var x = d.X * cos - d.Y * sin;
        var y = d.X * sin + d.Y * cos;
        return new Vector3(SafeDiv(x, s.X), SafeDiv(y, s.Y), SafeDiv(d.Z, s.Z));
    }

    private static float SafeDiv(float v, float s) => s == 0f || float.IsNaN(s) ? 0f : v / s;

    /// <summary>
    /// Re-parents this transform, keeping its world position, rotation and scale, and appends it
    /// as the new parent's last child. Null makes it a root object.
    /// </summary>
    public void SetParent(Transform? parent) => SetParent(parent, keepWorldPose: true);

    /// <summary>
    /// Re-parents this transform as the new parent's last child. With <paramref name="keepWorldPose"/>
    /// false the local position, rotation and scale are kept instead (how scene data places children).
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("cannot parent an object under itself");

        var worldPos = Position;
        var worldRotZ = WorldRotationZ;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Moved();

        if (!keepWorldPose)
        {
            GameObject.World.OnReparented(GameObject, wasActive);
            return;
        }
        Moved();
        if (parent == null)
        {
            localPosition = worldPos;
            localEuler = new Vector3(localEuler.X, localEuler.Y, worldRotZ);
            localScale = worldScale;
        }
        else
        {
            localPosition = parent.InverseTransformPoint(worldPos);
            localEuler = new Vector3(localEuler.X, localEuler.Y, worldRotZ - parent.WorldRotationZ);
            var ps = parent.LossyScale;
            localScale = new Vector3(ScaleDiv(worldScale.X, ps.X), ScaleDiv(worldScale.Y, ps.Y), ScaleDiv(worldScale.Z, ps.Z));
        }

        GameObject.World.OnReparented(GameObject, wasActive);
    }

    // Under a zero-scaled parent nothing can show; keep the child's own scale rather than divide by 0.
    private static float ScaleDiv(float v, float s) => s == 0f || float.IsNaN(s) ? v : v / s;

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Moved();
    }
}
