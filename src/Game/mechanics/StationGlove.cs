namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The glove for stations that the child may use in any order: when it shows nothing on screen, it
/// goes above the first station that waits to be picked up, or to the place of the one already in
/// the child's hand, so a finished or refused action never leaves the child without a hint.
/// </summary>
public static class StationGlove
{
    public static void ShowWaiting(World world)
    {
        var hand = world.Find(HintPointer.ObjectName);
        if (hand == null || world.Camera.IsInView(hand.Transform.Position)) return;
        // One already in the child's hand waits for nothing but its place: the glove shows that.
        if (world.GestureOwner?.GetComponent<PlacementDraggable>() is { Carried: true } held)
        {
            held.ShowPlace();
            return;
        }
        foreach (var box in world.Colliders)
        {
            if (!box.Enabled || box.IsDestroyed) continue;
            if (box.GameObject.GetComponent<PlacementDraggable>() is not { Waiting: true } station) continue;
            if (!world.Camera.IsInView(station.Transform.Position)) continue;
            HintPointer.Above(world, station.GameObject, station.GloveAbove);
            return;
        }
    }
}
