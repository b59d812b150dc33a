using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// A pouring station that offers itself when its scene starts: carried onto its target, it moves
/// over it, tilts, pours while the target's fill layer grows, tilts back and leaves. It also owns
/// the shared step counter that the stations raise and the controllers poll.
/// Child 1 is its visible contents, child 2 its stream.
/// </summary>
public sealed class PouringUsingBowl : PlacementDraggable
{
    public static int conter;

    public Vector3 PositionToMoveObjectSecond;
    public Vector3 PositionToMoveObjectThird;
    public Vector3 RotationOfObject;
    public GameObject? ScaleUpObject;

    static PouringUsingBowl() => GameStatics.Register(() => conter = 0);

    protected override void Start()
    {
        World.Camera.Aspect = Camera.PictureAspect;
        conter = 0;
        AllowToDrag = false;
        Run(
            Move(PositionToMoveObjectInitialy, 0.5f),
            Then(() => PlacementInBowl()));
    }

    protected override void OnPickUpExtras() => PlayClick();

    // Also after a pour, whose contact came while the finger was still down.
    protected override void OnPointerUp()
    {
        if (AllowToDrag) base.OnPointerUp();
        else Lower();
    }

    protected override void OnPlaced(GameObject target)
    {
        var contents = SceneParts.Child(GameObject, 1);
        var stream = SceneParts.Child(GameObject, 2).GetComponent<ParticleSystem>();
        Run(
            Move(PositionToMoveObjectSecond, 0.5f),
            Rotate(RotationOfObject, 0.5f),
            Then(() =>
            {
                Pour.StreamOnto(stream, ScaleUpObject!);
                new Motion(contents, MotionKind.Scale, new Vector3(0.7f, 0.7f, 0), 2f).After(0.8f).Start(World);
            }),
            new Motion(ScaleUpObject!, MotionKind.Scale, Vector3.One, 2f),
            Then(() => stream?.Stop()),
            Rotate(Vector3.Zero, 1f),
            Move(PositionToMoveObjectThird, 1f),
            Then(CountDone));
    }
}
