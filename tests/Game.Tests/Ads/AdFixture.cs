using SnowyKitchen.Game.Ads;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>
/// A world whose scene 0 holds the ad manager over fake networks (which answer at once), and
/// an empty scene 1 to leave to. The ids are short so that the tests read as the design does.
/// </summary>
internal sealed class AdFixture
{
    public const string Menu = "MainMenu";

    private AdFixture(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public AdCalls Ads => AdCalls.instance!;
    public FakePrimaryAdClient Primary => Ads.GetComponent<FakePrimaryAdClient>()!;
    public FakeFallbackAdClient Fallback => Ads.GetComponent<FakeFallbackAdClient>()!;
    public MemoryLog Log => (MemoryLog)World.Log;

    public int Count(string line) => Log.Lines.Count(l => l == line);

    public FakeInterstitialAd Unit(int n) => (FakeInterstitialAd)(n switch
    {
        1 => Ads.interstitial1,
        2 => Ads.interstitial2,
        _ => Ads.interstitial3,
    })!;

    public static AdFixture Create(Action<AdCalls>? configure = null, IPreferences? preferences = null)
    {
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue()
            .Add(0, Menu, w => Build(w, configure))
            .Add(1, "Selection", _ => { });
        var world = new World(catalogue, new Services { Preferences = preferences ?? new MemoryPreferences() });
        world.LoadSceneNow(0);
        var fixture = new AdFixture(new HeadlessHost(world));
        fixture.Host.Frame();
        return fixture;
    }

    private static void Build(World w, Action<AdCalls>? configure)
    {
        var go = w.CreateObject("AdCalls");
        go.AddComponent(new FakePrimaryAdClient());
        go.AddComponent(new FakeFallbackAdClient());
        var ads = new AdCalls
        {
            FallbackIdAndroid = "game-7",
            Primary_Interstitial_Android = "int-1",
            Primary_Interstitial2_Android = "int-2",
            Primary_Interstitial3_Android = "int-3",
            Primary_Banner_Android1 = "banner-1",
            Primary_Banner_Android2 = "banner-2",
            Primary_Big_Banner_Android = "big",
            Primary_Rewarded_Android = "rew",
        };
        configure?.Invoke(ads);
        go.AddComponent(ads);
        go.AddComponent(new AnalyticsInit());
    }

    /// <summary>Initialises through the facade and runs the frame in which the networks' answers are taken up.</summary>
    public AdFixture Initialised()
    {
        KelpAdHandler.initializeSDK(true);
        Host.Frame();
        return this;
    }
}
