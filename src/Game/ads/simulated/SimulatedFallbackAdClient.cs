namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// Stands in for the fallback ad network: placements loaded and shown by id, with this game's
/// own house ads. Offline it neither starts nor fills. A rewarded placement reports skipped when the player skips it and completed
/// when its countdown has run out; an interstitial placement always reports completed. Every
/// listener call runs on the main thread, from this component's Update or from the press that
/// closed the ad.
/// </summary>
public sealed class SimulatedFallbackAdClient : Component, IFallbackAdClient
{
    public SimulatedAdFormat Interstitial = new() { Latency = 0.5f };
    public SimulatedAdFormat Rewarded = new() { Latency = 0.8f };
    public float InitializationLatency = 0.3f;
    /// <summary>The placements the network's own settings mark as rewarded; any other is an interstitial.</summary>
    public string[] RewardedPlacements = ["Rewarded_Android"];
    public float InterstitialCloseDelay = 3f;
    public float RewardedLength = 5f;

    private readonly AdTimers timers = new();
    private readonly HashSet<string> loaded = new();
    private readonly List<FallbackMetaData> metaData = new();
    private bool initializing;

    public bool IsInitialized { get; private set; }
    public bool TestMode { get; private set; }
    public string GameId { get; private set; } = "";
    public IReadOnlyList<FallbackMetaData> MetaData => metaData;

    /// <summary>Listener calls not made yet.</summary>
    public int PendingAnswers => timers.Count;

    public bool IsLoaded(string placementId) => loaded.Contains(placementId);

    protected override void Update()
    {
        // A network's answer is an event of the game, like a press.
        if (timers.Tick(World.UnscaledDeltaTime) > 0) World.Changed();
    }

    public void SetMetaData(FallbackMetaData data) => metaData.Add(data);

    public void Initialize(string gameId, bool testMode, IFallbackInitializationListener listener)
    {
        if (IsInitialized || initializing) return;
        initializing = true;
        GameId = gameId;
        TestMode = testMode;
        World.Log.Info($"Simulated fallback ad network: initialising game {gameId}{(testMode ? " in test mode" : "")}");
        // Asked now, not when the answer is due, as a real network asks its server at once.
        var online = World.Services.Network.IsOnline;
        timers.After(InitializationLatency, () =>
        {
            initializing = false;
            if (string.IsNullOrEmpty(gameId))
            {
                listener.OnInitializationFailed(FallbackError.InvalidArgument, "the game id is empty");
                return;
            }
            // Like the network it stands for, it needs its server to start; offline it stays down.
            if (!online)
            {
                listener.OnInitializationFailed(FallbackError.Internal, SimulatedAdSettings.OfflineError);
                return;
            }
            IsInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, IFallbackLoadListener listener)
    {
        if (!IsInitialized)
        {
            timers.After(0f, () => listener.OnAdFailedToLoad(placementId, FallbackError.NotInitialized, "the network is not initialised"));
            return;
        }
        var format = IsRewarded(placementId) ? Rewarded : Interstitial;
        var (fills, latency, error) = format.Decide(World, fallbackNetwork: true);
        timers.After(latency, () =>
        {
            if (!fills)
            {
                listener.OnAdFailedToLoad(placementId, FallbackError.NoFill, error?.Message ?? SimulatedAdSettings.NoFill);
                return;
            }
            loaded.Add(placementId);
            listener.OnAdLoaded(placementId);
        });
    }

    public void Show(string placementId, IFallbackShowListener listener)
    {
        if (!IsInitialized)
        {
            Fail(placementId, listener, FallbackError.NotInitialized, "the network is not initialised");
            return;
        }
        var screen = AdScreen.Of(World);
        if (screen.FullScreenUp)
        {
            Fail(placementId, listener, FallbackError.AlreadyShowing, "another ad is up");
            return;
        }
        if (!loaded.Remove(placementId))
        {
            Fail(placementId, listener, FallbackError.NotReady, "the placement has not loaded");
            return;
        }
        var rewarded = IsRewarded(placementId);
        screen.OpenFullScreen(new FullScreenAdOverlay
        {
            Kind = rewarded ? FullScreenAdKind.Rewarded : FullScreenAdKind.Interstitial,
            Countdown = rewarded ? RewardedLength : InterstitialCloseDelay,
            Message = screen.NextMessage(),
            TestAd = TestMode,
            Clicked = () => listener.OnShowClick(placementId),
            Closed = completed => listener.OnShowComplete(placementId,
                completed ? FallbackShowCompletionState.Completed : FallbackShowCompletionState.Skipped),
        });
        listener.OnShowStart(placementId);
    }

    // A failed show answers later, as a real network would, never inside the caller's own call.
    private void Fail(string placementId, IFallbackShowListener listener, FallbackError error, string message) =>
        timers.After(0f, () => listener.OnShowFailure(placementId, error, message));

    private bool IsRewarded(string placementId) => Array.IndexOf(RewardedPlacements, placementId) >= 0;
}
