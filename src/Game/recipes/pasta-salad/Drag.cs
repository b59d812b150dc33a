namespace SnowyKitchen.Game;

/// <summary>
/// The draggable shared by the salads and the cutting station. Its drops are recognised by the
/// scene's trigger components, which remove it again. The pasta salad's own rows come with it.
/// </summary>
public sealed class Drag : RuleDraggable
{
    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            Key = "veg", ByTag = true,
            PickUp = d => { d.HintAbove("CuttingBoard"); d.Play("Click"); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); },
        },
        new DragRule
        {
            Key = "Knife1",
            PickUp = d => { d.HintAbove("CuttingBoard"); d.Play("Click"); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); },
        },
        new DragRule
        {
            Key = "veg2", ByTag = true,
            PickUp = d => { d.ShiftAll(100); d.HintAbove("Mixingbowl"); d.Play("Click"); },
            Release = d => { d.ShiftAll(-100); d.ReturnHome(); d.HintAboveSelf(1f); },
        },
        Pourer("creambowl"),
        Pourer("VinegarCup"),
        Pourer("JuiceCup"),
        new DragRule
        {
            Key = "Salt1",
            PickUp = d => { d.HintAbove(PourTarget(d)); d.Play("Click"); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); d.Sorting(105); },
        },
    ];

    /// <summary>
    /// A cup that pours into the mixing bowl: it stays raised while carried, and after a missed
    /// drop it goes home with the glove back above it, so the child is shown what to try again.
    /// </summary>
    private static DragRule Pourer(string name) => new()
    {
        Key = name,
        PickUp = d => { d.HintAbove(PourTarget(d)); d.Play("Click"); },
        Dragging = d => d.Sorting(105, (0, 107)),
        Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); d.Sorting(105, (0, 107)); },
    };

    /// <summary>
    /// The bowl the dressing goes into. In the red cabbage salad that is the yogurt bowl, while the
    /// salad bowl waits out of view; pointing at the salad bowl there would send the glove off screen.
    /// </summary>
    private static string PourTarget(RuleDraggable d) =>
        d.World.ActiveSceneName == SceneNames.RedCabbageSalad ? "YogurtMixingBowl" : "Mixingbowl";

    protected override IReadOnlyList<DragRule> Rules => Table;
}
