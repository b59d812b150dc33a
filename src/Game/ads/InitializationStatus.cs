namespace SnowyKitchen.Game.Ads;

/// <summary>What the primary network reports when its initialisation has finished.</summary>
public sealed record InitializationStatus(bool Ready, string Description);
