using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>Present on some cutting-station objects; reacts to nothing.</summary>
public sealed class CuttingOfVegies : Component
{
}
