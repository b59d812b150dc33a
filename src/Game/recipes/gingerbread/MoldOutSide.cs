using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>Owner of the mould-press counter; the mould itself comes with the gingerbread recipe.</summary>
public sealed class MoldOutSide : Component
{
    public static int counter;

    static MoldOutSide() => GameStatics.Register(() => counter = 0);
}
