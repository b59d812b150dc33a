using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.PastaSalad;

/// <summary>
/// The pasta salad's trigger, on the dressing ingredients, the pot and the salad bowl: a drop on
/// the bowl or the plate removes the draggable and the box, and calls the next step.
/// </summary>
public sealed class colider1 : DropTrigger<GreekSaladPasta>
{
    private static readonly DropRule<GreekSaladPasta>[] Table =
    [
        On<Drag>("OliveOil", "Mixingbowl", c => c.OilPouringInBowl()) with { Log = "abs" },
        On<Drag>("creambowl", "Mixingbowl", c => c.CreamBowlPouringInBowl()) with { Log = "abs" },
        On<Drag>("Salt1", "Mixingbowl", c => c.SaltCalling()) with { Log = "abs" },
        On<Drag>("JuiceCup", "Mixingbowl", c => c.juciePowringInBowl()) with { Log = "abs" },
        On<PastaColider>("cookerFront", "Plate", c => c.PastaBoilCallingInPlate()),
        On<PastaColider>("Mixingbowl", "Plate", c => c.PouringOfMixing()),
    ];

    protected override IReadOnlyList<DropRule<GreekSaladPasta>> Rules => Table;
}
