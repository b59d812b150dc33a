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

    /// <summary>
    /// Several values set together, kept all or none: where each set is a save of its own, a
    /// save cut short would keep only some.
    /// </summary>
    void SetInts(IEnumerable<KeyValuePair<string, int>> changes)
    {
        foreach (var (key, value) in changes) SetInt(key, value);
    }

    /// <summary>
    /// A count of times something happened goes up by <paramref name="amount"/>, up to
    /// <see cref="int.MaxValue"/>; a value below zero is no count and starts again from zero.
    /// Where another game shares the values, the amount is added to what that game kept, not
    /// written over it, so both games' counts count.
    /// </summary>
    void AddToCount(string? key, int amount)
    {
        if (!string.IsNullOrEmpty(key)) SetInt(key, CountPlus(GetInt(key), amount));
    }

    /// <summary>What a count becomes with <paramref name="amount"/> more.</summary>
    static int CountPlus(int count, long amount) => (int)Math.Clamp(Math.Max(0, count) + amount, 0, int.MaxValue);
}
