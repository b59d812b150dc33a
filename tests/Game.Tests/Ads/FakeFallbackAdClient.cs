using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>A fallback network whose state the test sets and whose listener calls the test makes.</summary>
internal sealed class FakeFallbackAdClient : Component, IFallbackAdClient
{
    private IFallbackShowListener? showing;

    public bool IsInitialized { get; set; }
    public int Initializations { get; private set; }
    public bool? InitializedInTestMode { get; private set; }
    public List<FallbackMetaData> MetaData { get; } = new();
    public List<string> Loads { get; } = new();
    public List<string> Shows { get; } = new();

    public void SetMetaData(FallbackMetaData metaData) => MetaData.Add(metaData);

    public void Initialize(string gameId, bool testMode, IFallbackInitializationListener listener)
    {
        Initializations++;
        InitializedInTestMode = testMode;
    }

    public void Load(string placementId, IFallbackLoadListener listener) => Loads.Add(placementId);

    public void Show(string placementId, IFallbackShowListener listener)
    {
        Shows.Add(placementId);
        showing = listener;
    }

    /// <summary>The placement shown last ends the way the test says.</summary>
    public void Complete(FallbackShowCompletionState state) => showing!.OnShowComplete(Shows[^1], state);
}
