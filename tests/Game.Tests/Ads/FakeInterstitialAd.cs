using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>An interstitial whose readiness the test sets and whose closing the test triggers.</summary>
internal sealed class FakeInterstitialAd(string unitId) : FakeFullScreenAd(unitId), IInterstitialAd
{
    public void Show() => Shows++;
}
