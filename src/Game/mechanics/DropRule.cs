namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// One row of a drop trigger's table: this object (by name, or by tag), the target it must touch,
/// the draggable that shows it is being offered, what becomes of its box, and the step that follows.
/// </summary>
public sealed record DropRule<TNext>(string Self, string Target, Action<TNext> Then, Func<GameObject, Component?> Offered)
{
    public bool ByTag { get; init; }
    public BoxAfterDrop Box { get; init; } = BoxAfterDrop.Remove;
    /// <summary>The target's own box goes too, so nothing else can be dropped on it.</summary>
    public bool DestroyTargetBox { get; init; }
    /// <summary>The dropped object stays on its target, as its child.</summary>
    public bool BecomeChild { get; init; }
    /// <summary>A debug-log line written on the drop.</summary>
    public string? Log { get; init; }
    /// <summary>Where the hint pointer goes on the drop; null leaves it where the pick-up put it.</summary>
    public Vector3? Park { get; init; } = HintPointer.Parked;
    /// <summary>Runs with the trigger and the touched object before <see cref="Then"/>.</summary>
    public Action<DropTrigger, GameObject>? OnContact { get; init; }
}
