using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>The oven door: the first tap opens it for the tray, the second for taking the turkey out.</summary>
public sealed class OvenDoorOpening : Component
{
    public int counter;

    protected override void OnPointerDown()
    {
        var old = counter;
        counter = counter + 1;
        var controller = FindRequired("bg").GetComponent<GarlicRoast>()!;
        if (old == 0)
        {
            GetComponent<BoxCollider>()!.Enabled = false;
            controller.OvenDoorOpenCall();
        }
        if (counter == 2)
        {
            GetComponent<BoxCollider>()!.Enabled = false;
            controller.OvenDoorOpenCall2();
        }
    }
}
