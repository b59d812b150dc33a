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
            SceneParts.Controller<GarlicRoast>(World).StartOven();
        }
        if (World.ActiveSceneName == SceneNames.CountryStyleBakedPotatos)
        {
            GetComponent<BoxCollider>()!.Enabled = false;
            SceneParts.Controller<CountryStyleBakedPotatos>(World).StartOven();
        }
    }
}
