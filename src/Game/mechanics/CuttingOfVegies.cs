namespace SnowyKitchen.Game.Mechanics;

/// <summary>Present on some cutting-station objects; reacts to nothing.</summary>
public sealed class CuttingOfVegies : Component
{
}
