namespace SnowyKitchen.Engine;

/// <summary>
/// Finds overlapping pairs of live colliders once per fixed step and reports enter, stay and
/// exit to the enabled components of both objects. A collider that is enabled, activated,
/// moved or re-parented into an overlap reports an enter on the next step.
/// </summary>
internal sealed class ContactTracker
{
    public const float FixedStep = 1f / 60f;

    private readonly World world;
    private HashSet<long> previous = new();
    private HashSet<long> current = new();
    private readonly Dictionary<long, (BoxCollider A, BoxCollider B)> pairs = new();
    private readonly List<long> exits = new();
    private readonly List<Component> buffer = new(8);
    private float accumulator;
    private BoxCollider[] live = new BoxCollider[64];
    private System.Numerics.Vector4[] bounds = new System.Numerics.Vector4[64];

    public ContactTracker(World world) => this.world = world;

    public void Advance(float scaledDt)
    {
        if (scaledDt <= 0f) return;
        accumulator += scaledDt;
        // A frame longer than a few steps (a stall) runs at most four contact passes.
        var passes = 0;
        while (accumulator >= FixedStep * 0.999f && passes < 4)
        {
            accumulator -= FixedStep;
            passes++;
            Step();
        }
        if (passes == 4) accumulator = 0f;
    }

    private void Step()
    {
        // Boxes are worked out once per step; the pair test is then four comparisons.
        var list = world.Colliders;
        var n = 0;
        if (live.Length < list.Count)
        {
            live = new BoxCollider[list.Count * 2];
            bounds = new System.Numerics.Vector4[list.Count * 2];
        }
        foreach (var c in list)
        {
            if (!c.Live) continue;
            var (min, max) = c.WorldBounds;
            live[n] = c;
            bounds[n++] = new System.Numerics.Vector4(min.X, min.Y, max.X, max.Y);
        }
        current.Clear();
        for (var i = 0; i < n; i++)
        {
            var a = live[i];
            var ba = bounds[i];
            for (var j = i + 1; j < n; j++)
            {
                var bb = bounds[j];
                if (!(ba.X < bb.Z && bb.X < ba.Z && ba.Y < bb.W && bb.Y < ba.W)) continue;
                var b = live[j];
                // A handler earlier in this pass may have switched either off.
                if (!a.Live || !b.Live || a.GameObject == b.GameObject) continue;
                var key = Key(a, b);
                current.Add(key);
                if (previous.Contains(key))
                {
                    Deliver(a, b, Phase.Stay);
                }
                else
                {
                    pairs[key] = (a, b);
                    Deliver(a, b, Phase.Enter);
                }
            }
        }

        exits.Clear();
        foreach (var key in previous)
            if (!current.Contains(key)) exits.Add(key);
        foreach (var key in exits)
        {
            if (pairs.Remove(key, out var pair)) Deliver(pair.A, pair.B, Phase.Exit);
        }
        (previous, current) = (current, previous);
        Array.Clear(live, 0, n);
    }

    private static long Key(BoxCollider a, BoxCollider b)
    {
        long x = a.Slot, y = b.Slot;
        return x < y ? (x << 32) | y : (y << 32) | x;
    }

    private enum Phase { Enter, Stay, Exit }

    private void Deliver(BoxCollider a, BoxCollider b, Phase phase)
    {
        DeliverTo(a.GameObject, b, phase);
        DeliverTo(b.GameObject, a, phase);
    }

    private void DeliverTo(GameObject receiver, BoxCollider other, Phase phase)
    {
        if (receiver.IsDestroyed) return;
        buffer.Clear();
        buffer.AddRange(receiver.ComponentList);
        foreach (var c in buffer)
        {
            if (c.IsDestroyed || !c.Enabled || !receiver.ActiveInHierarchy) continue;
            if (!HandlerInfo.ReceivesTriggers(c.GetType())) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: c.OnTriggerEnter(other); break;
                    case Phase.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { world.ReportException(e, c); }
        }
    }

    /// <summary>Forgets a destroyed collider's contacts without reporting exits.</summary>
    public void Forget(BoxCollider c)
    {
        exits.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.A == c || pair.B == c) exits.Add(key);
        foreach (var key in exits)
        {
            pairs.Remove(key);
            previous.Remove(key);
        }
    }

    public void Clear()
    {
        previous.Clear();
        current.Clear();
        pairs.Clear();
        accumulator = 0f;
    }
}
