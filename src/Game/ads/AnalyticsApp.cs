namespace SnowyKitchen.Game.Ads;

/// <summary>The analytics client's application handle: where this process's events go (null: nowhere).</summary>
public sealed record AnalyticsApp(string Name, string? DataFile);
