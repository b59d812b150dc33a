using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.GarlicRoast;

/// <summary>The pan's last drag, onto the serving plate; the contact is reported by <see cref="Colider5"/>.</summary>
public sealed class PanDrag : RuleDraggable
{
    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            Key = "Pan",
            PickUp = d => { d.HintAbove("decorationplate"); d.Sorting(10, (0, 2), (1, 9), (2, 7)); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(10, (0, 2), (1, 9), (2, 7)); },
        },
    ];

    protected override IReadOnlyList<DragRule> Rules => Table;
}
