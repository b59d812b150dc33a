namespace SnowyKitchen.Engine;

/// <summary>The platform services a world runs with; tests swap in doubles.</summary>
public sealed class Services
{
    public ILog Log { get; init; } = new MemoryLog();
    public IPreferences Preferences { get; init; } = new MemoryPreferences();
    public IRandomSource Random { get; init; } = new SeededRandom(1);
    public INetworkStatus Network { get; init; } = new FixedNetworkStatus(false);
    public IWebClient Web { get; init; } = new OfflineWebClient();
    public IUrlOpener Urls { get; init; } = new RecordingUrlOpener();
    public IApplication Application { get; init; } = new ApplicationLifetime();

    /// <summary>Where preferences, analytics and logs live; null when nothing is written to disk.</summary>
    public string? DataDirectory { get; init; }
}
