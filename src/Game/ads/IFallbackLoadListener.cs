/*
 * Carries the answer to IFallbackAdClient.Load on the main thread, matched by placement id.
 */
namespace SnowyKitchen.Game.Ads;

public interface IFallbackLoadListener
{
    void OnAdLoaded(string placementId);

    void OnAdFailedToLoad(string placementId, FallbackError error, string message);
}
