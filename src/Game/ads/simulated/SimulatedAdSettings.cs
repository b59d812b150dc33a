using System.Runtime.CompilerServices;

namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// The <c>--ads off|fail|slow</c> setting of the desktop program. The host gives it to each game
/// it makes (<see cref="GameHost.CreateWorld"/>); it belongs to the run, not to the game's state,
/// so every game of a run has the same.
/// </summary>
public static class SimulatedAdSettings
{
    public const string OptionValues = "off|fail|slow";
    public const string OptionHelp = "simulated ads: off (none fill), fail (primary loads fail, the fallback shows), slow (every load takes 6 s)";
    public const float SlowLatency = 6f;
    public const string NoFill = "No fill.";
    public const string FailError = "Network error (simulated by --ads fail).";
    public const string OfflineError = "Network error: the device is offline.";

    private static readonly ConditionalWeakTable<World, StrongBox<SimulatedAdOverride>> ByWorld = new();

    /// <summary>The setting the game in <paramref name="world"/> was given; none unless its host gave one.</summary>
    public static SimulatedAdOverride For(World world) =>
        ByWorld.TryGetValue(world, out var box) ? box.Value : SimulatedAdOverride.None;

    public static void Use(World world, SimulatedAdOverride value) => ByWorld.AddOrUpdate(world, new StrongBox<SimulatedAdOverride>(value));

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
