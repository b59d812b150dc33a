using System.Globalization;
using System.Text.Json;
using System.Text;

namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// The analytics client: it keeps every event on this machine, appended to
/// <c>analytics.jsonl</c> in the data folder, one JSON object per line:
/// <code>{"time":"2025-12-24T17:05:09.412Z","event":"level_start","params":{"level":"MainMenu"}}</code>
/// <c>time</c> is when the event was logged (UTC, ISO 8601, milliseconds), <c>event</c> its name,
/// <c>params</c> each parameter name with its text or number, in the order given. Nothing is
/// ever sent anywhere.
///
/// Collection starts undecided. Events logged until it is switched on are held in memory (the
/// first <see cref="MaxHeld"/>) and written in order when it is, so an early press of play is not
/// lost to a slow dependency check; switching collection off drops them and everything after.
/// Without a data folder nothing is kept, which is said once.
/// </summary>
public sealed class LocalAnalyticsClient : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    public const int MaxHeld = 100;

    private enum Collection { Undecided, On, Off }

    private static readonly UTF8Encoding Utf8NoBom = new(false);

    private readonly object gate = new();
    private readonly List<string> held = new();
    private readonly string? directory;
    private readonly string? path;
    private readonly ILog log;
    private readonly Func<DateTimeOffset> clock;
    private Collection collection;

    public LocalAnalyticsClient(string? dataDirectory, ILog log, Func<DateTimeOffset>? clock = null)
    {
        this.log = log;
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        directory = string.IsNullOrEmpty(dataDirectory) ? null : dataDirectory;
        path = directory == null ? null : Path.Combine(directory, FileName);
        DefaultApp = new AnalyticsApp("SnowyKitchen", path);
        if (path == null) log.Info("analytics: no data folder, so no events are kept");
    }

    public AnalyticsApp DefaultApp { get; }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (path == null) return;
        var line = Format(clock(), name, parameters);
        lock (gate)
        {
            switch (collection)
            {
                case Collection.Undecided:
                    if (held.Count < MaxHeld) held.Add(line);
                    return;
                case Collection.Off:
                    return;
            }
            Append(line);
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (gate)
        {
            collection = enabled ? Collection.On : Collection.Off;
            if (enabled)
                foreach (var line in held)
                    if (collection == Collection.On) Append(line);
            held.Clear();
        }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(CheckFolder);

    /// <summary>Makes the folder if it is missing and opens the file for appending, which is all the client needs.</summary>
    private DependencyStatus CheckFolder()
    {
        if (path == null) return DependencyStatus.Available;
        try
        {
            Directory.CreateDirectory(directory!);
            using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return DependencyStatus.UnavailableNotWritable;
        }
    }

    // Called under the gate. A write that fails after a good check (a full disk, a folder taken
    // away) switches collection off with one error line; the game goes on.
    private void Append(string line)
    {
        try
        {
            File.AppendAllText(path!, line + "\n", Utf8NoBom);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            collection = Collection.Off;
            log.Error($"analytics: {path} cannot be written ({e.Message}); analytics is off");
        }
    }

    public static string Format(DateTimeOffset time, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                json.WritePropertyName(p.Name);
                switch (p.Value)
                {
                    case string s: json.WriteStringValue(s); break;
                    case float f when float.IsFinite(f): json.WriteNumberValue(f); break;
                    case double d when double.IsFinite(d): json.WriteNumberValue(d); break;
                    case int i: json.WriteNumberValue(i); break;
                    case long l: json.WriteNumberValue(l); break;
                    case bool b: json.WriteBooleanValue(b); break;
                    default: json.WriteStringValue(Convert.ToString(p.Value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
