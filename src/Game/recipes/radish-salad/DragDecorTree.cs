using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.RadishSalad;

/// <summary>The draggable of the cucumber pieces of the tree; their drop on the plate comes through <see cref="ColiderTree"/>.</summary>
public sealed class DragDecorTree : RuleDraggable
{
    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            Key = "Egg", ByTag = true,
            PickUp = d => { d.HintAbove("Plate"); d.PlayClick(); d.Sorting(105); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(5); },
        },
    ];

    protected override IReadOnlyList<DragRule> Rules => Table;
}
