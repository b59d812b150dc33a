namespace SnowyKitchen.Engine;

/// <summary>
/// Integer preferences by string key. A missing key yields the default. A null or empty key is
/// a valid key that has never been written: it always yields the default and is never stored.
/// </summary>
public interface IPreferences
{
    int GetInt(string? key, int defaultValue = 0);
    void SetInt(string? key, int value);
    bool HasKey(string? key);

    /// <summary>Every stored key with its value (a session record starts from them).</summary>
    IReadOnlyDictionary<string, int> All { get; }
}
