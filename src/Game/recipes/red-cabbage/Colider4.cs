/*
 * Links each recognised drop to the RedCabbage step it triggers, through a static table whose rows
 * pair a draggable type with the names of the carried object and its target.
 */
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.RedCabbage;

/// <summary>The red cabbage's trigger: a recognised drop removes the draggable and its box, and calls the next step.</summary>
public sealed class Colider4 : DropTrigger<RedCabbage>
{
    /// <summary>
    /// The type in each row has to match the one RedCabbage offers that object with: Drag4 for the
    /// cup, the cabbage and the yogurt bowl, Drag for the rest. Only the cup's row sets
    /// DestroyTargetBox.
    /// </summary>
    private static readonly DropRule<RedCabbage>[] Table =
    [
        On<Drag4>("Cup", "Juicer", c => c.PlaceCupOnPosition()) with { Log = "abs", DestroyTargetBox = true, Park = HintPointer.ParkedOnContact },
        On<Drag4>("Cabage", "jucierFront", c => c.DropCabage()) with { Log = "abs", Park = HintPointer.ParkedOnContact },
        On<Drag>("creambowl", "YogurtMixingBowl", c => c.CreamBowlPouringInBowl()) with { Log = "abs", Park = HintPointer.ParkedOnContact },
        On<Drag>("VinegarCup", "YogurtMixingBowl", c => c.OilPouringInBowl()) with { Log = "abs", Park = HintPointer.ParkedOnContact },
        On<Drag>("JuiceCup", "YogurtMixingBowl", c => c.juciePowringInBowl()) with { Log = "abs", Park = HintPointer.ParkedOnContact },
        On<Drag>("Salt1", "YogurtMixingBowl", c => c.SaltCalling()) with { Log = "abs", Park = HintPointer.ParkedOnContact },
        On<Drag4>("YogurtMixingBowl", "Mixingbowl", c => c.PouringOfMixing()) with { Park = HintPointer.ParkedOnContact },
    ];

    protected override IReadOnlyList<DropRule<RedCabbage>> Rules => Table;
}
