namespace SnowyKitchen.Game.Mechanics;

/// <summary>A tray carried onto the oven: it shrinks and slides inside, to bake behind the door.</summary>
public sealed class PlacingObjectInOven : PlacementDraggable
{
    public Vector3 ScaleDownObj;

    protected override void OnPickUpExtras() => PlayClick();

    public void CallingupToChangeSortingOrder() => ShiftSorting(-100);

    protected override void OnPlaced(GameObject target)
    {
        World.Tweens.Scale(GameObject, ScaleDownObj, 0.5f);
        Run(
            Move(PositionToMoveObjectInitialy, 0.5f),
            Then(() =>
            {
                Lower();
                CountDone();
            }));
    }
}
