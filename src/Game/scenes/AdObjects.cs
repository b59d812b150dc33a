using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// The ad objects of scene 0: the ad manager with the two simulated networks it talks to, and
/// the analytics set-up. Built first in the scene, so the ad manager is live before the main
/// menu starts. The defaults make every format fill within a second.
/// </summary>
public static class AdObjects
{
    public static void Build(World w)
    {
        var ads = w.CreateObject("AdCalls");
        ads.AddComponent(new SimulatedPrimaryAdClient
        {
            Interstitial = new SimulatedAdFormat { FillRate = 1f, Latency = 0.5f },
            Rewarded = new SimulatedAdFormat { FillRate = 1f, Latency = 1f },
            Banner = new SimulatedAdFormat { FillRate = 1f, Latency = 0.4f },
            BigBanner = new SimulatedAdFormat { FillRate = 1f, Latency = 0.6f },
            InitializationLatency = 0.2f,
            InterstitialCloseDelay = 3f,
            RewardedLength = 5f,
        });
        ads.AddComponent(new SimulatedFallbackAdClient
        {
            Interstitial = new SimulatedAdFormat { FillRate = 1f, Latency = 0.5f },
            Rewarded = new SimulatedAdFormat { FillRate = 1f, Latency = 0.8f },
            InitializationLatency = 0.3f,
            RewardedPlacements = ["Rewarded_Android"],
            InterstitialCloseDelay = 3f,
            RewardedLength = 5f,
        });
        ads.AddComponent(new AdCalls
        {
            FallbackIdAndroid = "5512031",
            myRewPlacementId = "Rewarded_Android",
            myIntPlacementId = "Interstitial_Android",
            Primary_Interstitial_Android = "snowsim/kitchen/interstitial-1",
            Primary_Interstitial2_Android = "snowsim/kitchen/interstitial-2",
            Primary_Interstitial3_Android = "snowsim/kitchen/interstitial-3",
            Primary_Banner_Android1 = "snowsim/kitchen/banner-1",
            Primary_Banner_Android2 = "snowsim/kitchen/banner-2",
            Primary_Big_Banner_Android = "snowsim/kitchen/big-banner",
            Primary_Rewarded_Android = "snowsim/kitchen/rewarded",
            _bannerType = AdSizes.Banner,
            _bannerPosition1 = AdPosition.Top,
            _bannerPosition2 = AdPosition.Bottom,
            TestAds = false,
            TwoBanners = false,
        });
        ads.AddComponent(new AnalyticsInit());
    }
}
