namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>How one ad format of a simulated network answers its loads; set in the scene data.</summary>
public sealed class SimulatedAdFormat
{
    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public float FillRate = 1f;

    /// <summary>Real seconds from a load to its answer (ads go on loading while the game is paused).</summary>
    public float Latency = 0.5f;

    /// <summary>When set, every load fails with this error text.</summary>
    public string? Failure;

    /// <summary>
    /// Decides a load when it is asked for. Offline nothing fills, as with a real network, so
    /// the game's offline paths are the ones a player meets. Full or empty fill draws no random
    /// number, so the game's own sequence is untouched.
    /// </summary>
    internal (bool Fills, float Latency, AdError? Error) Decide(World world, bool fallbackNetwork)
    {
        var services = world.Services;
        var latency = MathF.Max(0f, Latency);
        if (!services.Network.IsOnline) return (false, latency, new AdError(AdError.NetworkErrorCode, SimulatedAdSettings.OfflineError));
        switch (SimulatedAdSettings.For(world))
        {
            case SimulatedAdOverride.Off:
                return (false, latency, new AdError(AdError.NoFillCode, SimulatedAdSettings.NoFill));
            case SimulatedAdOverride.Fail when !fallbackNetwork:
                return (false, latency, new AdError(AdError.NetworkErrorCode, SimulatedAdSettings.FailError));
            case SimulatedAdOverride.Slow:
                latency = MathF.Max(latency, SimulatedAdSettings.SlowLatency);
                break;
        }
        if (Failure != null) return (false, latency, new AdError(AdError.NetworkErrorCode, Failure));
        var fills = FillRate >= 1f || (FillRate > 0f && services.Random.Range(0f, 1f) < FillRate);
        return fills ? (true, latency, null) : (false, latency, new AdError(AdError.NoFillCode, SimulatedAdSettings.NoFill));
    }
}
