using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public sealed class SceneNamesTests
{
    // The window makes ahead only the art of the scenes said to follow: a scene entered from
    // anywhere else would be entered with its art still to make.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Every_scene_the_autoplayer_enters_was_said_to_follow_the_one_before(int recipe)
    {
        var services = new Services { Log = new MemoryLog(), Network = new FixedNetworkStatus(false) };
        var steps = new List<string>();
        int[]? said = null;
        var from = -1;
        void Entered(World w)
        {
            var here = w.ActiveSceneIndex;
            if (said != null && !said.Contains(here)) steps.Add($"{from} -> {here} (said: {string.Join(", ", said)})");
            from = here;
            said = SceneNames.MayFollow(here);
        }
        World NewGame()
        {
            var w = GameHost.CreateWorld(services);
            w.SceneLoaded += Entered;
            Entered(w);
            return w;
        }

        var result = AutoplayRun.RunHeadless(NewGame, recipe);
        Assert.True(result.Completed, result.Line);
        Assert.Empty(steps);
    }
}
