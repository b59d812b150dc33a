namespace SnowyKitchen.Game.Ads;

/// <summary>
/// Thin wrappers over the analytics client's event call. Before any world has made the client
/// (see <see cref="AnalyticsInit"/>) there is nowhere to record to, and events are dropped.
/// </summary>
public static class Analytics
{
    /// <summary>Collection is switched on by <see cref="AnalyticsInit"/>; this only marks the facade's call in the log.</summary>
    public static void initialize(int val) => AnalyticsClient.Log?.Info($"Analytics initialize {val}");

    public static void LogEvent(string eventCategory, string eventName, float value) =>
        AnalyticsClient.Current?.LogEvent(eventCategory, new AnalyticsParameter(eventName, value));

    public static void LogLevelStart(string SceneSequnce) =>
        AnalyticsClient.Current?.LogEvent(AnalyticsNames.LevelStart, new AnalyticsParameter(AnalyticsNames.Level, SceneSequnce));

    public static void LogGamePlay(string SceneSequnce) =>
        AnalyticsClient.Current?.LogEvent(AnalyticsNames.LevelEnd, new AnalyticsParameter(AnalyticsNames.LevelName, SceneSequnce));

    public static void LogLevelFail(int levelNo) { }

    public static void rewardedVideoFailed(string scene, int value) { }

    public static void rewardGivenToUser(string scene, int value) { }

    public static void GameOver() { }
}
