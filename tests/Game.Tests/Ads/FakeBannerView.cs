/*
 * Acts as a banner that loads at once: LoadAd raises the loaded event before returning, and
 * Destroy just sets a flag.
 */
using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Tests.Ads;

internal sealed class FakeBannerView(string unitId) : IBannerView
{
    public string UnitId { get; } = unitId;
    public bool Destroyed { get; private set; }

    public event Action? OnBannerAdLoaded;

    public void LoadAd(AdRequest request) => OnBannerAdLoaded?.Invoke();

    public void Show() { }

    public void Hide() { }

    public void Destroy() => Destroyed = true;
}
