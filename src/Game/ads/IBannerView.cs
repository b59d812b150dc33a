namespace SnowyKitchen.Game.Ads;

/// <summary>
/// A primary-network banner view: it appears by itself once it has loaded, unless it was
/// hidden; <see cref="Show"/> and <see cref="Hide"/> toggle it afterwards.
/// </summary>
public interface IBannerView
{
    event Action? OnBannerAdLoaded;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
