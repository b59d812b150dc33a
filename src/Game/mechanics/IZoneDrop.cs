namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// A recipe whose draggables finish on a zone of the counter rather than on a collider (a pot, a
/// jug, the stove): the draggable ends its drag, and the recipe says what the drop does.
/// </summary>
public interface IZoneDrop
{
    /// <summary><paramref name="what"/> is the draggable's name.</summary>
    void DroppedOnZone(string what);
}
