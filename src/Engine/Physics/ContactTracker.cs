using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Finds overlapping pairs of live colliders once per fixed step and reports enter, stay and
/// exit to the enabled components of both objects that handle them. A collider that is enabled,
/// activated, moved or re-parented into an overlap reports an enter on the next step.
/// Pairs are reported in the order of the world's collider list (first by the earlier collider,
/// then by the later one), however they are found: with few colliders every pair is tested, with
/// many a grid over the colliders' boxes keeps the test close to linear.
/// </summary>
internal sealed class ContactTracker
{
    public const float FixedStep = 1f / 60f;

    // Below this many colliders testing every pair is cheaper than building the grid.
    private const int GridFrom = 48;

    // A collider over more cells than this is tested against every other one instead.
    private const int MaxCellsPerCollider = 16;

    private readonly World world;
    private HashSet<long> previous = new();
    private HashSet<long> current = new();
    private readonly Dictionary<long, (BoxCollider A, BoxCollider B)> pairs = new();
    private readonly List<long> exits = new();
    private readonly List<Component> buffer = new(8);
    private float accumulator;
    private BoxCollider[] live = new BoxCollider[64];
    private Vector4[] bounds = new Vector4[64];

    // The grid, rebuilt every step: each collider's cell range, the colliders of each cell in
    // list order, the colliders too big for it, and who has been seen for the collider at hand.
    private CellRange[] ranges = new CellRange[64];
    private int[] stamp = new int[64];
    private int[] partners = new int[64];
    private int[] cellStart = new int[128];
    private int[] cellItems = new int[256];
    private int[] big = new int[16];
    private int bigCount;
    private int columns;

    public ContactTracker(World world) => this.world = world;

    private struct CellRange
    {
        public int X0, Y0, X1, Y1;
        public bool Big;
    }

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
        if (live.Length < list.Count) Grow(list.Count * 2);
        foreach (var c in list)
        {
            if (!c.Live) continue;
            var (min, max) = c.WorldBounds;
            live[n] = c;
            bounds[n++] = new Vector4(min.X, min.Y, max.X, max.Y);
        }
        current.Clear();
        if (n < GridFrom)
        {
            for (var i = 0; i < n; i++)
                for (var j = i + 1; j < n; j++)
                    if (Overlap(i, j)) Touch(i, j);
        }
        else
        {
            BuildGrid(n);
            for (var i = 0; i < n; i++)
            {
                var found = Partners(i, n);
                for (var k = 0; k < found; k++) Touch(i, partners[k]);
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

    private void Grow(int size)
    {
        live = new BoxCollider[size];
        bounds = new Vector4[size];
        ranges = new CellRange[size];
        stamp = new int[size];
        partners = new int[size];
    }

    private bool Overlap(int i, int j)
    {
        var ba = bounds[i];
        var bb = bounds[j];
        return ba.X < bb.Z && bb.X < ba.Z && ba.Y < bb.W && bb.Y < ba.W;
    }

    private void Touch(int i, int j)
    {
        var a = live[i];
        var b = live[j];
        // A handler earlier in this pass may have switched either off.
        if (!a.Live || !b.Live || a.GameObject == b.GameObject) return;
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

    // Cells about the size of an average box, and never many more cells than colliders.
    private void BuildGrid(int n)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, extent = 0f;
        var finite = 0;
        for (var i = 0; i < n; i++)
        {
            var b = bounds[i];
            if (!float.IsFinite(b.X) || !float.IsFinite(b.Y) || !float.IsFinite(b.Z) || !float.IsFinite(b.W)) continue;
            minX = MathF.Min(minX, b.X);
            minY = MathF.Min(minY, b.Y);
            maxX = MathF.Max(maxX, b.Z);
            maxY = MathF.Max(maxY, b.W);
            extent += MathF.Max(b.Z - b.X, b.W - b.Y);
            finite++;
        }
        var width = finite > 0 ? maxX - minX : 0f;
        var height = finite > 0 ? maxY - minY : 0f;
        var cell = finite > 0 ? extent / finite : 1f;
        cell = MathF.Max(cell, MathF.Sqrt(width * height / (2f * n)));
        if (!(cell > 1e-6f)) cell = MathF.Max(MathF.Max(width, height), 1f);
        columns = Math.Clamp((int)(width / cell) + 1, 1, 4 * n);
        var rows = Math.Clamp((int)(height / cell) + 1, 1, Math.Max(1, 4 * n / columns));
        var cells = columns * rows;
        if (cellStart.Length < cells + 1) cellStart = new int[(cells + 1) * 2];
        Array.Clear(cellStart, 0, cells + 1);

        bigCount = 0;
        var entries = 0;
        for (var i = 0; i < n; i++)
        {
            stamp[i] = -1;
            var b = bounds[i];
            ref var r = ref ranges[i];
            r.Big = finite == 0 || !float.IsFinite(b.X) || !float.IsFinite(b.Y) || !float.IsFinite(b.Z) || !float.IsFinite(b.W);
            if (!r.Big)
            {
                r.X0 = Cell(b.X - minX, cell, columns);
                r.X1 = Cell(b.Z - minX, cell, columns);
                r.Y0 = Cell(b.Y - minY, cell, rows);
                r.Y1 = Cell(b.W - minY, cell, rows);
                r.Big = (r.X1 - r.X0 + 1) * (r.Y1 - r.Y0 + 1) > MaxCellsPerCollider;
            }
            if (r.Big)
            {
                if (bigCount == big.Length) Array.Resize(ref big, big.Length * 2);
                big[bigCount++] = i;
                continue;
            }
            for (var y = r.Y0; y <= r.Y1; y++)
                for (var x = r.X0; x <= r.X1; x++)
                {
                    cellStart[y * columns + x + 1]++;
                    entries++;
                }
        }
        for (var c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        if (cellItems.Length < entries) cellItems = new int[entries * 2];
        // Filled in list order, so each cell holds its colliders in that order; cellStart[c]
        // walks up to the start of cell c + 1 and is put back below.
        for (var i = 0; i < n; i++)
        {
            ref var r = ref ranges[i];
            if (r.Big) continue;
            for (var y = r.Y0; y <= r.Y1; y++)
                for (var x = r.X0; x <= r.X1; x++)
                    cellItems[cellStart[y * columns + x]++] = i;
        }
        for (var c = cells; c > 0; c--) cellStart[c] = cellStart[c - 1];
        cellStart[0] = 0;
    }

    private static int Cell(float offset, float cell, int count) => Math.Clamp((int)(offset / cell), 0, count - 1);

    /// <summary>The later colliders that overlap collider <paramref name="i"/>, in list order, into <see cref="partners"/>.</summary>
    private int Partners(int i, int n)
    {
        var found = 0;
        ref var r = ref ranges[i];
        if (r.Big)
        {
            for (var j = i + 1; j < n; j++)
                if (Overlap(i, j)) partners[found++] = j;
            return found;
        }
        for (var y = r.Y0; y <= r.Y1; y++)
            for (var x = r.X0; x <= r.X1; x++)
            {
                var c = y * columns + x;
                for (var k = cellStart[c]; k < cellStart[c + 1]; k++)
                {
                    var j = cellItems[k];
                    if (j <= i || stamp[j] == i) continue;
                    stamp[j] = i;
                    if (Overlap(i, j)) partners[found++] = j;
                }
            }
        for (var k = 0; k < bigCount; k++)
        {
            var j = big[k];
            if (j > i && Overlap(i, j)) partners[found++] = j;
        }
        // A handful at most: insertion sort.
        for (var a = 1; a < found; a++)
        {
            var v = partners[a];
            var b = a - 1;
            while (b >= 0 && partners[b] > v)
            {
                partners[b + 1] = partners[b];
                b--;
            }
            partners[b + 1] = v;
        }
        return found;
    }

    private static long Key(BoxCollider a, BoxCollider b)
    {
        long x = a.Slot, y = b.Slot;
        return x < y ? (x << 32) | y : (y << 32) | x;
    }

    private enum Phase { Enter, Stay, Exit }

    private void Deliver(BoxCollider a, BoxCollider b, Phase phase)
    {
        var wanted = phase switch
        {
            Phase.Enter => Handlers.TriggerEnter,
            Phase.Stay => Handlers.TriggerStay,
            _ => Handlers.TriggerExit,
        };
        DeliverTo(a.GameObject, b, phase, wanted);
        DeliverTo(b.GameObject, a, phase, wanted);
    }

    private void DeliverTo(GameObject receiver, BoxCollider other, Phase phase, Handlers wanted)
    {
        if (receiver.IsDestroyed || !Handles(receiver, wanted)) return;
        // A handler may add or remove components; the call goes to those there when it began.
        buffer.Clear();
        buffer.AddRange(receiver.ComponentList);
        foreach (var c in buffer)
        {
            if (c.IsDestroyed || !c.Enabled || !receiver.ActiveInHierarchy) continue;
            if ((c.Handlers & wanted) == 0) continue;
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

    private static bool Handles(GameObject receiver, Handlers wanted)
    {
        foreach (var c in receiver.ComponentList)
            if (!c.IsDestroyed && (c.Handlers & wanted) != 0) return true;
        return false;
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
