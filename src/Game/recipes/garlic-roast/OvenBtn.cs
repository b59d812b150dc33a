using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>The oven's start button, shared by the roast and the baked potatoes (chosen by scene name).</summary>
public sealed class OvenBtn : Component
{
    protected override void OnPointerDown()
    {
        if (World.ActiveSceneName == SceneNames.LemonGarlicRoast)
        {
            GetComponent<BoxCollider>()!.Enabled = false;
            FindRequired("bg").GetComponent<GarlicRoast>()!.StartOven();
        }
        if (World.ActiveSceneName == SceneNames.CountryStyleBakedPotatos)
        {
            GetComponent<BoxCollider>()!.Enabled = false;
            FindRequired("bg").GetComponent<CountryStyleBakedPotatos>()!.StartOven();
        }
    }
}
