namespace SnowyKitchen.Game.Ads;

/// <summary>
/// Checks the analytics client's dependencies once and switches collection on. The check runs
/// as a task; its result is taken up on the main thread in the first frame after it finishes,
/// so the log and the game see it from one thread only.
/// </summary>
public sealed class AnalyticsInit : Component
{
    public AnalyticsApp? app;

    private IAnalyticsClient client = null!;

    /// <summary>The running or finished check (tests wait on it).</summary>
    public Task<DependencyStatus>? DependencyCheck { get; private set; }

    protected override void Awake() => client = AnalyticsClient.For(World);

    protected override void Start() => DependencyCheck = client.CheckAndFixDependenciesAsync();

    protected override void Update()
    {
        if (DependencyCheck is not { IsCompleted: true } check) return;
        Enabled = false;
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            client.SetAnalyticsCollectionEnabled(false);
            World.Log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }
        app = client.DefaultApp;
        client.SetAnalyticsCollectionEnabled(true);
    }
}
