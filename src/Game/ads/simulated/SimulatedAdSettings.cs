namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// The <c>--ads off|fail|slow</c> setting of the desktop program. It is set before the world is
/// made and belongs to the command line, not to the game's state, so a new game in the same
/// process keeps it.
/// </summary>
public static class SimulatedAdSettings
{
    public const string OptionValues = "off|fail|slow";
    public const string OptionHelp = "simulated ads: off (none fill), fail (primary loads fail, the fallback shows), slow (every load takes 6 s)";
    public const float SlowLatency = 6f;
    public const string NoFill = "No fill.";
    public const string FailError = "Network error (simulated by --ads fail).";
    public const string OfflineError = "Network error: the device is offline.";

    public static SimulatedAdOverride Override { get; set; }

    public static bool TryParse(string? text, out SimulatedAdOverride value)
    {
        value = text?.Trim().ToLowerInvariant() switch
        {
            "off" => SimulatedAdOverride.Off,
            "fail" => SimulatedAdOverride.Fail,
            "slow" => SimulatedAdOverride.Slow,
            _ => SimulatedAdOverride.None,
        };
        return value != SimulatedAdOverride.None;
    }
}
