namespace SnowyKitchen.Game.Ads;

/// <summary>How a shown fallback placement ended.</summary>
public enum FallbackShowCompletionState
{
    Completed,
    Skipped,
}
