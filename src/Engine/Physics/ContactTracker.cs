using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Finds overlapping pairs of live colliders once per fixed step and reports enter, stay and
/// exit to the enabled components of both objects that handle them. A collider that is enabled,
/// activated, moved or re-parented into an overlap reports an enter on the next step.
/// <para>
/// Pairs are reported in the order of the world's collider list (first by the earlier collider,
/// then by the later one), however they are found; exits follow, in the order the pairs were
/// reported the step before. With few colliders every pair is tested. With many, a grid over
/// their boxes finds the pairs; and while no component or object has been switched and nothing
/// handles a stay, a step looks again only at the colliders that moved: the others' pairs
/// stand as they were, so a big scene with a few things moving costs about what those cost.
/// </para>
/// </summary>
internal sealed class ContactTracker
{
    public const float FixedStep = 1f / 60f;

    // Below this many colliders testing every pair is cheaper than a grid.
    private const int GridFrom = 48;

    // A collider over more cells than this is tested against every other one instead.
    private const int MaxCellsPerCollider = 16;

    private readonly World world;
    private readonly List<Component> buffer = new(8);
    private float accumulator;

    // The live colliders in list order (and the last full listing's, to compare), with what is read of each once.
    private BoxCollider[] live = new BoxCollider[64];
    private BoxCollider[] lastLive = new BoxCollider[64];
    private int count;
    private int lastListed;
    private long liveVersion = -1;
    private Vector4[] bounds = new Vector4[64];
    private GameObject[] owners = new GameObject[64];
    private int[] slots = new int[64];
    private Handlers[] wants = new Handlers[64];
    private int[] wantsAt = new int[64];
    private int wantsGeneration;
    private bool anyStay;
    private bool handlerRan;

    // The pairs touching now and at the last step, in the order they were reported.
    // Room for a busy scene from the start, so a steady step never grows them.
    private List<Contact> contacts = new(256);
    private List<Contact> lastContacts = new(256);
    private readonly Dictionary<long, int> lastByKey = new(256, PairKeys.Instance);
    private bool sameLive;
    private int cursor;

    // The grid: each collider's cells (and the generation of its entries: older ones are dead),
    // each cell's entries as a chain, the colliders too big for it, and who has been seen for the
    // collider at hand.
    private bool gridUsable;
    private float gridX, gridY, cellSize;
    private int columns, rows;
    private int[] head = new int[128];
    private GridEntry[] entries = new GridEntry[1024];
    private int entryCount, deadEntries;
    private CellRange[] ranges = new CellRange[64];
    private int[] generation = new int[64];
    private int[] big = new int[16];
    private int bigCount;
    private int[] stamp = new int[64];
    private int stampMark;
    private int[] partners = new int[64];

    // The step's moved colliders and the pairs they are in.
    private int[] movers = new int[16];
    private int moverCount;
    private bool[] moved = new bool[64];
    private readonly List<long> moverPairs = new(256);

    public ContactTracker(World world) => this.world = world;

    private struct CellRange
    {
        public int X0, Y0, X1, Y1;
        public bool Big;
    }

    private struct GridEntry
    {
        public int Index, Next, Generation;
        public Vector4 Box;
    }

    /// <summary>A pair as it was reported: the two colliders in the order of their enter, and where they stood in the list.</summary>
    private struct Contact
    {
        public long Key;
        public BoxCollider A, B;
        public int I, J;
        public bool Touching, Forgotten;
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
        handlerRan = false;
        var same = world.LiveVersion == liveVersion;
        if (same)
        {
            // Nothing switched: the live colliders are the last step's; only the moved ones' boxes change.
            moverCount = 0;
            foreach (var t in world.Moved) Refresh(t.GameObject);
        }
        world.Moved.Clear();
        world.MovedPass++;
        if (same && gridUsable && !anyStay && Regrid())
        {
            MoversStep();
            return;
        }
        ClearMovers();
        if (!same)
        {
            Gather();
            LookBack();
            liveVersion = world.LiveVersion;
        }
        else
        {
            sameLive = true;
            cursor = 0;
        }
        FullStep();
    }

    // ---------------- every pair ----------------

    private void FullStep()
    {
        var n = count;
        contacts.Clear();
        wantsGeneration++;
        anyStay = false;
        for (var i = 0; i < n; i++)
            if ((Wants(i) & Handlers.TriggerStay) != 0) anyStay = true;
        if (n < GridFrom)
        {
            gridUsable = false;
            for (var i = 0; i < n; i++)
                for (var j = i + 1; j < n; j++)
                    if (Overlap(bounds[i], bounds[j])) Touch(i, j);
        }
        else
        {
            BuildGrid();
            for (var i = 0; i < n; i++)
            {
                var found = Partners(i, later: true);
                for (var k = 0; k < found; k++) Touch(i, partners[k]);
            }
        }
        Exits();
    }

    /// <summary>Lists the live colliders and their boxes afresh; the last listing is kept for <see cref="LookBack"/>.</summary>
    private void Gather()
    {
        var list = world.Colliders;
        if (live.Length < list.Count) Grow(list.Count * 2);
        (live, lastLive) = (lastLive, live);
        lastListed = count;
        Array.Clear(live);
        var n = 0;
        foreach (var c in list)
        {
            if (!c.Live) continue;
            var (min, max) = c.WorldBounds;
            c.LiveIndex = n;
            live[n] = c;
            owners[n] = c.GameObject;
            slots[n] = c.Slot;
            bounds[n++] = new Vector4(min.X, min.Y, max.X, max.Y);
        }
        count = n;
    }

    // With the same live colliders as the last listing, pairs come in the same order; otherwise they are looked up by key.
    private void LookBack()
    {
        sameLive = liveVersion >= 0 && count == lastListed;
        for (var i = 0; sameLive && i < count; i++) sameLive = ReferenceEquals(live[i], lastLive[i]);
        cursor = 0;
        if (sameLive) return;
        lastByKey.Clear();
        for (var k = 0; k < lastContacts.Count; k++)
            if (!lastContacts[k].Forgotten) lastByKey[lastContacts[k].Key] = k;
    }

    private int LastStep(long key, int i, int j)
    {
        if (!sameLive) return lastByKey.TryGetValue(key, out var at) ? at : -1;
        while (cursor < lastContacts.Count)
        {
            var c = lastContacts[cursor];
            if (c.I < i || (c.I == i && c.J < j))
            {
                cursor++;
                continue;
            }
            return c.I == i && c.J == j && !c.Forgotten ? cursor : -1;
        }
        return -1;
    }

    private void Touch(int i, int j)
    {
        if (ReferenceEquals(owners[i], owners[j])) return;
        var a = live[i];
        var b = live[j];
        // A handler earlier in this pass may have switched either off.
        if (handlerRan && (!a.Live || !b.Live)) return;
        var key = Key(i, j);
        var before = LastStep(key, i, j);
        if (before >= 0) Stays(before, key, i, j);
        else Enters(key, i, j);
    }

    private void Stays(int before, long key, int i, int j)
    {
        var was = lastContacts[before];
        was.Touching = true;
        lastContacts[before] = was;
        contacts.Add(new Contact { Key = key, A = was.A, B = was.B, I = i, J = j });
        if (((Wants(i) | Wants(j)) & Handlers.TriggerStay) != 0) Deliver(live[i], live[j], Phase.Stay);
    }

    private void Enters(long key, int i, int j)
    {
        contacts.Add(new Contact { Key = key, A = live[i], B = live[j], I = i, J = j });
        if (((Wants(i) | Wants(j)) & Handlers.TriggerEnter) != 0) Deliver(live[i], live[j], Phase.Enter);
    }

    // The handlers above may have touched the last step's list only through Touching.
    private void Exits()
    {
        for (var k = 0; k < lastContacts.Count; k++)
        {
            var gone = lastContacts[k];
            if (!gone.Touching && !gone.Forgotten) Deliver(gone.A, gone.B, Phase.Exit);
        }
        (contacts, lastContacts) = (lastContacts, contacts);
    }

    // ---------------- only what moved ----------------

    // A moved transform moves every collider at and below it; those whose box changed are the step's movers.
    private void Refresh(GameObject go)
    {
        foreach (var c in go.ComponentList)
        {
            if (c is not BoxCollider box) continue;
            var i = box.LiveIndex;
            if (i < 0 || i >= count || !ReferenceEquals(live[i], box)) continue;
            var (min, max) = box.WorldBounds;
            var now = new Vector4(min.X, min.Y, max.X, max.Y);
            if (now == bounds[i]) continue;
            bounds[i] = now;
            if (moved[i]) continue;
            moved[i] = true;
            if (moverCount == movers.Length) Array.Resize(ref movers, movers.Length * 2);
            movers[moverCount++] = i;
        }
        var t = go.Transform;
        for (var k = 0; k < t.ChildCount; k++) Refresh(t.GetChild(k).GameObject);
    }

    private void ClearMovers()
    {
        for (var k = 0; k < moverCount; k++) moved[movers[k]] = false;
        moverCount = 0;
    }

    // The movers' entries move in the grid; false when the grid had better be built again.
    private bool Regrid()
    {
        if (deadEntries > count * 4 + 64) return false;
        for (var k = 0; k < moverCount; k++)
        {
            var i = movers[k];
            if (ranges[i].Big) return false;
            generation[i]++;
            deadEntries += Cells(ranges[i]);
            if (!Insert(i)) return false;
        }
        return true;
    }

    /// <summary>
    /// The pairs of colliders that did not move stand as they were; the movers' pairs are found
    /// again, and both are reported in list order as a full step would.
    /// </summary>
    private void MoversStep()
    {
        if (moverCount == 0) return; // every pair stands; nothing enters or leaves
        moverPairs.Clear();
        for (var k = 0; k < moverCount; k++)
        {
            var m = movers[k];
            var found = Partners(m, later: false);
            for (var p = 0; p < found; p++)
            {
                var j = partners[p];
                // A pair of two movers is found from the first of them.
                if (moved[j] && j < m) continue;
                moverPairs.Add(m < j ? ((long)m << 32) | (uint)j : ((long)j << 32) | (uint)m);
            }
        }
        moverPairs.Sort();
        lastByKey.Clear();
        for (var k = 0; k < lastContacts.Count; k++)
        {
            var c = lastContacts[k];
            if (moved[c.I] || moved[c.J]) lastByKey[c.Key] = k;
        }

        contacts.Clear();
        int a = 0, b = 0;
        while (true)
        {
            while (a < lastContacts.Count && (moved[lastContacts[a].I] || moved[lastContacts[a].J])) a++;
            var haveOld = a < lastContacts.Count;
            var haveNew = b < moverPairs.Count;
            if (!haveOld && !haveNew) break;
            var next = haveNew ? moverPairs[b] : long.MaxValue;
            if (haveOld && ((long)lastContacts[a].I << 32 | (uint)lastContacts[a].J) < next)
            {
                Stands(a++);
                continue;
            }
            b++;
            int i = (int)(next >> 32), j = (int)(uint)next;
            if (ReferenceEquals(owners[i], owners[j])) continue;
            if (handlerRan && (!live[i].Live || !live[j].Live)) continue;
            var key = Key(i, j);
            if (lastByKey.TryGetValue(key, out var before)) Stays(before, key, i, j);
            else Enters(key, i, j);
        }
        ClearMovers();
        Exits();
    }

    // A pair neither of whose colliders moved touches still, unless a handler has just switched one off.
    private void Stands(int k)
    {
        var c = lastContacts[k];
        if (handlerRan && (!c.A.Live || !c.B.Live)) return;
        c.Touching = true;
        lastContacts[k] = c;
        contacts.Add(new Contact { Key = c.Key, A = c.A, B = c.B, I = c.I, J = c.J });
    }

    // ---------------- the grid ----------------

    // Cells about the size of an average box, and never many more cells than colliders.
    private void BuildGrid()
    {
        var n = count;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, extent = 0f;
        var finite = 0;
        for (var i = 0; i < n; i++)
        {
            var b = bounds[i];
            if (!Finite(b)) continue;
            minX = MathF.Min(minX, b.X);
            minY = MathF.Min(minY, b.Y);
            maxX = MathF.Max(maxX, b.Z);
            maxY = MathF.Max(maxY, b.W);
            extent += MathF.Max(b.Z - b.X, b.W - b.Y);
            finite++;
        }
        var width = finite > 0 ? maxX - minX : 0f;
        var height = finite > 0 ? maxY - minY : 0f;
        cellSize = finite > 0 ? extent / finite : 1f;
        cellSize = MathF.Max(cellSize, MathF.Sqrt(width * height / (2f * n)));
        if (!(cellSize > 1e-6f)) cellSize = MathF.Max(MathF.Max(width, height), 1f);
        gridX = finite > 0 ? minX : 0f;
        gridY = finite > 0 ? minY : 0f;
        columns = Math.Clamp((int)(width / cellSize) + 1, 1, 4 * n);
        rows = Math.Clamp((int)(height / cellSize) + 1, 1, Math.Max(1, 4 * n / columns));
        var cells = columns * rows;
        if (head.Length < cells) head = new int[cells * 2];
        Array.Fill(head, -1, 0, cells);
        entryCount = 0;
        deadEntries = 0;
        bigCount = 0;
        gridUsable = true;
        for (var i = 0; i < n; i++)
        {
            generation[i]++;
            Insert(i);
        }
    }

    // Enters collider i at its box; false if it has become too big for the grid.
    private bool Insert(int i)
    {
        var b = bounds[i];
        ref var r = ref ranges[i];
        r.Big = !Finite(b);
        if (!r.Big)
        {
            r.X0 = Cell(b.X - gridX, columns);
            r.X1 = Cell(b.Z - gridX, columns);
            r.Y0 = Cell(b.Y - gridY, rows);
            r.Y1 = Cell(b.W - gridY, rows);
            r.Big = Cells(r) > MaxCellsPerCollider;
        }
        if (r.Big)
        {
            if (bigCount == big.Length) Array.Resize(ref big, big.Length * 2);
            big[bigCount++] = i;
            return false;
        }
        if (entries.Length < entryCount + Cells(r)) Array.Resize(ref entries, Math.Max(entries.Length * 2, entryCount + Cells(r)));
        for (var y = r.Y0; y <= r.Y1; y++)
            for (var x = r.X0; x <= r.X1; x++)
            {
                var c = y * columns + x;
                entries[entryCount] = new GridEntry { Index = i, Next = head[c], Generation = generation[i], Box = b };
                head[c] = entryCount++;
            }
        return true;
    }

    private static int Cells(in CellRange r) => (r.X1 - r.X0 + 1) * (r.Y1 - r.Y0 + 1);

    private int Cell(float offset, int cellCount) => Math.Clamp((int)(offset / cellSize), 0, cellCount - 1);

    private static bool Finite(Vector4 b) => float.IsFinite(b.X) && float.IsFinite(b.Y) && float.IsFinite(b.Z) && float.IsFinite(b.W);

    /// <summary>The colliders that overlap collider <paramref name="i"/> (only later ones, or all), in list order, into <see cref="partners"/>.</summary>
    private int Partners(int i, bool later)
    {
        var found = 0;
        var box = bounds[i];
        ref var r = ref ranges[i];
        var n = count;
        if (r.Big)
        {
            for (var j = later ? i + 1 : 0; j < n; j++)
                if (j != i && Overlap(box, bounds[j])) partners[found++] = j;
            return found;
        }
        var mark = ++stampMark;
        for (var y = r.Y0; y <= r.Y1; y++)
            for (var x = r.X0; x <= r.X1; x++)
                for (var e = head[y * columns + x]; e >= 0; e = entries[e].Next)
                {
                    ref var entry = ref entries[e];
                    var j = entry.Index;
                    if (j == i || (later && j < i) || entry.Generation != generation[j] || !Overlap(box, entry.Box) || stamp[j] == mark) continue;
                    stamp[j] = mark;
                    partners[found++] = j;
                }
        for (var k = 0; k < bigCount; k++)
        {
            var j = big[k];
            if (j != i && (!later || j > i) && Overlap(box, bounds[j])) partners[found++] = j;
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

    private static bool Overlap(Vector4 ba, Vector4 bb) => ba.X < bb.Z && bb.X < ba.Z && ba.Y < bb.W && bb.Y < ba.W;

    private void Grow(int size)
    {
        Array.Resize(ref live, size);
        Array.Resize(ref lastLive, size);
        Array.Resize(ref bounds, size);
        Array.Resize(ref owners, size);
        Array.Resize(ref slots, size);
        Array.Resize(ref wants, size);
        Array.Resize(ref wantsAt, size);
        Array.Resize(ref ranges, size);
        Array.Resize(ref generation, size);
        Array.Resize(ref stamp, size);
        Array.Resize(ref partners, size);
        Array.Resize(ref moved, size);
        gridUsable = false;
    }

    // ---------------- reports ----------------

    /// <summary>
    /// Pair keys hashed with all their bits mixed: a long's own hash folds the two slots together
    /// with an exclusive or, so thousands of pairs of small slots would share a few hundred hashes.
    /// </summary>
    private sealed class PairKeys : IEqualityComparer<long>
    {
        public static readonly PairKeys Instance = new();

        public bool Equals(long x, long y) => x == y;

        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }

    private long Key(int i, int j)
    {
        long x = slots[i], y = slots[j];
        return x < y ? (x << 32) | y : (y << 32) | x;
    }

    private Handlers Wants(int i)
    {
        if (wantsAt[i] == wantsGeneration) return wants[i];
        wantsAt[i] = wantsGeneration;
        return wants[i] = HandlersOf(owners[i]);
    }

    private static Handlers HandlersOf(GameObject go)
    {
        var h = Handlers.None;
        foreach (var c in go.ComponentList)
            if (!c.IsDestroyed) h |= c.Handlers;
        return h;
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
        if (receiver.IsDestroyed || (HandlersOf(receiver) & wanted) == 0) return;
        // A handler may add or remove components; the call goes to those there when it began.
        buffer.Clear();
        buffer.AddRange(receiver.ComponentList);
        foreach (var c in buffer)
        {
            if (c.IsDestroyed || !c.Enabled || !receiver.ActiveInHierarchy) continue;
            if ((c.Handlers & wanted) == 0) continue;
            // What a handler changes shows in the world's counters: a component or object switched
            // lists the live colliders afresh next step, a move refreshes that box.
            handlerRan = true;
            wantsGeneration++;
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
        for (var k = 0; k < lastContacts.Count; k++)
        {
            var pair = lastContacts[k];
            if (pair.A != c && pair.B != c) continue;
            pair.Forgotten = true;
            lastContacts[k] = pair;
        }
    }

    public void Clear()
    {
        contacts.Clear();
        lastContacts.Clear();
        Array.Clear(live);
        Array.Clear(lastLive);
        ClearMovers();
        count = 0;
        lastListed = 0;
        liveVersion = -1;
        gridUsable = false;
        accumulator = 0f;
    }
}
