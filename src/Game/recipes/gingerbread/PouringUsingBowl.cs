using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Owner of the shared step counter that the stations raise and the controllers poll. The
/// pouring station itself comes with the gingerbread recipe.
/// </summary>
public sealed class PouringUsingBowl : Component
{
    public static int conter;

    static PouringUsingBowl() => GameStatics.Register(() => conter = 0);
}
