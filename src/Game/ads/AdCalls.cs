namespace SnowyKitchen.Game.Ads;

/// <summary>
/// The one component that talks to the ad networks: it loads every format once the networks are
/// up, reloads each after it has been shown, and shows the primary network first and the
/// fallback when nothing primary is ready. It lives on a scene-0 object kept across scene loads;
/// a later copy removes itself. Scenes reach it through <see cref="KelpAdHandler"/>, except the
/// rewarded offer, which calls <see cref="ShowRewardedAd"/>. Each advert format has its own
/// file (interstitials, rewarded, banners) and the fallback network's listener another.
/// </summary>
public sealed partial class AdCalls : Component, IFallbackInitializationListener, IFallbackLoadListener, IFallbackShowListener
{
    public static Action<Reward>? OnRewardCompleted;
    public static AdCalls? instance;

    public string FallbackIdAndroid = "";
    public bool TestAds;

    /// <summary>The network clients; taken from this object's components unless the scene data sets them.</summary>
    public IPrimaryAdClient PrimaryClient { get; set; } = null!;
    public IFallbackAdClient FallbackClient { get; set; } = null!;

    private bool RemoveAds => RemoveAdsFlag.IsSet(World.Services.Preferences);

    protected override void Awake()
    {
        if (!PersistentCopy.KeepFirst(ref instance, this)) return;
        PrimaryClient ??= GetComponent<IPrimaryAdClient>()
            ?? throw new InvalidOperationException("AdCalls needs a primary ad client on its object");
        FallbackClient ??= GetComponent<IFallbackAdClient>()
            ?? throw new InvalidOperationException("AdCalls needs a fallback ad client on its object");
        KeepBannerRoom();
        // The first live ad manager is as close to "the application has started" as the engine gets.
        KelpAdHandler.RunOnStart(World);
    }

    protected override void Start()
    {
        if (!TestAds) return;
        var test = PrimaryClient.TestUnits;
        Primary_Interstitial_Android = test.Interstitial;
        Primary_Interstitial2_Android = test.Interstitial;
        Primary_Interstitial3_Android = test.Interstitial;
        Primary_Banner_Android1 = test.Banner;
        Primary_Banner_Android2 = test.Banner;
        Primary_Big_Banner_Android = test.Banner;
        Primary_Rewarded_Android = test.Rewarded;
    }

    public void initializeSDK()
    {
        if (RemoveAds) return;
        PrimaryClient.Initialize(initComplete);
        FallbackClient.Initialize(FallbackIdAndroid, TestAds, this);
    }

    /// <summary>The primary network may call this from any thread, so the requests go through its main-thread queue.</summary>
    public void initComplete(InitializationStatus status)
    {
        PrimaryClient.RunOnMainThread(() =>
        {
            CreateAndLoadRewardedAd();
            if (RemoveAds) return;
            RequestInterstitial1();
            RequestInterstitial2();
            RequestInterstitial3();
            RequestBanner1();
            RequestBigBanner();
            if (TwoBanners) RequestBanner2();
        });
    }

    private void Info(string line) => World.Log.Info(line);

    internal static void ResetProcess()
    {
        instance = null;
        OnRewardCompleted = null;
    }
}
