namespace SnowyKitchen.Game.Ads;

/// <summary>A record of settings handed to the fallback network under one category (consent goes under "gdpr").</summary>
public sealed class FallbackMetaData(string category)
{
    private readonly Dictionary<string, object> values = new();

    public string Category { get; } = category;
    public IReadOnlyDictionary<string, object> Values => values;

    public void Set(string key, object value) => values[key] = value;
}
