/*
 * Receives what the fallback network reports back, since AdCalls passes itself as the listener to
 * Initialize, Load and Show. Both placements share these methods, so the placement id decides
 * which format is reloaded and whether the pending reward runs; the remaining callbacks only write
 * log lines.
 */
namespace SnowyKitchen.Game.Ads;

/// <summary>The fallback network's listener: it loads both placements once up and reloads each after it was shown.</summary>
public sealed partial class AdCalls
{
    /// <summary>
    /// Reached through initializeSDK, which returns early when ads are removed. These are the first
    /// loads; later ones follow from OnShowComplete.
    /// </summary>
    public void OnInitializationComplete()
    {
        loadFallbackInterstitial();
        loadFallbackRewarded();
        Info("Fallback network initialisation complete");
    }

    public void OnInitializationFailed(FallbackError error, string message) =>
        Info($"Fallback network initialisation failed: {error} - {message}");

    public void OnAdLoaded(string placementId) => Info("Fallback OnAdLoaded");

    public void OnAdFailedToLoad(string placementId, FallbackError error, string message) =>
        World.Log.Error($"Fallback OnAdFailedToLoad: {placementId} - {error} - {message}");

    public void OnShowFailure(string placementId, FallbackError error, string message) => Info("Fallback OnShowFailure");

    public void OnShowStart(string placementId) => Info("Fallback OnShowStart");

    public void OnShowClick(string placementId) => Info("Fallback OnShowClick");

    /// <summary>The fallback's rewarded placement rewards however it ended, skipped included.</summary>
    public void OnShowComplete(string placementId, FallbackShowCompletionState state)
    {
        // An id that matches neither placement reloads nothing and falls through to the last log
        // line.
        if (placementId == myIntPlacementId)
        {
            loadFallbackInterstitial();
            Info("Fallback interstitial finished; loading it again");
        }
        else if (placementId == myRewPlacementId)
        {
            // Does nothing if the show's outcome was already settled, because both actions are
            // null by then.
            RunSuccessAction();
            loadFallbackRewarded();
            Info($"Fallback rewarded ad finished ({state}); reward given, loading it again");
        }
        Info("Fallback OnShowComplete");
    }
}
