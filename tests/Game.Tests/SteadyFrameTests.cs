using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// A frame in which nothing begins or ends (no object, component, tween, call or scene made or
/// gone, no press, no answer from outside) must make no garbage, whatever runs through it:
/// the idle animations, sequences that go on for a while, the autoplayer watching the glove.
/// </summary>
public sealed class SteadyFrameTests
{
    [Fact]
    public void Playing_every_recipe_no_steady_frame_allocates()
    {
        var services = new Services { Random = new SeededRandom(3) };
        var session = new AutoplaySession(() => GameHost.CreateWorld(services), Enumerable.Range(1, RecipeBook.Count).ToArray());
        var allocating = new List<string>();
        var steady = 0;
        while (true)
        {
            var world = session.Current;
            var scene = world.ActiveSceneName;
            var changes = world.Changes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (!session.BeforeFrame(HeadlessHost.FixedDelta)) break;
            var same = session.Current == world;
            world = session.Current;
            world.Step(HeadlessHost.FixedDelta);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!same || world.Changes != changes || world.ActiveSceneName != scene) continue;
            steady++;
            if (bytes > 0 && allocating.Count < 20) allocating.Add($"{scene}, frame {world.FrameCount}: {bytes} B");
        }
        Assert.True(session.AllCompleted);
        Assert.True(steady > 10_000, $"only {steady} steady frames");
        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
    }
}
