using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>The real machine behind the game's services: files in the data folder, the network, the browser, the clock's seed.</summary>
public sealed class DesktopServices : IDisposable
{
    private readonly HttpWebClient web;

    private DesktopServices(Options options)
    {
        DataDirectory = DataFolder.Resolve(options.DataDir);
        Log = new FileLog(Path.Combine(DataDirectory, "log.txt"));
        Seed = options.Seed ?? unchecked((int)DateTime.UtcNow.Ticks);
        web = new HttpWebClient();
        Services = new Services
        {
            Log = Log,
            Preferences = new JsonFilePreferences(Path.Combine(DataDirectory, "prefs.json"), Log),
            Random = new SeededRandom(Seed),
            Network = new SystemNetworkStatus(options.Offline),
            // Offline means no request leaves the machine, not only that the game is told so.
            Web = options.Offline ? new OfflineWebClient() : web,
            Urls = new DesktopUrlOpener(Log),
            Application = new ApplicationLifetime(),
            DataDirectory = DataDirectory,
        };
    }

    public static DesktopServices Create(Options options) => new(options);

    public Services Services { get; }
    public FileLog Log { get; }
    public string DataDirectory { get; }
    public int Seed { get; }

    public void Dispose()
    {
        web.Dispose();
        Log.Dispose();
    }
}
