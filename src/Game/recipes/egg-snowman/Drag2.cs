using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.EggSnowman;

/// <summary>
/// The egg snowman's draggable for the jug, the raw eggs, the pot and the snowman parts. The jug
/// and the eggs drop into the pot, and the pot onto the stove, by zones tested while dragging;
/// the snowman parts drop on the lettuce leaf through <see cref="EggPealColider"/>.
/// </summary>
public sealed class Drag2 : RuleDraggable
{
    /// <summary>The pot, for the jug and the eggs.</summary>
    private static readonly DropZone PotZone = new(-3.215f, -1.086f, -2.411f, -0.68f);
    /// <summary>The stove, for the pot.</summary>
    private static readonly DropZone StoveZone = new(-2.8f, -1.12f, -0.16f, 1.28f);

    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            Key = "Jug",
            PickUp = d => { d.PlayClick(); d.HintAbove("cookerFront"); d.Sorting(105, (0, 100)); },
            Zone = PotZone,
            Drop = d => { Park(d); d.RemoveSelf(); d.Controller<EggSnowMan>().WaterPoringDragCall(); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(5, (0, 3)); },
        },
        new DragRule
        {
            Key = "cookerFront",
            PickUp = d => { d.PlayClick(); d.HintTo(-1.66f, 1.63f); d.Sorting(10, (1, 2), (2, 9), (3, 7)); },
            Zone = StoveZone,
            Drop = d => { Park(d); d.RemoveSelf(); d.Controller<EggSnowMan>().CookerPlacement(); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(10, (1, 2), (2, 9), (3, 7)); },
        },
        new DragRule
        {
            Key = "Egg", ByTag = true,
            PickUp = d => { d.PlayClick(); d.HintAbove("cookerFront"); d.Sorting(5); },
            Zone = PotZone,
            Drop = d => { Park(d); d.RemoveSelf(); d.Controller<EggSnowMan>().EggPlaceMent(d.GameObject); },
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(5); },
        },
        Part("PealedEgg", byTag: true, carried: 25),
        Part("Stick"),
        Part("Carrot"),
        Part("Btns"),
        Part("Eyes"),
        Part("RightHand"),
        Part("LeftHand"),
    ];

    /// <summary>A snowman part, carried to the tray; the lettuce leaf on it takes the drop.</summary>
    private static DragRule Part(string key, bool byTag = false, int carried = 5) => new()
    {
        Key = key, ByTag = byTag,
        PickUp = d => { d.PlayClick(); d.HintAbove("tray"); d.Sorting(carried); },
        Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(5); },
    };

    /// <summary>The glove goes to its parking point "Pos" while the step plays.</summary>
    private static void Park(RuleDraggable d) => d.HintAbove("Pos", 0.5f);

    protected override IReadOnlyList<DragRule> Rules => Table;
}
