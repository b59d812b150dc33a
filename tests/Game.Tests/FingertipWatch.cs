using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// Watches a game frame by frame as a child would see it. Whenever the glove has stood still on
/// screen long enough for a child to reach for it, a press within <c>reach</c> of its fingertip
/// must land on something that answers; while a thing is carried, the glove must stay on screen,
/// and its fingertip must be where the thing, held as it was picked up, completes its step.
/// </summary>
internal sealed class FingertipWatch(int recipe, float reach)
{
    // A child's eyes and hand take longer than this to follow a glove that has just arrived.
    private const int SettleFrames = 10;
    // Brushing against something on the way parks the glove for a moment; longer leaves a child lost.
    private const int HiddenFramesAllowed = 3;

    private readonly HashSet<string> seen = new();
    private readonly GloveRest glove = new();
    private string scene = "";
    private int stop;
    private GameObject? carried;
    private Vector3 grabOffset;
    private int hiddenWhileCarrying;

    public List<string> Faults { get; } = new();

    public void AfterStep(World world, Vector3 finger)
    {
        if (world.ActiveSceneName != scene)
        {
            scene = world.ActiveSceneName;
            stop = 0;
        }
        glove.Observe(world);
        if (glove.Arrived) stop++;
        var (shown, tip, stillFrames) = (glove.Shown, glove.Tip, glove.StillFrames);

        var owner = world.GestureOwner;
        if (owner != carried)
        {
            carried = owner;
            if (owner != null) grabOffset = owner.Transform.Position - finger;
            hiddenWhileCarrying = 0;
        }
        if (carried != null)
        {
            WatchCarry(world, carried, shown, tip, stillFrames);
            return;
        }
        if (world.PressedButton != null || !shown || stillFrames != SettleFrames) return;
        if (Autoplayer.FindNear(world, tip, reach) == null)
            Fault(world, $"the glove points at ({tip.X:0.00}, {tip.Y:0.00}) and nothing within {reach} of its tip answers a press; {Around(world, tip)}");
    }

    private void WatchCarry(World world, GameObject thing, bool shown, Vector3 tip, int stillFrames)
    {
        if (thing.IsDestroyed) return;
        var checks = new List<IDropCheck>();
        thing.GetComponents(checks);
        var offered = false;
        foreach (var c in checks) offered |= c.Offered;
        if (!offered) return; // dropped: what follows is the step's own animation
        if (!shown)
        {
            foreach (var c in checks)
                if (c.CompletesAt(thing.Transform.Position)) return; // in its goal, working (a rubbing tool)
            if (++hiddenWhileCarrying == HiddenFramesAllowed + 1)
                Fault(world, $"the glove hides while \"{thing.Name}\" is carried at ({thing.Transform.Position.X:0.00}, {thing.Transform.Position.Y:0.00}) and has not reached its goal; it touches {Touching(thing)}");
            return;
        }
        if (stillFrames != SettleFrames) return;
        var at = tip + grabOffset;
        foreach (var c in checks)
            if (c.CompletesAt(at)) return;
        Fault(world, $"carrying \"{thing.Name}\" (held {grabOffset.X:0.00}, {grabOffset.Y:0.00} from the finger), the glove's tip at ({tip.X:0.00}, {tip.Y:0.00}) is not where it completes its step; {Around(world, tip)}");
    }

    private void Fault(World world, string what)
    {
        var line = $"recipe {recipe}, {world.ActiveSceneName}, glove stop {stop}: {what}";
        if (seen.Add($"{world.ActiveSceneName}/{stop}/{what[..Math.Min(40, what.Length)]}")) Faults.Add(line);
    }

    private static string Touching(GameObject thing)
    {
        var own = thing.GetComponent<BoxCollider>();
        if (own == null) return "nothing (it has no box)";
        var (min, max) = own.WorldBounds;
        var names = new List<string>();
        foreach (var col in thing.World.Colliders)
        {
            if (col == own || !col.Enabled || col.IsDestroyed || !col.GameObject.ActiveInHierarchy) continue;
            var (a, b) = col.WorldBounds;
            if (min.X <= b.X && max.X >= a.X && min.Y <= b.Y && max.Y >= a.Y) names.Add($"\"{col.GameObject.Name}\"");
        }
        return names.Count == 0 ? "nothing" : string.Join(", ", names);
    }

    /// <summary>What lies under the tip (every box there, top first) and the nearest thing that would answer.</summary>
    private static string Around(World world, Vector3 tip)
    {
        var under = new List<(int Order, string Name)>();
        foreach (var col in world.Colliders)
            if (col.Enabled && !col.IsDestroyed && col.GameObject.ActiveInHierarchy && col.Contains(tip))
                under.Add((col.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0, col.GameObject.Name));
        under.Sort((a, b) => b.Order.CompareTo(a.Order));
        var nearest = "";
        for (var r = 0.1f; r <= 3f; r += 0.1f)
            if (Autoplayer.FindNear(world, tip, r) is { } p)
            {
                var (target, button) = world.ProbePointer(p);
                nearest = $"; the nearest thing that answers is \"{target?.Name ?? button?.GameObject.Name}\", {r:0.0} away at ({p.X:0.00}, {p.Y:0.00})";
                break;
            }
        return (under.Count == 0 ? "under the tip: no box" : "under the tip: " + string.Join(", ", under.Select(u => $"\"{u.Name}\""))) + nearest;
    }
}
