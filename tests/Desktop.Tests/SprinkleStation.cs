using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>Inherits the marked members of <see cref="DecorationStation"/> (its private one too) and adds an empty one.</summary>
public sealed class SprinkleStation : DecorationStation
{
    [Sprite] public string? Nothing { get; set; }
}
