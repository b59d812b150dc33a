using System.Numerics;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>
/// Every recipe played through: a thing that waits out of the view, or has been put away, waits
/// wholly out of it. One left standing with a sliver inside shows as a stray arc at the view's
/// edge, which a parent takes for a fault of the picture.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ParkedOutOfSightTests
{
    /// <summary>Less than this share of a thing's width (or height) inside the view is a sliver.</summary>
    private const float Sliver = 0.3f;
    /// <summary>Looked at every so many frames; one seen still on this many looks is standing, not passing.</summary>
    private const int LookEvery = 10;
    private const int StillLooks = 6;

    public static TheoryData<int> Recipes() => ContentsInSightTests.Recipes();

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Nothing_stands_at_the_view_s_edge_with_only_a_sliver_inside(int recipe)
    {
        var assets = AssetFolder.Find(AppContext.BaseDirectory)!;
        using var library = new SvgSpriteLibrary(assets.Sprites);
        var sizes = new Dictionary<string, Vector2>();
        var still = new Dictionary<GameObject, (Vector3 At, int Looks)>();
        var faults = new SortedSet<string>();
        var session = new AutoplaySession(() => GameHost.CreateWorld(new Services { Network = new FixedNetworkStatus(true) }), [recipe]);
        var frame = 0;
        while (session.BeforeFrame(HeadlessHost.FixedDelta))
        {
            var world = session.Current;
            world.Step(HeadlessHost.FixedDelta);
            if (frame++ % LookEvery != 0) continue;
            foreach (var go in world.Objects)
            {
                if (!IsSliver(world.Camera, go, library, sizes))
                {
                    still.Remove(go);
                    continue;
                }
                var at = go.Transform.Position;
                var looks = still.TryGetValue(go, out var seen) && Vector3.Distance(seen.At, at) < 0.001f ? seen.Looks + 1 : 0;
                still[go] = (at, looks);
                if (looks == StillLooks) faults.Add($"{world.ActiveSceneName}: \"{go.Name}\" stands at {at.X:0.00}, {at.Y:0.00} with a sliver in view");
            }
        }
        Assert.True(session.AllCompleted, string.Join(" | ", session.Results.Select(r => r.Line)));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool IsSliver(Camera camera, GameObject go, SvgSpriteLibrary library, Dictionary<string, Vector2> sizes)
    {
        if (!go.ActiveInHierarchy || go.GetComponent<SpriteRenderer>() is not { Enabled: true, Sprite: { } sprite } sr || sr.Color.A <= 0.05f)
            return false;
        if (!sizes.TryGetValue(sprite, out var size))
            sizes[sprite] = size = library.Info(sprite).Size;
        var scale = go.Transform.LossyScale;
        var extent = new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
        var p = go.Transform.Position;
        var min = new Vector2(p.X, p.Y) - extent * sr.Pivot;
        var max = min + extent;
        var half = new Vector2(camera.ViewWidth, camera.ViewHeight) / 2f;
        var view = new Vector2(camera.Position.X, camera.Position.Y);
        var inside = Vector2.Min(max, view + half) - Vector2.Max(min, view - half);
        if (inside.X <= 0f || inside.Y <= 0f) return false;
        return inside.X < Sliver * extent.X || inside.Y < Sliver * extent.Y;
    }
}
