namespace SnowyKitchen.Game.Ads;

/// <summary>Why the fallback network could not initialise, load or show.</summary>
public enum FallbackError
{
    Internal,
    InvalidArgument,
    NotInitialized,
    NoFill,
    NotReady,
    AlreadyShowing,
}
