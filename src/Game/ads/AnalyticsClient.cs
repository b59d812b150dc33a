using SnowyKitchen.Game.Ads.Simulated;

namespace SnowyKitchen.Game.Ads;

/// <summary>
/// The analytics client of this process, so that the static <see cref="Analytics"/> wrappers
/// need no world. It is made once, from the data folder of the first world that asks.
/// </summary>
public static class AnalyticsClient
{
    private static IAnalyticsClient? current;
    private static ILog? log;

    public static IAnalyticsClient? Current => current;

    internal static ILog? Log => log;

    public static IAnalyticsClient For(World world)
    {
        if (current != null) return current;
        log = world.Log;
        return current = new LocalAnalyticsClient(world.Services.DataDirectory, world.Log);
    }

    internal static void ResetProcess()
    {
        current = null;
        log = null;
    }
}
