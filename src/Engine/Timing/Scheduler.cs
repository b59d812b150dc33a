/*
 * Runs delayed method calls and coroutines for one world, moved on by Tick. Invoke queues a method
 * found by reflection; Start runs a routine to its first yield and leaves the rest to later ticks.
 * Each tick handles delayed calls first, then sequences, so a call can stop a sequence before it
 * moves in that tick. Stopping only clears IsRunning; the entry leaves the list at the end of a
 * tick or in Clear.
 */
using System.Collections;
using System.Reflection;

namespace SnowyKitchen.Engine;

/// <summary>
/// Delayed calls by method name and timed sequences. Each belongs to the component that started
/// it and dies with its object; nothing here reads a clock: time comes in through <see cref="Tick"/>.
/// </summary>
public sealed class Scheduler
{
    private struct Delayed
    {
        public Component Owner;
        public MethodInfo Method;
        public float TimeLeft;
    }

    /// <summary>
    /// Static, so shared by all worlds, hence the lock in FindMethod. Failed lookups are cached
    /// too, as null.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    // Sums of 1/60 s steps drift from exact decimals; a wait of 0.1 s must end on its sixth frame.
    internal const float TimeEpsilon = 1e-4f;

    private readonly World world;
    private readonly List<Delayed> delayed = new(32);
    private readonly List<Coroutine> running = new(32);
    private int tickCount;

    internal Scheduler(World world) => this.world = world;

    public int PendingDelayedCalls => delayed.Count;
    public int RunningSequences => running.Count;

    public void Invoke(Component owner, string method, float seconds)
    {
        var m = FindMethod(owner.GetType(), method)
            ?? throw new MissingMethodException(owner.GetType().Name, method);
        delayed.Add(new Delayed { Owner = owner, Method = m, TimeLeft = seconds });
        world.Changes++;
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out var m)) return m;
            m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            MethodCache[(type, name)] = m;
            return m;
        }
    }

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // A sequence refused here comes back already ended, and none of its body has run.
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            co.IsRunning = false;
            return co;
        }
        running.Add(co);
        // The first pass runs at once, as far as its first wait.
        Advance(co);
        return co;
    }

    /// <summary>
    /// Ends the owner's sequences only; its delayed calls stay queued.
    /// </summary>
    public void StopAll(Component owner)
    {
        foreach (var co in running)
            if (co.Owner == owner) co.IsRunning = false;
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var co in running)
            if (co.Owner.GameObject == go) co.IsRunning = false;
    }

    internal void Tick(float scaledDt, float unscaledDt)
    {
        tickCount++;
        // Delayed calls: only those that existed when this tick began run in it.
        var n = delayed.Count;
        // All timers count down before any call runs, so a method called below sees the others
        // already updated. Delayed is a struct, so the changed copy must be written back.
        for (var i = 0; i < n && i < delayed.Count; i++)
        {
            var d = delayed[i];
            if (d.Owner.IsDestroyed || d.Owner.GameObject.IsDestroyed) continue;
            d.TimeLeft -= scaledDt;
            delayed[i] = d;
        }
        // n shrinks with each removal, which keeps calls queued during this loop out of it; the
        // Count test covers a called method that empties the list.
        for (var i = 0; i < n && i < delayed.Count; i++)
        {
            var d = delayed[i];
            if (d.Owner.IsDestroyed || d.Owner.GameObject.IsDestroyed)
            {
                delayed.RemoveAt(i); i--; n--;
                continue;
            }
            if (d.TimeLeft > TimeEpsilon) continue;
            // Removed before the call, so a method may queue itself again: the new entry lands
            // past n and waits for a later tick.
            delayed.RemoveAt(i); i--; n--;
            world.Changes++;
            try { d.Method.Invoke(d.Owner, null); }
            catch (Exception e) { world.ReportException(e, d.Owner); }
        }

        // Sequences started during this loop are appended past count; Start has already given them
        // their first pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsRunning) continue;
            co.WaitLeft -= co.Unscaled ? unscaledDt : scaledDt;
            if (co.WaitLeft > TimeEpsilon) continue;
            Advance(co);
        }
        running.RemoveAll(static c => !c.IsRunning);
    }

    private void Advance(Coroutine co)
    {
        // Checked when a wait ends: an inactive owner ends the sequence for good rather than
        // pausing it.
        if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy)
        {
            co.IsRunning = false;
            return;
        }
        bool more;
        try { more = co.Routine.MoveNext(); }
        catch (Exception e)
        {
            world.ReportException(e, co.Owner);
            more = false;
        }
        if (!more)
        {
            co.IsRunning = false;
            return;
        }
        switch (co.Routine.Current)
        {
            case WaitForSeconds w:
                // Set, not added, so time overshot in the previous wait is dropped.
                co.WaitLeft = w.Seconds;
                co.Unscaled = false;
                break;
            case WaitForSecondsRealtime r:
                co.WaitLeft = r.Seconds;
                co.Unscaled = true;
                break;
            // Any other yielded value, a nested routine included, also just waits for the next
            // tick.
            default:
                co.WaitLeft = 0f; // null: next frame
                co.Unscaled = false;
                break;
        }
    }

    internal void Clear()
    {
        delayed.Clear();
        // Flags are cleared first so that holders of a Coroutine see it as ended.
        foreach (var co in running) co.IsRunning = false;
        running.Clear();
    }

    internal void RemoveDead() => delayed.RemoveAll(static d => d.Owner.IsDestroyed || d.Owner.GameObject.IsDestroyed);
}
