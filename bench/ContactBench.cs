using System.Diagnostics;
using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Bench;

/// <summary>
/// What the trigger contacts cost a step, by collider count: colliders strewn at the density of
/// a busy scene (the area grows with their number), 50 of them moving through the others (as
/// the tweens of the engine's busy scene did), each object handling the entering contact as the
/// recipes do. The cost is a step of that world
/// less a step of the same world without colliders, in steps the JIT has long since optimised.
/// </summary>
internal static class ContactBench
{
    private static readonly int[] Counts = [200, 400, 800, 1600];
    private const int Movers = 50;

    public static void Run(ResultTable table, bool quick)
    {
        var frames = quick ? 150 : 400;
        var rounds = quick ? 3 : 7;
        Warm();
        var cost = new Dictionary<int, double>();
        foreach (var n in Counts)
        {
            var with = Host(n, colliders: true);
            var without = Host(n, colliders: false);
            with.Frames(120);
            without.Frames(120);
            var a = new List<double>();
            var b = new List<double>();
            for (var r = 0; r < rounds; r++)
            {
                a.Add(Time(with, frames));
                b.Add(Time(without, frames));
            }
            cost[n] = Math.Max(0.01, Measure.Median(a) - Measure.Median(b));
            table.Add("4", $"contacts: {n} colliders (a step {Measure.Median(a):0.0} us, without colliders {Measure.Median(b):0.0} us)", $"{cost[n]:0.0} us per step", "", null);
        }
        var ratio = cost[1600] / cost[400];
        table.Add("4", "  1600 colliders against 400", $"{ratio:0.00}x", "at most 4x", ratio <= 4.0);
    }

    // Long enough for the JIT to move the step and the pair test to optimised code.
    private static void Warm()
    {
        var host = Host(400, colliders: true);
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 1500) host.Frames(20);
        Thread.Sleep(200);
        host.Frames(200);
    }

    private static double Time(HeadlessHost host, int frames)
    {
        var clock = Stopwatch.StartNew();
        host.Frames(frames);
        return clock.Elapsed.TotalMilliseconds * 1000 / frames;
    }

    private static HeadlessHost Host(int count, bool colliders)
    {
        var catalogue = new SceneCatalogue().Add(0, "Contacts", w => Build(w, count, colliders));
        var world = new World(catalogue, new Services());
        world.LoadSceneNow(0);
        return new HeadlessHost(world);
    }

    private static void Build(World w, int count, bool colliders)
    {
        var random = new Random(count);
        var side = MathF.Sqrt(count * 0.6f);
        Vector3 Anywhere() => new((float)random.NextDouble() * side, (float)random.NextDouble() * side, 0);
        for (var i = 0; i < count; i++)
        {
            var go = w.CreateObject("thing" + i);
            go.Transform.Position = Anywhere();
            go.AddComponent(new SpriteRenderer { Sprite = "drop", SortingOrder = i % 7 });
            go.AddComponent(new EnterCounter());
            if (colliders) go.AddComponent(new BoxCollider { Size = new Vector2(0.25f + (float)random.NextDouble() * 0.3f, 0.25f + (float)random.NextDouble() * 0.3f) });
            // As in a scene, a few things move (whatever the scene holds) and meet the others on their way.
            if (i < Movers) w.Tweens.Move(go, go.Transform.Position + new Vector3((float)random.NextDouble() * 6f - 3f, (float)random.NextDouble() * 6f - 3f, 0), 30f);
        }
    }

    /// <summary>Handles the entering contact only, as the recipes' triggers do.</summary>
    private sealed class EnterCounter : Component
    {
        public int Entered;

        protected override void OnTriggerEnter(BoxCollider other) => Entered++;
    }
}
