namespace SnowyKitchen.Game.Ads;

/// <summary>
/// What the ad manager needs of its fallback ad network: placements loaded and shown by id,
/// every answer through a listener on the main thread.
/// </summary>
public interface IFallbackAdClient
{
    bool IsInitialized { get; }

    void SetMetaData(FallbackMetaData metaData);

    void Initialize(string gameId, bool testMode, IFallbackInitializationListener listener);

    void Load(string placementId, IFallbackLoadListener listener);

    void Show(string placementId, IFallbackShowListener listener);
}
