/*
 * Lets a loaded ad go up once: Open asks the client for an overlay and counts the ad as shown only
 * when it gets one.
 */
namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>What the simulated network's interstitial and rewarded ads share: one show per load, then the closed event.</summary>
public abstract class SimulatedFullScreenAd
{
    private readonly SimulatedPrimaryAdClient client;

    private protected SimulatedFullScreenAd(SimulatedPrimaryAdClient client, string unitId)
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

    public void Destroy() => Destroyed = true;

    private protected void Open(FullScreenAdKind kind, Action? earned)
    {
        if (!CanShowAd()) return;
        // The closed event ignores whether the ad ran to its end; a reward is reported only
        // through the earned callback.
        var overlay = client.OpenFullScreen(kind, UnitId, earned, _ => OnAdFullScreenContentClosed?.Invoke());
        // Null means another full-screen ad was up, so this one can still be shown later.
        if (overlay != null) Shown = true;
    }
}
