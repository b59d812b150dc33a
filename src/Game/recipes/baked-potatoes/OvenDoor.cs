using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.BakedPotatoes;

/// <summary>The potato oven's door: the first tap opens it for the bowl, the second to take the bowl out.</summary>
public sealed class OvenDoor : TwoTapOvenDoor
{
    private CountryStyleBakedPotatos Potatoes => SceneParts.Controller<CountryStyleBakedPotatos>(World);

    protected override void FirstOpen() => Potatoes.OvenDoorOpenCall();

    protected override void SecondOpen() => Potatoes.OvenDoorOpenCall2();
}
