using System.Numerics;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>
/// Watches a game frame by frame for what the child puts in: each thing whose drop completed its
/// step, with everything it held at that moment (the pieces a board or a knife hands over to a
/// bowl), is looked at once the glove has come to rest again (the step's own animation is over),
/// and must then be at least half visible, not drawn over by what the world draws after it. What
/// has left the view or gone by then was used up, or became something else.
/// </summary>
internal sealed class SightWatch(int recipe, AlphaMasks masks)
{
    private const int SettleFrames = 10;
    private const float MustShow = 0.5f;

    private readonly List<List<GameObject>> placed = new();
    private readonly List<GameObject> carriedThings = new();
    private readonly HashSet<string> seen = new();
    private GameObject? carried;
    private readonly GloveRest glove = new();
    private string scene = "";

    public List<string> Faults { get; } = new();
    public int Looked { get; private set; }
    public List<string> Seen { get; } = new();

    public void AfterStep(World world)
    {
        if (world.ActiveSceneName != scene)
        {
            scene = world.ActiveSceneName;
            placed.Clear();
            carried = null;
        }
        // A thing carried a frame ago that is no longer offered has had its drop taken: it and what
        // it held then (noted while it was carried, before the drop handed anything over).
        if (carried != null && !carried.IsDestroyed && !Offered(carried)) placed.Add([.. carriedThings]);
        carried = world.GestureOwner is { } owner && Offered(owner) ? owner : null;
        carriedThings.Clear();
        if (carried != null) Collect(carried.Transform, carriedThings);

        glove.Observe(world);
        if (glove.StillFrames != SettleFrames || placed.Count == 0) return;
        foreach (var thing in placed) Look(world, thing);
        placed.Clear();
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        into.Add(t.GameObject);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    private static bool Offered(GameObject go)
    {
        var checks = new List<IDropCheck>();
        go.GetComponents(checks);
        foreach (var c in checks)
            if (c.Offered) return true;
        return false;
    }

    private void Look(World world, List<GameObject> things)
    {
        var thing = things[0];
        var own = new List<SpriteRenderer>();
        foreach (var go in things)
            if (!go.IsDestroyed && go.GetComponent<SpriteRenderer>() is { } sr && Drawn(sr)) own.Add(sr);
        if (own.Count == 0) return;
        var renderers = world.Renderers;
        int total = 0, hidden = 0;
        string? coveredBy = null;
        foreach (var r in own)
        {
            foreach (var p in masks.OpaquePoints(r))
            {
                if (!world.Camera.IsInView(new Vector3(p, 0))) continue;
                total++;
                for (var i = 0; i < renderers.Count; i++)
                {
                    var other = renderers[i];
                    if (own.Contains(other) || other.GameObject.Name == HintPointer.ObjectName || !Drawn(other) || !DrawnAfter(other, r) || !masks.Covers(other, p)) continue;
                    hidden++;
                    coveredBy ??= other.GameObject.Name;
                    break;
                }
            }
        }
        if (total == 0) return; // gone from the view: used up
        Looked++;
        var visible = 1f - hidden / (float)total;
        Seen.Add($"{scene} {thing.Name} {visible:P0} {coveredBy}");
        if (visible >= MustShow) return;
        if (seen.Add(scene + "/" + thing.Name))
            Faults.Add($"recipe {recipe}, {scene}: \"{thing.Name}\" put in at ({thing.Transform.Position.X:0.00}, {thing.Transform.Position.Y:0.00}) shows only {visible:P0}; drawn over by \"{coveredBy}\" and others");
    }

    private static bool Drawn(SpriteRenderer r) =>
        r.IsActiveAndEnabled && r.CurrentSprite != null && r.Color.A * r.AnimAlpha > 0.05f;

    // The renderer's own order: sorting order, then the object made later on top.
    private static bool DrawnAfter(SpriteRenderer a, SpriteRenderer b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder : a.GameObject.Id > b.GameObject.Id;
}
