/*
 * Keeps integer preferences in memory and passes every key through one check that throws on null
 * or empty, so a bad key fails the test at the call.
 */
namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>A strict store: it refuses null or empty keys outright and remembers every write.</summary>
internal sealed class RecordingPreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new();

    public List<string> Writes { get; } = new();

    public int GetInt(string? key, int defaultValue = 0) =>
        values.TryGetValue(Checked(key), out var v) ? v : defaultValue;

    public void SetInt(string? key, int value)
    {
        // Noted before the key is checked, so a refused write still shows up in the list.
        Writes.Add(key ?? "<null>");
        values[Checked(key)] = value;
    }

    public bool HasKey(string? key) => values.ContainsKey(Checked(key));

    public IReadOnlyDictionary<string, int> All => values;

    private static string Checked(string? key) =>
        string.IsNullOrEmpty(key) ? throw new ArgumentException("a preference key must not be empty") : key;
}
