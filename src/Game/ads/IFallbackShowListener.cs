namespace SnowyKitchen.Game.Ads;

/// <summary>Calls about a shown fallback placement; all of them arrive on the main thread.</summary>
public interface IFallbackShowListener
{
    void OnShowFailure(string placementId, FallbackError error, string message);

    void OnShowStart(string placementId);

    void OnShowClick(string placementId);

    void OnShowComplete(string placementId, FallbackShowCompletionState state);
}
