using SnowyKitchen.Game.Autoplay;

namespace SnowyKitchen.Game.Tests;

/// <summary>The storyboard's moments over a whole demo run of a recipe, watched after every step as a window does.</summary>
public sealed class StoryboardTests
{
    [Fact]
    public void A_demo_run_is_told_by_each_scene_each_new_place_of_the_glove_and_the_end_of_the_serving_table()
    {
        var names = new List<string>();
        string? celebration = null;
        var session = new AutoplaySession(() => GameHost.CreateWorld(new Services { Network = new FixedNetworkStatus(true) }), [4]);
        var board = new Storyboard(session);
        while (session.BeforeFrame(HeadlessHost.FixedDelta))
        {
            var w = session.Current;
            w.Step(HeadlessHost.FixedDelta);
            if (board.Observe(w) is not { } name) continue;
            names.Add(name);
            if (w.Find("NextScene") is { ActiveInHierarchy: true }) celebration = name;
        }

        Assert.True(session.AllCompleted);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(["04-MainMenu-00", "04-Selection-00"], names.Take(2));
        Assert.Equal("04-Selection-01", names[^1]);
        foreach (var scene in new[] { "XmasTreeRadishSalad", "Loading" })
            Assert.Contains($"04-{scene}-00", names);
        // The radish salad has many steps, each shown by the glove somewhere new.
        var steps = names.Count(n => n.StartsWith("04-XmasTreeRadishSalad-", StringComparison.Ordinal));
        Assert.InRange(steps, 15, 200);
        // The recipe's last picture is its celebration, with the way on shown (the glove on it).
        var last = names.FindLastIndex(n => n.StartsWith("04-XmasTreeRadishSalad-", StringComparison.Ordinal));
        Assert.Equal(names[last], celebration);
        Assert.Equal("04-Loading-00", names[last + 1]);
    }
}
