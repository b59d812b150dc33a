using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The draggable shared by the salads and the cutting station. Its drops are recognised by the
/// scene's trigger components, which remove it again. A pot, a jug or a pan dropped on its zone of the counter hands its step to the scene's controller (<see cref="IZoneDrop"/>).
/// </summary>
public sealed class Drag : RuleDraggable
{
    /// <summary>Around the pot on the counter: the pasta bowl and the jug pour when carried here.</summary>
    private static readonly DropZone OverPot = new(-3.215f, -1.086f, -2.411f, -0.68f);
    private static readonly DropZone OnStove = new(-2.8f, -1.12f, -0.16f, 1.28f);

    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            Key = "PastaBowlFront",
            PickUp = d => { d.HintAbove("cookerFront", 0.5f); d.PlayClick(); d.Sorting(105, (0, 100), (1, 101)); },
            Zone = OverPot,
            Drop = ZoneStep,
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); d.Sorting(5, (0, 3), (1, 4)); },
        },
        new DragRule
        {
            Key = "Jug",
            PickUp = d => { d.HintAbove("cookerFront"); d.PlayClick(); d.Sorting(105, (0, 100)); },
            Zone = OverPot,
            Drop = ZoneStep,
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); d.Sorting(5, (0, 3)); },
        },
        new DragRule
        {
            Key = "cookerFront",
            PickUp = d => { d.HintTo(-1.66f, 1.63f); d.PlayClick(); d.Sorting(10, (0, 2), (1, 8), (2, 7)); },
            Zone = OnStove,
            Drop = ZoneStep,
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); d.Sorting(10, (0, 2), (1, 8), (2, 7)); },
        },
        new DragRule
        {
            Key = "OliveOil",
            PickUp = d => { d.HintAbove("Mixingbowl"); d.PlayClick(); d.Sorting(105); },
            // Home again with the glove back above it, like the cups, so the child sees what to try again.
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); d.Sorting(105); },
        },
        new DragRule
        {
            Key = "veg", ByTag = true,
            PickUp = d => { d.HintAbove("CuttingBoard"); d.PlayClick(); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); },
        },
        new DragRule
        {
            Key = "Knife1",
            PickUp = d => { d.HintAbove("CuttingBoard"); d.PlayClick(); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); },
        },
        new DragRule
        {
            Key = "veg2", ByTag = true,
            PickUp = d => { d.ShiftAll(100); d.HintAbove("Mixingbowl"); d.PlayClick(); },
            Release = d => { d.ShiftAll(-100); d.ReturnHome(); d.HintAboveSelf(1f); },
        },
        Pourer("creambowl"),
        Pourer("VinegarCup"),
        Pourer("JuiceCup"),
        new DragRule
        {
            Key = "Salt1",
            PickUp = d => { d.HintAbove(PourTarget(d)); d.PlayClick(); },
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
        PickUp = d => { d.HintAbove(PourTarget(d)); d.PlayClick(); },
        Dragging = d => d.Sorting(105, (0, 107)),
        Release = d => { d.ReturnHome(); d.HintAboveSelf(1f); d.Sorting(105, (0, 107)); },
    };

    /// <summary>
    /// The bowl the dressing goes into. In the red cabbage salad that is the yogurt bowl, while the
    /// salad bowl waits out of view; pointing at the salad bowl there would send the glove off screen.
    /// </summary>
    private static string PourTarget(RuleDraggable d) =>
        d.World.ActiveSceneName == SceneNames.RedCabbageSalad ? "YogurtMixingBowl" : "Mixingbowl";

    /// <summary>A drop on its zone: the glove waits by the marker "Pos", the drag ends and the recipe's step runs.</summary>
    private static void ZoneStep(RuleDraggable d)
    {
        var what = d.GameObject.Name;
        d.HintAbove("Pos", 0.5f);
        d.RemoveSelf();
        d.Controller<IZoneDrop>().DroppedOnZone(what);
    }

    protected override IReadOnlyList<DragRule> Rules => Table;
}
