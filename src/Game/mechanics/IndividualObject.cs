namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// One object carried into its target and settled there; the step counter goes up by one and the
/// dish it came from moves away. Any contact first brings its sorting orders back down.
/// </summary>
public sealed class IndividualObject : PlacementDraggable
{
    public Vector3 PositionToMoveObjectSecond;
    public GameObject? Bowl;

    protected override void OnPickUpExtras() => PlayClick();

    public void CallingupToChangeSortingOrder() => ShiftSorting(-100);

    // Any contact takes back the pick-up's raise, once: a second wrong contact, or the release
    // after one, must not sink the object behind the kitchen.
    protected override void OnAnyContact() => Lower();

    protected override void OnPlaced(GameObject target)
    {
        Transform.SetParent(target.Transform);
        Run(
            LocalMove(GameObject, PositionToMoveObjectInitialy, 0.5f),
            Then(CountDone),
            MoveTo(Bowl ?? GameObject, PositionToMoveObjectSecond, 0.5f),
            Then(() => Destroy(this)));
    }
}
