namespace SnowyKitchen.Game.Mechanics;

/// <summary>The oven's start button, shared by the roast and the baked potatoes: pressed once, it starts the scene's oven.</summary>
public sealed class OvenBtn : Component
{
    protected override void OnPointerDown()
    {
        if (World.Find(SceneParts.Background)?.GetComponent<IOvenStart>() is not { } oven)
            return;
        GetComponent<BoxCollider>()!.Enabled = false;
        oven.StartOven();
    }
}
