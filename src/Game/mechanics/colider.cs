namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The cutting station's trigger, on every whole vegetable, the drag knife and each sliced
/// vegetable: it reports the drops on the board and into the bowl.
/// </summary>
public sealed class colider : DropTrigger<cuttingVegies>
{
    private static readonly DropRule<cuttingVegies>[] Table =
    [
        On<Drag>("veg", "EmptyForVegies", s => s.ActiveVeg1aAfterDrag1()) with { ByTag = true, Log = "abs" },
        On<Drag>("Knife1", "EmptyForVegies", s => s.ActicationOfKnife2()) with { Box = BoxAfterDrop.Disable },
        On<Drag>("veg2", "Mixingbowl", s => s.CheckingOtherVeg()) with { ByTag = true, OnContact = IntoBowl },
    ];

    protected override IReadOnlyList<DropRule<cuttingVegies>> Rules => Table;

    protected override cuttingVegies Next => FindRequired("CuttingScene").GetComponent<cuttingVegies>()!;

    /// <summary>Every slice goes into the bowl, taken from the front each time so each moves once, in order.</summary>
    private static void IntoBowl(DropTrigger self, GameObject bowl)
    {
        var station = ((colider)self).Next;
        Scatter.Into(self.GameObject, bowl, station.SliceOrder,
            r => new Vector3(station.SliceX(r), station.SliceRise + r.Range(-0.006f, 0.02f), 0), 0.5f);
    }
}
