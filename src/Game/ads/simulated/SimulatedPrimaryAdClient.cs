namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// Stands in for the primary ad network: every format fills with this game's own house ads,
/// after a latency and with a fill rate set in the scene data. Every answer, and every
/// callback posted to the main thread, runs from this component's Update, so a headless test
/// steps them frame by frame. It lives on the ad manager's object and so for the whole process.
/// </summary>
public sealed class SimulatedPrimaryAdClient : Component, IPrimaryAdClient
{
    public const string TestUnitPrefix = "snowsim-test/";

    public static readonly PrimaryTestUnits Tests = new(
        TestUnitPrefix + "interstitial",
        TestUnitPrefix + "banner",
        TestUnitPrefix + "rewarded");

    public SimulatedAdFormat Interstitial = new() { Latency = 0.5f };
    public SimulatedAdFormat Rewarded = new() { Latency = 1f };
    public SimulatedAdFormat Banner = new() { Latency = 0.4f };
    public SimulatedAdFormat BigBanner = new() { Latency = 0.6f };
    public float InitializationLatency = 0.2f;
    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseDelay = 3f;
    /// <summary>Real seconds a rewarded ad runs before it rewards.</summary>
    public float RewardedLength = 5f;

    private readonly AdTimers timers = new();
    private readonly MainThreadDispatcher dispatcher = new();

    public PrimaryTestUnits TestUnits => Tests;
    public bool IsInitialized { get; private set; }

    /// <summary>Answers not given yet: loads, initialisation and callbacks waiting for the main thread.</summary>
    public int PendingAnswers => timers.Count + dispatcher.Pending;

    internal AdScreen Screen => AdScreen.Of(World);

    protected override void Update()
    {
        // A network's answer is an event of the game, like a press.
        if (timers.Tick(World.UnscaledDeltaTime) + dispatcher.RunDue(World.FrameCount) > 0) World.Changed();
    }

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        World.Log.Info("Simulated primary ad network: initialising");
        timers.After(InitializationLatency, () =>
        {
            IsInitialized = true;
            onComplete(new InitializationStatus(true, "simulated house-ad network"));
        });
    }

    public void RunOnMainThread(Action action) => dispatcher.Post(action, World.FrameCount);

    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        var (fills, latency, error) = Interstitial.Decide(World, fallbackNetwork: false);
        timers.After(latency, () => onLoaded(fills ? new SimulatedInterstitialAd(this, unitId) : null, error));
    }

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
        var (fills, latency, error) = Rewarded.Decide(World, fallbackNetwork: false);
        timers.After(latency, () => onLoaded(fills ? new SimulatedRewardedAd(this, unitId) : null, error));
    }

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position) =>
        new SimulatedBannerView(this, unitId, size, position);

    internal void LoadBanner(SimulatedBannerView view, Action<AdError?> answered)
    {
        var format = view.Size == AdSize.MediumRectangle ? BigBanner : Banner;
        var (_, latency, error) = format.Decide(World, fallbackNetwork: false);
        timers.After(latency, () => answered(error));
    }

    internal static bool IsTestUnit(string unitId) => unitId.StartsWith(TestUnitPrefix, StringComparison.Ordinal);

    /// <summary>Puts a full-screen ad up; null when another one is up already.</summary>
    internal FullScreenAdOverlay? OpenFullScreen(FullScreenAdKind kind, string unitId, Action? earned, Action<bool> closed)
    {
        var screen = Screen;
        if (screen.FullScreenUp)
        {
            World.Log.Info($"Simulated primary ad network: {unitId} not shown, another full-screen ad is up");
            return null;
        }
        return screen.OpenFullScreen(new FullScreenAdOverlay
        {
            Kind = kind,
            Countdown = kind == FullScreenAdKind.Rewarded ? RewardedLength : InterstitialCloseDelay,
            Message = screen.NextMessage(),
            TestAd = IsTestUnit(unitId),
            Earned = earned,
            Closed = closed,
        });
    }
}
