using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.RedCabbage;

/// <summary>The red cabbage's own draggable for the cup, the cabbage and the yogurt bowl; drops come through <see cref="Colider4"/>.</summary>
public sealed class Drag4 : RuleDraggable
{
    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            Key = "Cabage",
            PickUp = d => { d.HintAbove("Juicer"); d.Sorting(5); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(2); },
        },
        new DragRule
        {
            Key = "Cup",
            PickUp = d => { d.HintAbove("Juicer"); d.Sorting(5, (0, 6)); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(5, (0, 6)); },
        },
        new DragRule
        {
            Key = "YogurtMixingBowl",
            PickUp = d => { d.HintAbove("Mixingbowl"); d.Sorting(15, (0, 13), (1, 14)); },
            // The bowl itself keeps 15 after a missed drop.
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.ChildSorting((0, 13), (1, 14)); },
        },
    ];

    protected override IReadOnlyList<DragRule> Rules => Table;
}
