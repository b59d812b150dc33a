using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The drag core of the placement stations: one object, one target. It reacts only while
/// <see cref="AllowToDrag"/>; touching the target locks it for good and runs the member's
/// completion chain. Any contact first parks the hint pointer off screen.
/// A station completes once: after that no contact reaches it until an explicit new offering,
/// and a neighbour that finishes never switches its collider back on.
/// </summary>
public abstract class PlacementDraggable : StepComponent, IDropCheck
{
    private readonly List<SpriteRenderer> renderers = new(4);
    private readonly List<BoxCollider> locked = new(4);
    private bool raised;
    private int touching;
    private Transform? homeParent;
    private Vector3 homeLocal;

    public Vector3 pos;
    public Vector3 OffSet;
    public bool AllowToDrag;
    public GameObject? SecondObject;
    public Vector3 PositionToMoveObjectInitialy;
    public GameObject? Indication;
    /// <summary>
    /// How far above the station's position the glove's hand stands when it shows the station:
    /// less where its picture leaves room above what it draws (a cupcake's room for its icing).
    /// </summary>
    public float GloveAbove = 1f;
    /// <summary>Stations whose colliders are off while this one acts.</summary>
    public List<GameObject> OtherObjectsToMove = new();

    /// <summary>
    /// The gesture under way began with a press while the station could be dragged. A finger that
    /// was already down when the station became draggable moves nothing and sends nothing home:
    /// its home and grab offset were never taken.
    /// </summary>
    protected bool Grabbed { get; set; }

    /// <summary>The station has touched its target and done (or is doing) its action.</summary>
    public bool Completed { get; private set; }

    /// <summary>Offered and waiting for the child: it can be picked up now.</summary>
    public bool Waiting => AllowToDrag && !Completed && GetComponent<BoxCollider>() is { Enabled: true } && GameObject.ActiveInHierarchy;

    // A station the scene data leaves draggable from the start is offered by nobody: the glove must find it.
    protected override void Start()
    {
        if (AllowToDrag) StationGlove.ShowWaiting(World);
    }

    /// <summary>Enables the object's own box collider and lets it be dragged.</summary>
    public virtual void PlacementInBowl()
    {
        Completed = false;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
        AllowToDrag = true;
        StationGlove.ShowWaiting(World);
    }

    /// <summary>Where the hint goes at pick-up: 1.0 above the target unless a member says otherwise.</summary>
    protected virtual Vector3 PickUpHint()
    {
        var t = SecondObject!.Transform.Position;
        return new Vector3(t.X, t.Y + 1f, 0);
    }

    protected virtual void OnPickUpExtras() { }

    /// <summary>Runs on every contact before the target test (after the hint is parked).</summary>
    protected virtual void OnAnyContact() { }

    protected virtual bool IsTarget(GameObject other) => SecondObject != null && other.Name == SecondObject.Name;

    public bool Offered => AllowToDrag && !Completed;

    /// <summary>In the child's hand now, taken while it was offered.</summary>
    public bool Carried => Grabbed && Offered;

    /// <summary>The glove on where the finger must take the thing in hand, held as it was taken.</summary>
    public void ShowPlace() => HintPointer.ForCarry(World, PickUpHint(), OffSet);

    public bool CompletesAt(Vector3 position) => Offered && DropContact.WouldTouch(GameObject, position, IsTarget);

    /// <summary>The member's completion chain, after a contact with the target.</summary>
    protected abstract void OnPlaced(GameObject target);

    protected override void OnPointerDown()
    {
        Grabbed = AllowToDrag;
        if (!Grabbed) return;
        pos = Transform.Position;
        homeParent = Transform.Parent;
        homeLocal = Transform.LocalPosition;
        OffSet = Transform.Position - PointerWorld;
        Raise();
        HintPointer.ForCarry(World, PickUpHint(), OffSet);
        OnPickUpExtras();
    }

    protected override void OnPointerDrag()
    {
        if (!AllowToDrag || !Grabbed) return;
        Transform.Position = DragBounds.KeepInView(GameObject, PointerWorld + OffSet);
    }

    protected override void OnPointerUp()
    {
        if (!AllowToDrag || !Grabbed) return;
        Grabbed = false;
        GoHome();
        Lower();
        PointAtSelf();
    }

    /// <summary>
    /// Back where it was picked up: its place on what carries it, if it was carried, since a tray
    /// or plate still sliding in has moved on meanwhile; otherwise <see cref="pos"/>.
    /// </summary>
    private void GoHome()
    {
        if (homeParent != null && Transform.Parent == homeParent) Transform.LocalPosition = homeLocal;
        else Transform.Position = pos;
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        CountTouch();
        if (Completed) return;
        HintPointer.To(World, HintPointer.ParkedOnContact);
        OnAnyContact();
        if (!IsTarget(other.GameObject)) return;
        Completed = true;
        LockOthers();
        AllowToDrag = false;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        OnPlaced(other.GameObject);
    }

    // A neighbour brushed on the way parked the glove; once nothing is touched any more, the child
    // still carrying the thing is shown its place again instead of being left without a hint.
    protected override void OnTriggerExit(BoxCollider other)
    {
        if (touching > 0) touching--;
        if (touching == 0 && Carried) ShowPlace();
    }

    /// <summary>A member that handles contacts itself counts each one here, so a brush's end is seen.</summary>
    protected void CountTouch() => touching++;

    protected void MarkCompleted() => Completed = true;

    protected void PointAtSelf()
    {
        HintPointer.Above(World, GameObject, GloveAbove);
    }

    /// <summary>The sorting orders up by 100 for a pick-up.</summary>
    protected void Raise()
    {
        if (raised) return;
        raised = true;
        ShiftSorting(100);
    }

    /// <summary>The sorting orders back down, only if a pick-up raised them (a stray release changes nothing).</summary>
    protected void Lower()
    {
        if (!raised) return;
        raised = false;
        ShiftSorting(-100);
    }

    /// <summary>Adds <paramref name="delta"/> to every renderer of the object and its children.</summary>
    protected void ShiftSorting(int delta) => SceneParts.ShiftOrders(GameObject, delta, renderers);

    /// <summary>Switches off the colliders of the listed stations that are on now, remembering which.</summary>
    protected void LockOthers()
    {
        foreach (var go in OtherObjectsToMove)
        {
            var box = go.GetComponent<BoxCollider>();
            if (box == null || !box.Enabled) continue;
            box.Enabled = false;
            locked.Add(box);
        }
    }

    /// <summary>Switches back on what <see cref="LockOthers"/> switched off, except stations finished meanwhile.</summary>
    protected void UnlockOthers()
    {
        foreach (var box in locked)
        {
            if (box.IsDestroyed) continue;
            if (box.GameObject.GetComponent<PlacementDraggable>() is { Completed: true }) continue;
            box.Enabled = true;
        }
        locked.Clear();
    }

    /// <summary>The end of an action: one more on the step counter, the cheer (unless the member cheers elsewhere), the neighbours free, the glove on what waits.</summary>
    protected void CountDone() => CountDone(cheer: true);

    protected void CountDone(bool cheer)
    {
        PouringUsingBowl.conter = PouringUsingBowl.conter + 1;
        if (cheer) sounding.Cheer(this);
        UnlockOthers();
        StationGlove.ShowWaiting(World);
    }

    /// <summary>The station itself moves.</summary>
    protected Motion Move(Vector3 to, float seconds) => MoveTo(GameObject, to, seconds);

    /// <summary>The station itself turns.</summary>
    protected Motion Rotate(Vector3 euler, float seconds) => Rotate(GameObject, euler.X, euler.Y, euler.Z, seconds);

    protected void PlayClick() => SceneParts.PlayClick(World);
}
