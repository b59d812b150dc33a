using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The glove for stations that the child may use in any order: when it shows nothing on screen, it
/// goes above the first station that waits to be picked up, so a finished or refused action never
/// leaves the child without a hint.
/// </summary>
public static class StationGlove
{
    public static void ShowWaiting(World world)
    {
        var hand = world.Find(HintPointer.ObjectName);
        if (hand == null || world.Camera.IsInView(hand.Transform.Position)) return;
        foreach (var box in world.Colliders)
        {
            if (!box.Enabled || box.IsDestroyed) continue;
            if (box.GameObject.GetComponent<PlacementDraggable>() is not { Waiting: true } station) continue;
            if (!world.Camera.IsInView(station.Transform.Position)) continue;
            HintPointer.Above(world, station.GameObject, 1f);
            return;
        }
    }
}
