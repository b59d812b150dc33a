using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.RadishSalad;

/// <summary>
/// The radish salad's draggable for the olives, the meat, the mint and the greens; their drops come
/// through <see cref="colider2"/>. Everything goes to the plate, except the meat before it is grilled.
/// </summary>
public sealed class Drag3 : RuleDraggable
{
    private static readonly DragRule[] Table =
    [
        ToPlate("Egg", 5, byTag: true),
        ToPlate("BlackOlives", 1),
        ToPlate("GreenOlives", 1),
        Meat("Meat1"),
        Meat("Meat2"),
        ToPlate("Mint", 5, byTag: true),
        ToPlate("Green1", 1),
        ToPlate("Green2", 1),
    ];

    private static DragRule ToPlate(string key, int restOrder, bool byTag = false) => new()
    {
        Key = key, ByTag = byTag,
        PickUp = d => { d.HintAbove("Plate"); d.PlayClick(); d.Sorting(105); },
        Release = d => Back(d, restOrder),
    };

    private static DragRule Meat(string key) => new()
    {
        Key = key,
        PickUp = d => { d.HintAbove(GameManager.Instance.p1 ? "Plate" : "GrilStove"); d.PlayClick(); d.Sorting(105); },
        Release = d => Back(d, 5),
    };

    private static void Back(RuleDraggable d, int order)
    {
        d.ReturnHome();
        d.HintAboveSelf();
        d.Sorting(order);
    }

    protected override IReadOnlyList<DragRule> Rules => Table;
}
