using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>
/// A placement station whose target is not one named object but whichever object tagged "Mint"
/// its controller has opened (collider on): the cupcake mould to fill, the cupcake to ice.
/// </summary>
public abstract class TaggedTargetPlacement : PlacementDraggable
{
    public const string TargetTag = "Mint";

    protected override bool IsTarget(GameObject other) => other.Tag == TargetTag;

    // The glove shows the one target that is open now; one fixed point would show a mould or cupcake already done.
    protected override Vector3 PickUpHint()
    {
        var open = OpenTarget();
        if (open == null) return HintPointer.Parked;
        var p = open.Transform.Position;
        return new Vector3(p.X, p.Y + 1f, 0);
    }

    private GameObject? OpenTarget()
    {
        foreach (var box in World.Colliders)
        {
            if (!box.Enabled || box.IsDestroyed || !box.GameObject.ActiveInHierarchy || box.GameObject == GameObject) continue;
            if (box.GameObject.Tag == TargetTag) return box.GameObject;
        }
        return null;
    }
}
