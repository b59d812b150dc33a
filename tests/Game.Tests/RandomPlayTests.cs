using System.Diagnostics;
using SnowyKitchen.Game.Autoplay;
using Xunit.Abstractions;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// Random play over every built recipe: many seeded runs of wrong moves (taps, drags anywhere,
/// holds, Escape) in bursts while the autoplayer plays, each of which must still finish the recipe
/// with nothing thrown. SNOWY_RANDOM_PLAY_SEEDS sets how many seeds each recipe gets.
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int Gestures = 120;

    private static int SeedsPerRecipe =>
        int.TryParse(Environment.GetEnvironmentVariable("SNOWY_RANDOM_PLAY_SEEDS"), out var n) && n > 0 ? n : 60;

    /// <summary>Long runs that once got stuck, each kept as it was found.</summary>
    [Theory]
    [InlineData(1, 13, 2000)] // stray taps on the serving table's slid-away grids; the same category picked forever
    [InlineData(7, 246, 120)] // the rolling pin picked up again while rolling: the glove stayed over the dough after it was done
    [InlineData(7, 1, 10000)] // over an hour of random play by itself, taken for an autoplayer going round
    public void Runs_that_once_got_stuck_now_finish(int recipe, int seed, int gestures)
    {
        var log = new MemoryLog();
        var services = new Services { Log = log, Network = new FixedNetworkStatus(true), Random = new SeededRandom(seed) };
        var session = new AutoplaySession(() => GameHost.CreateWorld(services), [recipe], _ => new Monkey(seed, gestures));
        session.RunHeadless();
        Assert.True(session.Results[0].Completed, session.Results[0].Line);
        Assert.DoesNotContain(log.Errors, e => e.StartsWith("exception"));
    }

    [Theory]
    [MemberData(nameof(InViewTests.Recipes), MemberType = typeof(InViewTests))]
    public void Random_wrong_moves_never_keep_a_recipe_from_being_finished(int recipe)
    {
        var failures = new List<string>();
        var clock = Stopwatch.StartNew();
        for (var seed = 1; seed <= SeedsPerRecipe; seed++)
        {
            var log = new MemoryLog();
            var services = new Services { Log = log, Network = new FixedNetworkStatus(true), Random = new SeededRandom(seed) };
            var s = seed;
            var session = new AutoplaySession(() => GameHost.CreateWorld(services), [recipe], _ => new Monkey(s, Gestures));
            session.RunHeadless();
            var result = session.Results[0];
            if (!result.Completed) failures.Add(result.Line);
            foreach (var e in log.Errors)
                if (e.StartsWith("exception")) failures.Add($"seed {seed}: {e.Split('\n')[0]}");
        }
        output.WriteLine($"recipe {recipe}: {SeedsPerRecipe} seeds x {Gestures} gestures in {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
