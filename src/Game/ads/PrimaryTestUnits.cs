namespace SnowyKitchen.Game.Ads;

/// <summary>The unit ids a primary network publishes for test mode: they never earn and always say so.</summary>
public sealed record PrimaryTestUnits(string Interstitial, string Banner, string Rewarded);
