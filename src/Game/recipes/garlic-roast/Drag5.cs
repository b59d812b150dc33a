/*
 * Holds the roast's drag behaviour as data: RuleDraggable reads the rows through Rules, and a
 * row's delegates act on the object being dragged. PickUp raises the sorting orders and points the
 * hint at the target; Release usually lowers them again, sends the object home and moves the hint
 * back above it. The target names repeat those in Colider5's table, so renaming a scene object
 * means changing both tables and the controller's lookups by name. The Pan row alone has a Zone
 * and a Drop, which lead to CookerPlacement.
 */
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.GarlicRoast;

/// <summary>
/// The roast's draggable: the controller attaches it to each ingredient in turn. Every row but
/// the pan's completes through <see cref="Colider5"/>; the pan drops on the stove by its zone.
/// </summary>
public sealed class Drag5 : RuleDraggable
{
    /// <summary>
    /// Sorting takes the object's own order, then pairs of child index and order: Sorting(51, (0,
    /// 52), (1, 53)) puts the garlic bowl at 51, its child 0 at 52 and child 1 at 53. The beater's
    /// row also starts GrinderSound on lifting; Release stops it after a miss, while after a hit it
    /// plays on until BeaterMachineStart ends the beating.
    /// </summary>
    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            // Matched against the object's name, or against its tag where ByTag is set. The Mint
            // row uses the tag so that one row serves all the greens, whose names differ by
            // number.
            Key = "YogurtBowl",
            PickUp = d => { d.PlayClick(); d.HintAbove("YogurtMixtureBowl"); d.Sorting(51, (0, 52)); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(1, (0, 2)); },
        },
        new DragRule
        {
            Key = "GarlicBowl",
            PickUp = d => { d.PlayClick(); d.HintAbove("YogurtMixtureBowl"); d.Sorting(51, (0, 52), (1, 53)); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(1, (0, 2), (1, 3)); },
        },
        new DragRule
        {
            Key = "beater",
            PickUp = d => { d.HintAbove("YogurtMixtureBowl"); d.PlayClick(); d.Play("GrinderSound"); d.Sorting(53, (0, 52)); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(2, (0, 1)); d.StopSound("GrinderSound"); },
        },
        new DragRule
        {
            Key = "YogurtMixtureBowl",
            PickUp = d => { d.PlayClick(); d.HintAbove("Pan"); d.Sorting(52, (2, 55), (3, 56)); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(2, (2, 5), (3, 6)); },
        },
        new DragRule
        {
            Key = "Oil",
            PickUp = d => { d.PlayClick(); d.HintAbove("Pan"); d.Sorting(51, (0, 52)); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(1, (0, 2)); },
        },
        new DragRule
        {
            Key = "Jug",
            PickUp = d => { d.PlayClick(); d.HintAbove("Pan"); d.Sorting(51, (0, 52)); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(1, (0, 2)); },
        },
        new DragRule
        {
            Key = "Spices1",
            PickUp = d => { d.HintAbove("Pan"); d.PlayClick(); d.Sorting(51); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(1); },
        },
        new DragRule
        {
            Key = "Pan",
            PickUp = d => { d.HintTo(-1.66f, 1.33f); d.PlayClick(); d.Sorting(50, (0, 42), (1, 43), (2, 44), (3, 45), (4, 46)); },
            Zone = new DropZone(-2.8f, -1.12f, -0.16f, 1.28f),
            Drop = d => { d.RemoveSelf(); d.Controller<GarlicRoast>().CookerPlacement(); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(10, (0, 2), (1, 3), (2, 4), (3, 5), (4, 6)); },
        },
        new DragRule
        {
            Key = "TurkPlate",
            PickUp = d => { d.PlayClick(); d.Sorting(53, (0, 54)); d.HintAbove("Oven"); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(2, (0, 5)); },
        },
        new DragRule
        {
            Key = "Mint",
            ByTag = true,
            PickUp = d => { d.PlayClick(); d.HintAbove("decorationplate"); d.Sorting(51); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); d.Sorting(51); },
        },
        new DragRule
        {
            Key = "Turkey",
            PickUp = d => { d.PlayClick(); d.HintAbove("decorationplate"); d.Sorting(51); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(3); },
        },
        new DragRule
        {
            Key = "Sauce",
            PickUp = d => { d.HintAbove("TurkPlate"); d.PlayClick(); d.Sorting(41, (0, 42), (1, 43)); },
            // The sauce bowl stays where it was let go.
            Release = d => { d.HintAboveSelf(); d.Sorting(41, (0, 42), (1, 43)); },
        },
    ];

    /// <summary>
    /// The table is static and shared by all draggables, so its delegates must work only through
    /// the d they are given and keep no state of their own.
    /// </summary>
    protected override IReadOnlyList<DragRule> Rules => Table;
}
