using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// One object carried into its target and settled there; the step counter goes up by one and the
/// dish it came from moves away. Any contact first lowers its sorting orders by 100.
/// </summary>
public sealed class IndividualObject : PlacementDraggable
{
    public List<GameObject> OtherObjectsToMove = new();
    public Vector3 PositionToMoveObjectSecond;
    public GameObject? Bowl;

    protected override void OnPickUpExtras() => FindRequired("Click").GetComponent<AudioSource>()!.Play();

    public void CallingupToChangeSortingOrder() => ShiftSorting(-100);

    protected override void OnTriggerEnter(BoxCollider other)
    {
        Hint.Transform.Position = HintPointer.ParkedOnContact;
        CallingupToChangeSortingOrder();
        if (!IsTarget(other.GameObject)) return;
        SetOthers(false);
        AllowToDrag = false;
        GetComponent<BoxCollider>()!.Enabled = false;
        OnPlaced(other.GameObject);
    }

    protected override void OnPlaced(GameObject target)
    {
        Transform.SetParent(target.Transform);
        World.Tweens.LocalMove(GameObject, PositionToMoveObjectInitialy, 0.5f).OnComplete(() =>
        {
            PouringUsingBowl.conter = PouringUsingBowl.conter + 1;
            sounding.Cheer(this);
            SetOthers(true);
            var done = World.Tweens.Move(Bowl ?? GameObject, PositionToMoveObjectSecond with { Z = 0 }, 0.5f);
            done.OnComplete(() => Destroy(this));
        });
    }

    private void SetOthers(bool on)
    {
        foreach (var go in OtherObjectsToMove)
        {
            var box = go.GetComponent<BoxCollider>();
            if (box != null) box.Enabled = on;
        }
    }
}
