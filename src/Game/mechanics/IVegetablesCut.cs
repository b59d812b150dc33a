namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// A recipe whose scene has the vegetable-cutting station: the station calls it once the last
/// vegetable's slices are in the bowl, and the recipe goes on with its own next step.
/// </summary>
public interface IVegetablesCut
{
    void AllInBowl();
}
