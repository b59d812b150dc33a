namespace SnowyKitchen.Game.Mechanics;

/// <summary>Present on some scene objects; reacts to nothing.</summary>
public sealed class BrushDrag : Component
{
}
