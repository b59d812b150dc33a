using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>The oven door: a tap swings it open and counts the opening; the controller closes it and allows the next tap.</summary>
public sealed class OpenAndClosingOvenDoor : Component
{
    public static int counter;

    static OpenAndClosingOvenDoor() => GameStatics.Register(() => counter = 0);

    protected override void OnPointerDown()
    {
        GetComponent<BoxCollider>()!.Enabled = false;
        World.Tweens.Rotate(GameObject, new Vector3(0, -102, 0), 0.5f);
        counter = counter + 1;
    }
}
