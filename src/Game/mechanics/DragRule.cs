namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// One row of a rule-based draggable's table: which objects it applies to (by exact name or
/// tag) and what happens at pick-up, after each drag move inside the drop zone, and at release.
/// </summary>
public sealed class DragRule
{
    public required string Key { get; init; }
    public bool ByTag { get; init; }
    public Action<RuleDraggable>? PickUp { get; init; }
    /// <summary>Runs after every drag move, before the drop zone test.</summary>
    public Action<RuleDraggable>? Dragging { get; init; }
    public DropZone? Zone { get; init; }
    public Action<RuleDraggable>? Drop { get; init; }
    public Action<RuleDraggable>? Release { get; init; }

    public bool Matches(Engine.GameObject go) => ByTag ? go.Tag == Key : go.Name == Key;
}
