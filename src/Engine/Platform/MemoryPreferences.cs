/*
 * Keeps preferences in memory only, so they last as long as the object; the null-or-empty check
 * also keeps a null key from reaching the dictionary, which would throw.
 */
namespace SnowyKitchen.Engine;

public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new();

    public int GetInt(string? key, int defaultValue = 0) =>
        !string.IsNullOrEmpty(key) && values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string? key, int value)
    {
        if (!string.IsNullOrEmpty(key)) values[key] = value;
    }

    public bool HasKey(string? key) => !string.IsNullOrEmpty(key) && values.ContainsKey(key);

    public IReadOnlyDictionary<string, int> All => values;
}
