namespace SnowyKitchen.Game.Ads;

/// <summary>What a primary rewarded ad grants when the player has watched it to the end.</summary>
public sealed record Reward(string Type, double Amount);
