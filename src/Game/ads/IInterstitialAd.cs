namespace SnowyKitchen.Game.Ads;

/// <summary>A loaded primary-network interstitial; it is shown at most once.</summary>
public interface IInterstitialAd
{
    /// <summary>The player closed the ad; game time and input are back by then.</summary>
    event Action? OnAdFullScreenContentClosed;

    string ResponseInfo { get; }

    bool CanShowAd();

    void Show();

    void Destroy();
}
