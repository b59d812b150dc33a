using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.RedCabbage;

/// <summary>The juicer's button: works once, after the cabbage is in.</summary>
public sealed class JuicerBtn : Component
{
    protected override void OnPointerDown()
    {
        HintPointer.To(World, HintPointer.ParkedOnContact);
        GetComponent<BoxCollider>()!.Enabled = false;
        SceneParts.Controller<RedCabbage>(World).ExtractingJuice();
    }
}
