using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>A cutter mould on a baked shape: a tap lifts it off and it hops to its place beside the tray, once.</summary>
public sealed class MoldOutSide : Component
{
    public static int counter;

    public Vector3 pos;

    static MoldOutSide() => GameStatics.Register(() => counter = 0);

    protected override void OnPointerDown()
    {
        Transform.SetParent(null);
        GetComponent<BoxCollider>()!.Enabled = false;
        sounding.Cheer(this);
        counter = counter + 1;
        World.Tweens.Jump(GameObject, pos with { Z = 0 }, 1f, 1, 1f);
    }
}
