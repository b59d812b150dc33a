using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.BakedPotatoes;

/// <summary>
/// The baked potatoes' draggable, for all three scenes; its drops come through <see cref="Colider6"/>.
/// The spoon, once it has reached the bowl, is held inside it while it stirs.
/// </summary>
public sealed class Drag6 : RuleDraggable
{
    private static readonly DropZone StirringZone = new(-3.11f, 0.21f, -2.53f, -0.32f);
    private const float ClampX1 = -1.87f, ClampX2 = -0.63f, ClampY1 = -1.65f, ClampY2 = -1.31f;
    /// <summary>The stirring spoon in the pot: above the vegetables and the mint, below the pot's rim.</summary>
    private const int SpoonInPot = 7;

    /// <summary>The spoon is in the bowl and stirs: it stays inside it from now on.</summary>
    public bool chek;

    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            Key = "Potatoskin1",
            PickUp = d => { d.HintAbove("Plate"); d.Sorting(51); d.PlayClick(); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(1); },
        },
        new DragRule
        {
            Key = "Peeler",
            PickUp = d => { HintBeside(d, "Plate", -0.5f); d.Sorting(51); d.PlayClick(); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(1, (0, 2)); },
        },
        new DragRule
        {
            Key = "Knife1",
            PickUp = d => { HintBeside(d, "CuttingBoard", 0.5f); d.Sorting(51); d.PlayClick(); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(1); },
        },
        Peeled("Potato1"),
        Peeled("Potato2"),
        Cut("CuttingPotato1"),
        Cut("CuttingPotato2"),
        new DragRule
        {
            Key = "Bowl",
            PickUp = d => { d.PlayClick(); d.HintAbove("Oven"); d.Sorting(53, (0, 55)); ContentsOrder(d, 54); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(2, (0, 5)); ContentsOrder(d, 4); },
        },
        new DragRule
        {
            Key = "Jug",
            PickUp = d => { d.HintAbove("Mixingbowl"); d.PlayClick(); d.Sorting(105, (0, 100)); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(10, (0, 9)); },
        },
        new DragRule
        {
            Key = "MintBowl",
            PickUp = d => { d.HintAbove("Mixingbowl"); d.PlayClick(); d.Sorting(50, (0, 52)); LeavesOrder(d, 51); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(10, (0, 12)); LeavesOrder(d, 11); },
        },
        new DragRule
        {
            Key = "Spoon",
            PickUp = d => { d.HintAbove("Mixingbowl"); d.Sorting(51); d.PlayClick(); },
            Dragging = Stirring,
            // The glove goes above the spoon where it ends up: in the bowl, or back at its start.
            Release = d =>
            {
                if (!((Drag6)d).chek)
                {
                    d.ReturnHome();
                    d.Sorting(1);
                }
                d.HintAboveSelf();
            },
        },
        new DragRule
        {
            Key = "Mixingbowl",
            PickUp = d => { d.HintAbove("plate"); d.Sorting(58, (0, 56), (1, 57)); d.PlayClick(); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(8, (0, 6), (1, 7)); },
        },
        new DragRule
        {
            Key = "TomatoSauce",
            PickUp = d => { d.HintAbove("Mixingbowl"); d.PlayClick(); d.Sorting(99, (0, 100)); },
            // The bottle stays where it was let go.
            Release = d => { d.HintAboveSelf(); d.Sorting(99, (0, 100)); },
        },
    ];

    protected override IReadOnlyList<DragRule> Rules => Table;

    private static DragRule Peeled(string name) => new()
    {
        Key = name,
        PickUp = d => { d.PlayClick(); d.HintAbove("CuttingBoard"); d.Sorting(51); },
        Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(1); },
    };

    private static DragRule Cut(string name) => new()
    {
        Key = name,
        PickUp = d => { d.ChildSorting((0, 52)); d.HintAbove("Bowl"); d.PlayClick(); },
        Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.ChildSorting((0, 52)); },
    };

    /// <summary>The glove 1.0 above the target and <paramref name="dx"/> to the side.</summary>
    private static void HintBeside(RuleDraggable d, string target, float dx) => HintPointer.Above(d.World, target, 1f, dx);

    /// <summary>The bowl's contents: its children from index 2 on.</summary>
    private static void ContentsOrder(RuleDraggable d, int order)
    {
        for (var i = 2; i < d.Transform.ChildCount; i++) SceneParts.SetOrder(SceneParts.Child(d.GameObject, i), order);
    }

    /// <summary>The mint leaves: children 1 to 5.</summary>
    private static void LeavesOrder(RuleDraggable d, int order)
    {
        for (var i = 1; i <= 5; i++) SceneParts.SetOrder(SceneParts.Child(d.GameObject, i), order);
    }

    /// <summary>
    /// Held in the bowl once it got there: clamped from the frame after it entered the stirring
    /// zone, and stirring (its animation runs) while it is held.
    /// </summary>
    private static void Stirring(RuleDraggable d)
    {
        var self = (Drag6)d;
        var p = d.Transform.Position;
        if (self.chek)
        {
            d.Transform.Position = new Vector3(Math.Clamp(p.X, ClampX1, ClampX2), Math.Clamp(p.Y, ClampY1, ClampY2), 0);
            if (d.GetComponent<Animator>() is { } stir) stir.Enabled = true;
            return;
        }
        if (!StirringZone.Contains(p)) return;
        self.chek = true;
        d.Sorting(SpoonInPot);
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        if (chek && GetComponent<Animator>() is { } stir) stir.Enabled = false;
    }
}
