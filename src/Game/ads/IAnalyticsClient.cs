namespace SnowyKitchen.Game.Ads;

/// <summary>
/// What the game needs of an analytics client: named events with named parameters, a
/// collection switch, and a dependency check that runs as a task.
/// </summary>
public interface IAnalyticsClient
{
    AnalyticsApp DefaultApp { get; }

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Checks what the client needs and fixes what it can; may complete on a worker thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
