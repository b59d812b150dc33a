using SnowyKitchen.Game.Mechanics.Steps;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The stirring spoon. Dragged into its bowl, it stirs for as long as it touches it: the bowl's
/// layers from child 3 on fade out while the mixed layer fades in. When the mix is done the spoon
/// jumps away and the step counter goes up by one.
/// </summary>
public sealed class SpoonMixing : StepComponent, IDropCheck
{
    public Vector3 pos;
    public Vector3 OffSet;
    public bool AllowToDrag;
    public List<GameObject> OtherObjectsToMove = new();
    public GameObject SecondObject = null!;
    public Vector3 PositionToMoveObjectInitialy;
    public Vector3 PositionToMoveObjectSecond;
    public GameObject ObjectColorToBeChange = null!;
    public float x1, x2, y1, y2;
    public GameObject? Indication;
    public bool inside;
    public bool isToUseLAstChild = true;

    private bool grabbed;


    public void PlacementInBowl() => Run(
        MoveTo(GameObject, PositionToMoveObjectInitialy, 0.5f),
        Then(() =>
        {
            GetComponent<BoxCollider>()!.Enabled = true;
            AllowToDrag = true;
            SceneParts.PlayClick(World);
            // Nothing else points at the spoon when it arrives; the glove shows the child where it is.
            var at = Transform.Position;
            HintPointer.To(World, at.X, at.Y + 1f);
        }));

    protected override void OnPointerDown()
    {
        // A finger already down when the spoon arrived neither drags it nor sends it home.
        grabbed = AllowToDrag;
        if (!grabbed) return;
        pos = Transform.Position;
        OffSet = Transform.Position - PointerWorld;
        var bowl = SecondObject.Transform.Position;
        HintPointer.ForCarry(World, new Vector3(bowl.X, bowl.Y + 1f, 0), OffSet);
        SetMixAnimator(true);
        SceneParts.PlayClick(World);
    }

    protected override void OnPointerDrag()
    {
        if (!AllowToDrag || !grabbed) return;
        var p = PointerWorld + OffSet;
        Transform.Position = inside
            ? new Vector3(Math.Clamp(p.X, x1, x2), Math.Clamp(p.Y, y1, y2), 0)
            : DragBounds.KeepInView(GameObject, p);
    }

    protected override void OnPointerUp()
    {
        SetMixAnimator(false);
        if (!AllowToDrag || inside || !grabbed) return;
        Transform.Position = pos;
        HintPointer.To(World, pos.X, pos.Y + 1f);
    }

    public bool Offered => AllowToDrag;

    public bool CompletesAt(Vector3 position) =>
        AllowToDrag && DropContact.WouldTouch(GameObject, position, go => go.Name == SecondObject.Name);

    protected override void OnTriggerEnter(BoxCollider other)
    {
        HintPointer.To(World, HintPointer.ParkedOnContact);
        if (other.GameObject.Name == SecondObject.Name) inside = true;
    }

    protected override void OnTriggerStay(BoxCollider other)
    {
        if (other.GameObject.Name != SecondObject.Name) return;
        var bowl = other.GameObject.Transform;
        var first = SceneParts.SpriteOf(bowl.GetChild(3).GameObject);
        if (first.Color.A >= 0f)
        {
            var mixed = SceneParts.SpriteOf(ObjectColorToBeChange);
            mixed.Color = new Color(1, 1, 1, mixed.Color.A + 0.005f);
            var end = bowl.ChildCount - 1 + (isToUseLAstChild ? 1 : 0);
            for (var k = 3; k < end; k++)
            {
                var layer = SceneParts.SpriteOf(bowl.GetChild(k).GameObject);
                layer.Color = new Color(1, 1, 1, layer.Color.A - 0.005f);
            }
            return;
        }
        AllowToDrag = false;
        SetMixAnimator(false);
        HintPointer.To(World, HintPointer.Parked);
        var own = GetComponent<Animator>();
        if (own != null) own.Enabled = false;
        GetComponent<BoxCollider>()!.Enabled = false;
        Run(
            Jump(GameObject, PositionToMoveObjectSecond, 2f, 1, 0.5f),
            Then(() => PouringUsingBowl.conter = PouringUsingBowl.conter + 1),
            Cheer);
    }

    private void SetMixAnimator(bool on)
    {
        var a = ObjectColorToBeChange.GetComponent<Animator>();
        if (a != null) a.Enabled = on;
    }

}
