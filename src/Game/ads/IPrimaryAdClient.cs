namespace SnowyKitchen.Game.Ads;

/// <summary>
/// What the ad manager needs of its primary ad network. A client may answer on any thread,
/// except <see cref="RunOnMainThread"/> and the reward callback, which run on the main thread.
/// </summary>
public interface IPrimaryAdClient
{
    PrimaryTestUnits TestUnits { get; }

    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame.</summary>
    void RunOnMainThread(Action action);

    /// <summary>Loads an interstitial; the callback gets the ad, or null and the error.</summary>
    void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    /// <summary>Loads a rewarded ad; the callback gets the ad, or null and the error.</summary>
    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position);
}
