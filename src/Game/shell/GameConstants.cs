namespace SnowyKitchen.Game.Shell;

public static class GameConstants
{
    /// <summary>Set once ads and analytics have been initialised in this process.</summary>
    public static bool firstTimeCheck;

    /// <summary>
    /// Key of the remove-ads flag. Nothing assigns it, so lookups use the null key, which the
    /// preference store answers with the default 0 and never writes: ads stay on.
    /// </summary>
    public static string? removeAds;
}
