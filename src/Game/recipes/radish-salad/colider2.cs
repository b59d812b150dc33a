using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.RadishSalad;

/// <summary>
/// The radish salad's trigger: on the whole vegetables, the drag knife and each sliced vegetable
/// it reports the drops of the cutting station; on the olives, the meat, the mint and the greens
/// it reports their drops on the plate and the grill, where they stay.
/// </summary>
public sealed class colider2 : DropTrigger<colider2>
{
    private static readonly Vector3 Away = HintPointer.ParkedOnContact;

    private static readonly DropRule<colider2>[] Table =
    [
        On<Drag>("veg", "EmptyForVegies", t => t.Station.ActiveVeg1aAfterDrag1()) with { ByTag = true, Log = "abs", Park = Away },
        On<Drag>("Knife1", "EmptyForVegies", t => t.Station.ActicationOfKnife2()) with { Box = BoxAfterDrop.Disable, Park = Away },
        On<Drag>("veg2", "Mixingbowl", t => t.Station.CheckingOtherVeg()) with { ByTag = true, OnContact = IntoBowl, Park = Away },

        Placed("Egg", "Plate", t => t.Cook.PlacingObjectsInTreeForm()) with { ByTag = true, OnContact = LieFlat },
        Placed("BlackOlives", "Plate", t => t.Cook.PlacingOfBlackOlives()),
        Placed("GreenOlives", "Plate", t => t.Cook.PlacingOfGreenOlives()),
        Placed("Meat1", "GrilStove", t => t.Cook.PlacingOfMeat()),
        Grilled("Meat1", t => t.Cook.PlacingOfMeatsectime()),
        Placed("Meat2", "GrilStove", t => t.Cook.PlacingOfMeat()),
        Grilled("Meat2", t => t.Cook.PlacingOfMeatsectime()),
        Placed("Mint", "Plate", t => t.Cook.MintPlacement(t.GameObject)) with { ByTag = true },
        Placed("Green1", "Plate", t => t.Cook.PlacingOfGreen()),
        Placed("Green2", "Plate", t => t.Cook.PlacingOfGreen()),
    ];

    protected override IReadOnlyList<DropRule<colider2>> Rules => Table;

    // The rows speak to the station or to the controller; each is found when a row runs.
    protected override colider2 Next => this;

    private cuttingVegies2 Station => FindRequired("CuttingScene").GetComponent<cuttingVegies2>()!;

    private XmasTreeReddish Cook => SceneParts.Controller<XmasTreeReddish>(World);

    /// <summary>A drop that stays on its target: the draggable and the box go, and the object becomes the target's child.</summary>
    private static DropRule<colider2> Placed(string self, string target, Action<colider2> then) =>
        On<Drag3>(self, target, then) with { BecomeChild = true, Park = Away };

    /// <summary>Meat counts on the plate only once it has been grilled.</summary>
    private static DropRule<colider2> Grilled(string self, Action<colider2> then) =>
        new DropRule<colider2>(self, "Plate", then, static go => GameManager.Instance.p1 ? go.GetComponent<Drag3>() : null)
            with { BecomeChild = true, Park = Away };

    private static void LieFlat(DropTrigger self, GameObject plate) => SceneParts.SetOrder(self.GameObject, 2);

    /// <summary>Every slice goes into the bowl, taken from the front each time so each moves once, in order.</summary>
    private static void IntoBowl(DropTrigger self, GameObject bowl) =>
        Scatter.Into(self.GameObject, bowl, 2, r => new Vector3(r.Range(-0.26f, 0.31f), r.Range(-0.09f, 0.5f), 0), 0.4f);
}
