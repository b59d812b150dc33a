using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.EggSnowman;

/// <summary>The draggable of a boiled egg lifted out of the pot; its bowl takes the drop through <see cref="EggPealColider"/>.</summary>
public sealed class DragEgg : RuleDraggable
{
    /// <summary>Cleared whenever a lifted egg becomes draggable; kept for the scene data, nothing reads it.</summary>
    public static int eggcounter;

    private static readonly DragRule[] Table =
    [
        new DragRule
        {
            Key = "Egg1",
            PickUp = d => { d.PlayClick(); d.HintAbove("BowlEgg1"); d.Sorting(50); },
        },
        new DragRule
        {
            Key = "Egg2",
            PickUp = d => { d.PlayClick(); d.HintAbove("BowlEgg2"); d.Sorting(50); },
        },
        new DragRule
        {
            Key = "BoiledEgg", ByTag = true,
            Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(5); },
        },
    ];

    protected override void Start() => eggcounter = 0;

    protected override IReadOnlyList<DragRule> Rules => Table;
}
