using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.GarlicRoast;

/// <summary>
/// The roast's trigger on every dragged ingredient: touching its target ends the drag (the
/// draggable and, for most, the box collider are removed) and calls the controller's next step.
/// </summary>
public sealed class Colider5 : DropTrigger<GarlicRoast>
{
    private static readonly DropRule<GarlicRoast>[] Table =
    [
        On<Drag5>("YogurtBowl", "YogurtMixtureBowl", c => c.PouringYogurt()),
        On<Drag5>("GarlicBowl", "YogurtMixtureBowl", c => c.PouringGarlic()),
        On<Drag5>("beater", "YogurtMixtureBowl", c => c.BeaterMachineWorking()),
        On<Drag5>("YogurtMixtureBowl", "Pan", c => c.YogurtMixtureBowlPlacing()),
        // The oil bottle keeps its collider.
        On<Drag5>("Oil", "Pan", c => c.PouringOil()) with { Box = BoxAfterDrop.Keep },
        On<Drag5>("Jug", "Pan", c => c.PouringWater()),
        On<Drag5>("Spices1", "Pan", c => c.SpicePouring()),
        On<Drag5>("TurkPlate", "Oven", c => c.PlaceTurkeyInOven()),
        On<Drag5>("Mint", "decorationplate", c => c.CAllingGreenToplace()) with { ByTag = true, BecomeChild = true },
        On<Drag5>("Turkey", "decorationplate", c => c.TurkeyPlacement()) with { BecomeChild = true },
        On<PanDrag>("Pan", "decorationplate", c => c.PouringFinalPaste()) with { BecomeChild = true },
        On<Drag5>("Sauce", "TurkPlate", c => c.PouringSauceOnTurkey()),
    ];

    public GameObject bg = null!;

    protected override IReadOnlyList<DropRule<GarlicRoast>> Rules => Table;

    protected override GarlicRoast Next => bg.GetComponent<GarlicRoast>()!;
}
