using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.Gingerbread;

/// <summary>
/// Something carried onto its target that becomes part of it and settles there: a cutter mould
/// pressed into the dough, a cut shape with its mould laid on the baking tray.
/// </summary>
public sealed class MoldPlacement : PlacementDraggable
{
    protected override void OnPickUpExtras() => PlayClick();

    // Its own place on the target, where it settles, rather than the target's middle.
    protected override Vector3 PickUpHint()
    {
        var spot = SecondObject!.Transform.TransformPoint(PositionToMoveObjectInitialy);
        return new Vector3(spot.X, spot.Y + 1f, 0);
    }

    protected override void OnPlaced(GameObject target)
    {
        Transform.SetParent(target.Transform);
        Run(
            new Motion(GameObject, MotionKind.LocalMove, PositionToMoveObjectInitialy, 0.5f),
            Then(() =>
            {
                Lower();
                CountDone();
            }));
    }
}
