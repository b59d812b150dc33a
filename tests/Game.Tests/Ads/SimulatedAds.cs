using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Ads;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>
/// Worlds over the game's own ad objects of scene 0 and its simulated networks: scene 0
/// "MainMenu" holds them (plus what a test adds), scene 1 "Loading" is what a test makes it.
/// Online unless a test says otherwise, since offline nothing fills.
/// </summary>
internal static class SimulatedAds
{
    public static HeadlessHost Host(Action<World>? scene0 = null, Action<World>? scene1 = null, string? dataDirectory = null, Action<World>? beforeAds = null, bool online = true)
    {
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue()
            .Add(0, "MainMenu", w =>
            {
                beforeAds?.Invoke(w);
                AdObjects.Build(w);
                scene0?.Invoke(w);
            })
            .Add(1, "Loading", w => scene1?.Invoke(w));
        var world = new World(catalogue, new Services { DataDirectory = dataDirectory, Network = new FixedNetworkStatus(online) });
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.Frame();
        return host;
    }

    public static SimulatedPrimaryAdClient Primary => AdCalls.instance!.GetComponent<SimulatedPrimaryAdClient>()!;
    public static SimulatedFallbackAdClient Fallback => AdCalls.instance!.GetComponent<SimulatedFallbackAdClient>()!;

    /// <summary>Initialises through the facade and runs until both networks have answered everything.</summary>
    public static HeadlessHost Initialised(this HeadlessHost host)
    {
        KelpAdHandler.initializeSDK(true);
        // Offline the fallback network answers that it cannot start.
        var online = host.World.Services.Network.IsOnline;
        var settled = host.RunUntil(() => Primary.PendingAnswers == 0 && (Fallback.IsInitialized || !online) && Fallback.PendingAnswers == 0, 10f);
        Assert.True(settled, "the simulated networks did not settle");
        return host;
    }

    public static int OnScreen(this HeadlessHost host, string name) =>
        host.World.Objects.Count(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);

    public static void Tap(this HeadlessHost host, GameObject uiObject) => host.Tap(host.PointOf(uiObject));

    public static int Count(this HeadlessHost host, string line) => ((MemoryLog)host.World.Log).Lines.Count(l => l == line);
}
