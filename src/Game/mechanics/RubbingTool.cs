using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// A tool that works by staying in its target: the first contact only marks it inside (from then
/// on it is held within a rectangle and a release leaves it there); on every physics step of
/// contact one picture fades out a little and another fades in; when the old picture is gone the
/// tool jumps away and the step counter goes up by one.
/// </summary>
public abstract class RubbingTool : PlacementDraggable
{
    protected const float FadeStep = 0.005f;

    /// <summary>Where the tool jumps when it is done.</summary>
    public Vector3 PositionToMoveObjectSecond;
    /// <summary>The picture that fades in.</summary>
    public GameObject ObjectColorToBeChange = null!;
    public bool inside;

    /// <summary>The tool slides to its waiting place, then can be picked up.</summary>
    public override void PlacementInBowl() => Run(
        Move(PositionToMoveObjectInitialy, 0.5f),
        Then(() =>
        {
            base.PlacementInBowl();
            OnArrived();
        }));

    protected virtual void OnArrived() { }

    /// <summary>The rectangle that holds the tool once it is inside.</summary>
    protected abstract Vector3 Clamp(Vector3 p);

    /// <summary>Where the tool goes for a pointer position while it is dragged freely.</summary>
    protected virtual Vector3 Follow(Vector3 pointer) => pointer + OffSet;

    /// <summary>One step of work; false once the old picture is gone.</summary>
    protected abstract bool Rub(GameObject target);

    /// <summary>What stops when the work is done, before the jump.</summary>
    protected virtual void OnDone() { }

    protected virtual bool CheersBeforeJump => false;

    // The contact with the target only marks the tool inside; the rubbing does the work.
    protected sealed override void OnPlaced(GameObject target) { }

    protected override void OnPointerDrag()
    {
        if (!AllowToDrag || !Grabbed) return;
        var p = Follow(PointerWorld);
        Transform.Position = inside ? Clamp(p) : DragBounds.KeepInView(GameObject, p);
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        CountTouch();
        if (Completed) return;
        HintPointer.To(World, HintPointer.ParkedOnContact);
        if (IsTarget(other.GameObject)) inside = true;
    }

    protected override void OnTriggerStay(BoxCollider other)
    {
        if (Completed || !IsTarget(other.GameObject)) return;
        if (Rub(other.GameObject)) return;
        AllowToDrag = false;
        MarkCompleted();
        // The work is done: a glove still over the target (the tool picked up again while it was
        // already inside, so no new contact parked it) would point at nothing left to do and keep
        // the next station from being shown.
        HintPointer.To(World, HintPointer.ParkedOnContact);
        OnDone();
        GetComponent<BoxCollider>()!.Enabled = false;
        if (CheersBeforeJump) sounding.Cheer(this);
        Run(
            Jump(GameObject, PositionToMoveObjectSecond, 2f, 1, 0.5f),
            Then(() => CountDone(cheer: !CheersBeforeJump)));
    }

    /// <summary>White with the picture's own alpha moved by <paramref name="delta"/>.</summary>
    protected static void Fade(GameObject go, float delta)
    {
        var sr = SpriteOf(go);
        sr.Color = new Color(1, 1, 1, sr.Color.A + delta);
    }
}
