using SnowyKitchen.Game.Autoplay;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// A recipe played by the autoplayer from its first scene, with one wrong move made by hand at
/// the first moment it can be made while the autoplayer's finger is up; the recipe must still end.
/// </summary>
internal static class WrongMoveRun
{
    public static void Finishes(int sceneIndex, int recipe, Func<HeadlessHost, bool> tryMove)
    {
        var log = new MemoryLog();
        var world = GameHost.CreateWorld(new Services { Log = log, Network = new FixedNetworkStatus(true) }, sceneIndex);
        var host = new HeadlessHost(world);
        var run = new AutoplayRun(world, recipe);
        var made = false;
        while (run.BeforeFrame(HeadlessHost.FixedDelta))
        {
            world.Step(HeadlessHost.FixedDelta);
            if (made || run.Player.Held) continue;
            made = tryMove(host);
        }
        Assert.True(made, "the moment for the wrong move never came");
        Assert.True(run.Result!.Completed, run.Result.Line);
        Assert.Empty(log.Errors);
    }
}
