using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.Gingerbread;

/// <summary>
/// The egg: carried onto the bowl, it knocks on the rim, tilts and cracks; the yolk falls in and
/// the two shell halves leave together. The counter moves when the second half has gone.
/// </summary>
public sealed class EggBreakingPart : PlacementDraggable
{
    private static readonly Vector3 ShellAt = new(-0.261f, -0.59f, 0);
    private static readonly Vector3 YolkLands = new(-0.457f, -1.584f, 0);

    public Vector3 PositionToMoveObjectSecond;
    public Vector3 PositionToMoveObjectThird;
    public Vector3 PositionToMoveObjectFourth;
    public Vector3 PositionToMoveObjectFifth;
    public Vector3 RotationOfObject;
    public GameObject Egg1 = null!;
    public GameObject Egg2 = null!;
    public GameObject YorkAnim = null!;
    public GameObject LastYork = null!;
    public AudioSource? EggSound;

    public void EggCalling() => Run(
        Move(PositionToMoveObjectInitialy, 0.5f),
        Then(PlacementInBowl));

    protected override void OnPickUpExtras() => PlayClick();

    protected override void OnPlaced(GameObject target) => Run(
        Move(PositionToMoveObjectSecond, 0.5f),
        Move(PositionToMoveObjectThird, 0.2f),
        Move(PositionToMoveObjectSecond, 0.2f),
        Move(PositionToMoveObjectFourth, 0.5f),
        Then(() => EggSound?.Play()),
        Rotate(RotationOfObject, 0.5f),
        Then(Crack),
        new Motion(YorkAnim, MotionKind.Move, YolkLands, 0.5f),
        Then(() =>
        {
            YorkAnim.SetActive(false);
            LastYork.SetActive(true);
            new Motion(Egg1, MotionKind.Move, PositionToMoveObjectFifth, 1f).Start(World);
        }),
        new Motion(Egg2, MotionKind.Move, PositionToMoveObjectFifth, 1f),
        Then(CountDone));

    // The chain goes on after the egg's own object is switched off: it belongs to the shell halves' owner, this component.
    private void Crack()
    {
        GameObject.SetActive(false);
        Egg1.SetActive(true);
        Egg2.SetActive(true);
        Egg1.Transform.Position = ShellAt;
        YorkAnim.SetActive(true);
    }
}
