using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.GarlicRoast;

/// <summary>The roast's oven door: the first tap opens it for the tray, the second for taking the turkey out.</summary>
public sealed class OvenDoorOpening : TwoTapOvenDoor
{
    private GarlicRoast Roast => SceneParts.Controller<GarlicRoast>(World);

    protected override void FirstOpen() => Roast.OvenDoorOpenCall();

    protected override void SecondOpen() => Roast.OvenDoorOpenCall2();
}
