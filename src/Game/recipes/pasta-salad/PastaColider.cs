using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.PastaSalad;

/// <summary>
/// The last two drags of the pasta salad, the pot and the salad bowl onto the plate. It has no
/// drop zone: <see cref="colider1"/> completes the drop when the plate is touched.
/// </summary>
public sealed class PastaColider : RuleDraggable
{
    /// <summary>The pasta rides in the pot in front of the raised pot back, so it is seen to be carried.</summary>
    private const int PastaCarried = 48;
    private const int PastaInPot = 4;

    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            Key = "cookerFront",
            PickUp = d => { d.HintAbove("Plate", 0.5f); d.PlayClick(); d.Sorting(50, (0, 42), (1, 49), (2, 47)); PastaOrder(d, PastaCarried); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(10, (0, 2), (1, 9), (2, 7)); PastaOrder(d, PastaInPot); },
        },
        new DragRule
        {
            Key = "Mixingbowl",
            PickUp = d => { d.HintAbove("Plate", 0.5f); d.PlayClick(); d.Sorting(50, (0, 42), (1, 49)); },
            // Back to the orders the bowl was built with: its rim over the stirred salad over its inside.
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(13, (0, 2), (1, 11)); },
        },
    ];

    private static void PastaOrder(RuleDraggable d, int order)
    {
        var pasta = d.Find("Pasta");
        if (pasta != null && pasta.Transform.Parent == d.Transform) SceneParts.SetOrder(pasta, order);
    }

    protected override IReadOnlyList<DragRule> Rules => Table;
}
