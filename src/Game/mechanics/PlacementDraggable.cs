using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The drag core of the placement stations: one object, one target. It reacts only while
/// <see cref="AllowToDrag"/>; touching the target locks it for good and runs the member's
/// completion chain. Any contact first parks the hint pointer off screen.
/// </summary>
public abstract class PlacementDraggable : Component
{
    private readonly List<SpriteRenderer> renderers = new(4);

    public Vector3 pos;
    public Vector3 OffSet;
#pragma warning disable CS0169 // the conversion depth is always 0
    private Vector3 screenPoint;
#pragma warning restore CS0169
    public bool AllowToDrag;
    public GameObject? SecondObject;
    public Vector3 PositionToMoveObjectInitialy;
    public GameObject? Indication;

    protected GameObject Hint => Indication ?? HintPointer.Get(World);

    /// <summary>Enables the object's own box collider and lets it be dragged.</summary>
    public void PlacementInBowl()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
        AllowToDrag = true;
    }

    /// <summary>Where the hint goes at pick-up: 1.0 above the target unless a member says otherwise.</summary>
    protected virtual Vector3 PickUpHint()
    {
        var t = SecondObject!.Transform.Position;
        return new Vector3(t.X, t.Y + 1f, 0);
    }

    protected virtual void OnPickUpExtras() { }

    protected virtual bool IsTarget(GameObject other) => SecondObject != null && other.Name == SecondObject.Name;

    /// <summary>The member's completion chain, after a contact with the target.</summary>
    protected abstract void OnPlaced(GameObject target);

    protected override void OnPointerDown()
    {
        if (!AllowToDrag) return;
        pos = Transform.Position;
        OffSet = Transform.Position - PointerWorld;
        ShiftSorting(100);
        HintPointer.To(World, PickUpHint());
        OnPickUpExtras();
    }

    protected override void OnPointerDrag()
    {
        if (!AllowToDrag) return;
        Transform.Position = DragBounds.KeepInView(GameObject, PointerWorld + OffSet);
    }

    protected override void OnPointerUp()
    {
        if (!AllowToDrag) return;
        Transform.Position = pos;
        ShiftSorting(-100);
        var p = Transform.Position;
        HintPointer.To(World, p.X, p.Y + 1f);
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        HintPointer.To(World, HintPointer.ParkedOnContact);
        if (!IsTarget(other.GameObject)) return;
        AllowToDrag = false;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        OnPlaced(other.GameObject);
    }

    /// <summary>Adds <paramref name="delta"/> to every renderer of the object and its children.</summary>
    protected void ShiftSorting(int delta)
    {
        renderers.Clear();
        GameObject.GetComponentsInChildren(renderers);
        foreach (var r in renderers) r.SortingOrder += delta;
    }
}
