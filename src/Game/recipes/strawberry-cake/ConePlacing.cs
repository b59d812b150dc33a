using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>
/// The piping cone "icer": carried onto the open cupcake, it settles on the cupcake's top and
/// the cupcake's icing animation runs. It counts once per cupcake; its controller brings it back.
/// An animator of its own, if it has one, swirls it while it pipes.
/// </summary>
public sealed class ConePlacing : TaggedTargetPlacement
{
    /// <summary>How far the cone rises over the cupcake while it pipes, as the icing grows under it.</summary>
    public Vector3 LiftWhilePiping;
    public float PipingSeconds;

    protected override void OnPickUpExtras() => PlayClick();

    protected override void OnPlaced(GameObject cupcake)
    {
        var box = cupcake.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        Transform.SetParent(SceneParts.Child(cupcake, 0).Transform);
        Run(
            new Motion(GameObject, MotionKind.LocalMove, PositionToMoveObjectInitialy, 0.5f),
            Then(() =>
            {
                var icing = cupcake.GetComponent<Animator>();
                if (icing != null) icing.Enabled = true;
                if (PipingSeconds > 0f)
                    World.Tweens.LocalMove(GameObject, PositionToMoveObjectInitialy + LiftWhilePiping, PipingSeconds);
                var swirl = GetComponent<Animator>();
                if (swirl != null)
                {
                    swirl.Rebind();
                    swirl.Enabled = true;
                }
                Lower();
                // The cheer for this cupcake comes when the cone is handed back.
                CountDone(cheer: false);
            }));
    }
}
