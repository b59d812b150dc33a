namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>A loaded interstitial of the simulated primary network.</summary>
public sealed class SimulatedInterstitialAd : SimulatedFullScreenAd, IInterstitialAd
{
    internal SimulatedInterstitialAd(SimulatedPrimaryAdClient client, string unitId) : base(client, unitId)
    {
    }

    public void Show() => Open(FullScreenAdKind.Interstitial, null);
}
