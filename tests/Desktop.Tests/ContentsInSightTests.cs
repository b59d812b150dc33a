/*
 * Autoplay runs one recipe per theory case in a headless world, and a SightWatch examines that
 * world after each step. The case fails if the watch collected any fault along the way.
 */
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Shell;
using SnowyKitchen.Game;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>Every recipe played through: whatever the child puts in stays in sight, at least half of it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ContentsInSightTests
{
    public static TheoryData<int> Recipes()
    {
        var data = new TheoryData<int>();
        for (var r = 1; r <= RecipeBook.Count; r++) data.Add(r);
        return data;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void What_the_child_puts_in_stays_at_least_half_visible(int recipe)
    {
        var assets = AssetFolder.Find(AppContext.BaseDirectory)!;
        using var library = new SvgSpriteLibrary(assets.Sprites);
        var watch = new SightWatch(recipe, new AlphaMasks(library, 12f));
        var session = new AutoplaySession(() => GameHost.CreateWorld(new Services { Network = new FixedNetworkStatus(true) }), [recipe]);
        // BeforeFrame comes ahead of the step and decides whether there is another one; the watch
        // comes after it, so it judges the positions that step left behind.
        while (session.BeforeFrame(HeadlessHost.FixedDelta))
        {
            session.Current.Step(HeadlessHost.FixedDelta);
            watch.AfterStep(session.Current);
        }
        Assert.True(watch.Faults.Count == 0, string.Join("\n", watch.Faults) + "\nlooked at: " + string.Join("; ", watch.Seen));
        // An empty fault list proves nothing if the watch never examined a drop, so such a run
        // fails here.
        Assert.True(watch.Looked > 0, "no drop was looked at");
    }
}
