/*
 * Shows itself through the client's full-screen overlay and uses two flags, Shown and Destroyed,
 * to make sure it is shown at most once.
 */
namespace SnowyKitchen.Game;

/// <summary>A loaded interstitial of the simulated primary network.</summary>
public sealed class SimulatedInterstitialAd : IInterstitialAd
{
    private readonly SimulatedPrimaryAdClient client;

    internal SimulatedInterstitialAd(SimulatedPrimaryAdClient client, string unitId)
    {
        this.client = client;
        UnitId = unitId;
    }

    public event Action? OnAdFullScreenContentClosed;

    public string UnitId { get; }
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }
    public string ResponseInfo => $"house ad for {UnitId}";

    public bool CanShowAd() => !Shown && !Destroyed;

    public void Show()
    {
        if (!CanShowAd()) return;
        var overlay = client.OpenFullScreen(FullScreenAdKind.Interstitial, UnitId, null, _ => OnAdFullScreenContentClosed?.Invoke());
        // A null overlay means nothing was opened, so the ad stays unused and can be shown later.
        if (overlay != null) Shown = true;
    }

    /// <summary>
    /// Only bars later shows; it does not close an overlay that is already up.
    /// </summary>
    public void Destroy() => Destroyed = true;
}
