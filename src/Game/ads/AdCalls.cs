using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The one component that talks to the ad networks: it loads every format once the networks are
/// up, reloads each after it has been shown, and shows the primary network first and the
/// fallback when nothing primary is ready. It lives on a scene-0 object kept across scene loads;
/// a later copy removes itself. Scenes reach it through <see cref="KelpAdHandler"/>, except the
/// rewarded offer, which calls <see cref="ShowRewardedAd"/>.
/// </summary>
public sealed class AdCalls : Component, IFallbackInitializationListener, IFallbackLoadListener, IFallbackShowListener
{
    public static Action<Reward>? OnRewardCompleted;
    public static AdCalls? instance;

    public IInterstitialAd? interstitial1;
    public IInterstitialAd? interstitial2;
    public IInterstitialAd? interstitial3;
    public IBannerView? bannerView1;
    public IBannerView? bannerView2;
    public IBannerView? BigBannerView;
    public IRewardedAd? rewardedAd;

    public string FallbackIdAndroid = "";
    public string myRewPlacementId = "Rewarded_Android";
    public string myIntPlacementId = "Interstitial_Android";
    public string Primary_Interstitial_Android = "";
    public string Primary_Interstitial2_Android = "";
    public string Primary_Interstitial3_Android = "";
    public string Primary_Banner_Android1 = "";
    public string Primary_Banner_Android2 = "";
    public string Primary_Big_Banner_Android = "";
    public string Primary_Rewarded_Android = "";
    public AdSizes _bannerType;
    public AdPosition _bannerPosition1 = AdPosition.Top;
    public AdPosition _bannerPosition2 = AdPosition.Bottom;
    public bool TestAds;
    public bool TwoBanners;
    public bool isRewardedAdLoaded;
    public bool isBigBannerLoaded;
    public Action? successAction;
    public Action? failAction;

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

    // ---------------- initialisation ----------------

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

    // ---------------- interstitials ----------------

    public void RequestInterstitial1() => RequestInterstitial(1);
    public void RequestInterstitial2() => RequestInterstitial(2);
    public void RequestInterstitial3() => RequestInterstitial(3);

    private void RequestInterstitial(int n)
    {
        var old = Interstitial(n);
        if (old != null)
        {
            old.Destroy();
            SetInterstitial(n, null);
        }
        Info($"Loading the interstitial ad{n}.");
        PrimaryClient.LoadInterstitial(InterstitialUnit(n), new AdRequestBuilder().Build(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                World.Log.Error($"interstitial ad{n} failed to load an ad with error : {error}");
                return;
            }
            Info($"Interstitial ad{n} loaded with response : {ad.ResponseInfo}");
            SetInterstitial(n, ad);
            ad.OnAdFullScreenContentClosed += () =>
            {
                Info($"Interstitial ad{n} full screen content closed.");
                RequestInterstitial(n);
            };
        });
    }

    private IInterstitialAd? Interstitial(int n) => n switch
    {
        1 => interstitial1,
        2 => interstitial2,
        _ => interstitial3,
    };

    private void SetInterstitial(int n, IInterstitialAd? ad)
    {
        switch (n)
        {
            case 1: interstitial1 = ad; break;
            case 2: interstitial2 = ad; break;
            default: interstitial3 = ad; break;
        }
    }

    private string InterstitialUnit(int n) => n switch
    {
        1 => Primary_Interstitial_Android,
        2 => Primary_Interstitial2_Android,
        _ => Primary_Interstitial3_Android,
    };

    private static bool Ready(IInterstitialAd? ad) => ad != null && ad.CanShowAd();

    /// <summary>A fixed priority, not a rotation: unit 1 whenever it is ready, then 2, then 3, then the fallback.</summary>
    public void showInterstitial()
    {
        try
        {
            if (RemoveAds) return;
            var ready = Ready(interstitial1) ? interstitial1
                : Ready(interstitial2) ? interstitial2
                : Ready(interstitial3) ? interstitial3
                : null;
            if (ready != null)
            {
                ready.Show();
                return;
            }
            if (FallbackClient.IsInitialized)
            {
                FallbackClient.Show(myIntPlacementId, this);
            }
            else
            {
                Info("No Interstital was Loaded");
                loadFallbackInterstitial();
            }
            RequestInterstitial1();
            RequestInterstitial2();
            RequestInterstitial3();
            Info("Primary interstitials were not loaded; requesting all three again");
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
        }
    }

    public void loadFallbackInterstitial() => FallbackClient.Load(myIntPlacementId, this);

    public void showFallbackInterstitial()
    {
        try
        {
            if (RemoveAds) return;
            if (!FallbackClient.IsInitialized) return;
            Info($"Showing the fallback interstitial of game {FallbackIdAndroid}");
            FallbackClient.Show(myIntPlacementId, this);
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
        }
    }

    // ---------------- rewarded ----------------

    public void CreateAndLoadRewardedAd()
    {
        if (rewardedAd != null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        Info("Loading the rewarded ad.");
        PrimaryClient.LoadRewarded(Primary_Rewarded_Android, new AdRequestBuilder().Build(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                World.Log.Error($"Rewarded ad failed to load an ad with error : {error}");
                isRewardedAdLoaded = false;
                return;
            }
            Info($"Rewarded ad loaded with response : {ad.ResponseInfo}");
            rewardedAd = ad;
            isRewardedAdLoaded = true;
            ad.OnAdFullScreenContentClosed += () =>
            {
                CreateAndLoadRewardedAd();
                Info("Rewarded ad full screen content closed.");
            };
        });
    }

    public void ShowRewardedAd(Action? Success, Action? Fail)
    {
        try
        {
            successAction = Success;
            failAction = Fail;
            Info("Adcall Show Rewarded Video Called");
            if (!isRewardedAdLoaded)
            {
                Info("Primary rewarded ad not loaded; trying the fallback rewarded ad");
                if (FallbackClient.IsInitialized)
                {
                    FallbackClient.Show(myRewPlacementId, this);
                    Info("Fallback rewarded ad shown");
                }
                else
                {
                    RunFailAction();
                    CreateAndLoadRewardedAd();
                    Info("Fallback rewarded ad could not be shown: the fallback network is not initialised");
                }
            }
            else if (rewardedAd != null && rewardedAd.CanShowAd())
            {
                rewardedAd.Show(_ =>
                {
                    RunSuccessAction();
                    Info("Rewarded Ad Reward Given");
                });
                Info("Primary rewarded ad shown");
            }
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
            Info("Inside Show Rewarded Exception");
        }
    }

    public void loadFallbackRewarded() => FallbackClient.Load(myRewPlacementId, this);

    public void showFallbackRewarded() => ShowRewardedAd(successAction, failAction);

    // One outcome per show: whichever action runs first clears both, so a late or repeated
    // network callback cannot reward twice or reward and fail the same show.
    private void RunSuccessAction()
    {
        var action = successAction;
        successAction = null;
        failAction = null;
        RunRewardAction(action);
    }

    private void RunFailAction()
    {
        var action = failAction;
        successAction = null;
        failAction = null;
        RunRewardAction(action);
    }

    // The offer that asked may have gone with its scene while the ad was loading or up.
    private void RunRewardAction(Action? action)
    {
        if (action == null) return;
        if (action.Target is Component { IsDestroyed: true } gone)
        {
            Info($"Reward action of {gone.GetType().Name} skipped: its object is gone");
            return;
        }
        try
        {
            action();
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
        }
    }

    // ---------------- banners ----------------

    private AdSize BannerSize => _bannerType == AdSizes.Banner ? AdSize.Banner : AdSize.SmartBanner;

    /// <summary>
    /// A new view replaces the previous one, which is destroyed: otherwise every banner request
    /// (each main-menu start) would leave one more strip on screen that nothing can remove.
    /// </summary>
    public void RequestBanner1()
    {
        Info("Banner Ad 1 Req");
        bannerView1?.Destroy();
        bannerView1 = PrimaryClient.CreateBannerView(Primary_Banner_Android1, BannerSize, _bannerPosition1);
        bannerView1.LoadAd(new AdRequestBuilder().Build());
    }

    public void RequestBanner2()
    {
        Info("Banner Ad 2 Req");
        bannerView2?.Destroy();
        bannerView2 = PrimaryClient.CreateBannerView(Primary_Banner_Android2, BannerSize, _bannerPosition2);
        bannerView2.LoadAd(new AdRequestBuilder().Build());
    }

    public void ShowBanner()
    {
        RequestBanner1();
        if (TwoBanners) RequestBanner2();
    }

    public void RemoveBanner()
    {
        try
        {
            bannerView1?.Destroy();
            bannerView1 = null;
            bannerView2?.Destroy();
            bannerView2 = null;
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
        }
    }

    public void RequestBigBanner()
    {
        Info("Big Banner Ad Req");
        BigBannerView = PrimaryClient.CreateBannerView(Primary_Big_Banner_Android, AdSize.MediumRectangle, AdPosition.BottomLeft);
        BigBannerView.OnBannerAdLoaded += BigBannerAdLoaded;
        BigBannerView.LoadAd(new AdRequestBuilder().Build());
    }

    /// <summary>The big banner waits hidden until a loading screen asks for it.</summary>
    public void BigBannerAdLoaded()
    {
        Info("Big Banner Ad Loaded");
        BigBannerView?.Hide();
        isBigBannerLoaded = true;
    }

    public void showBigBanner()
    {
        if (RemoveAds || !isBigBannerLoaded) return;
        BigBannerView?.Show();
    }

    public void hideBigBanner()
    {
        if (RemoveAds || !isBigBannerLoaded) return;
        BigBannerView?.Hide();
    }

    // ---------------- fallback listener ----------------

    public void OnInitializationComplete()
    {
        loadFallbackInterstitial();
        loadFallbackRewarded();
        Info("Fallback network initialisation complete");
    }

    public void OnInitializationFailed(FallbackError error, string message) =>
        Info($"Fallback network initialisation failed: {error} - {message}");

    public void OnAdLoaded(string placementId) => Info("Fallback OnAdLoaded");

    public void OnAdFailedToLoad(string placementId, FallbackError error, string message) =>
        World.Log.Error($"Fallback OnAdFailedToLoad: {placementId} - {error} - {message}");

    public void OnShowFailure(string placementId, FallbackError error, string message) => Info("Fallback OnShowFailure");

    public void OnShowStart(string placementId) => Info("Fallback OnShowStart");

    public void OnShowClick(string placementId) => Info("Fallback OnShowClick");

    /// <summary>The fallback's rewarded placement rewards however it ended, skipped included.</summary>
    public void OnShowComplete(string placementId, FallbackShowCompletionState state)
    {
        if (placementId == myIntPlacementId)
        {
            loadFallbackInterstitial();
            Info("Fallback interstitial finished; loading it again");
        }
        else if (placementId == myRewPlacementId)
        {
            RunSuccessAction();
            loadFallbackRewarded();
            Info($"Fallback rewarded ad finished ({state}); reward given, loading it again");
        }
        Info("Fallback OnShowComplete");
    }

    private void Info(string line) => World.Log.Info(line);

    internal static void ResetProcess()
    {
        instance = null;
        OnRewardCompleted = null;
    }
}
