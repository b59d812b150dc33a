/*
 * Answers for a position without moving anything: the box's present world bounds are shifted by
 * the offset to that position and compared with the scene's active colliders.
 */
namespace SnowyKitchen.Game.Mechanics;

/// <summary>Whether an object's box, moved so that the object stands elsewhere, would touch a target's box.</summary>
public static class DropContact
{
    public static bool WouldTouch(GameObject carried, Vector3 at, Func<GameObject, bool> isTarget)
    {
        var own = carried.GetComponent<BoxCollider>();
        if (own == null || !own.Enabled) return false;
        var shift = at - carried.Transform.Position;
        var (min, max) = own.WorldBounds;
        foreach (var col in carried.World.Colliders)
        {
            // The carried box overlaps itself on short shifts, so it is skipped.
            if (col == own || !col.Enabled || col.IsDestroyed || !col.GameObject.ActiveInHierarchy) continue;
            if (!isTarget(col.GameObject)) continue;
            var (tmin, tmax) = col.WorldBounds;
            // Inclusive on X and Y, with Z ignored: a box ending at 2 touches one starting at 2.
            if (min.X + shift.X <= tmax.X && max.X + shift.X >= tmin.X && min.Y + shift.Y <= tmax.Y && max.Y + shift.Y >= tmin.Y)
                return true;
        }
        return false;
    }
}
