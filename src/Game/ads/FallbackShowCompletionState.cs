namespace SnowyKitchen.Game;

/// <summary>How a shown fallback placement ended.</summary>
public enum FallbackShowCompletionState
{
    Completed,
    Skipped,
}
