using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.RadishSalad;

/// <summary>The trigger on the cucumber pieces of the tree: a piece dropped on "Plate" stays on it and takes its place in the tree.</summary>
public sealed class ColiderTree : DropTrigger<XmasTreeReddish>
{
    private static readonly DropRule<XmasTreeReddish>[] Table =
    [
        On<DragDecorTree>("Egg", "Plate", c => c.PlacingObjectsInTreeForm()) with
        {
            ByTag = true, BecomeChild = true, Park = HintPointer.ParkedOnContact,
            OnContact = static (self, _) => SceneParts.SetOrder(self.GameObject, 2),
        },
    ];

    protected override IReadOnlyList<DropRule<XmasTreeReddish>> Rules => Table;
}
