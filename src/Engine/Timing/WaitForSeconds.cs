namespace SnowyKitchen.Engine;

/// <summary>
/// Yielded from a timed sequence to wait in game time. Instances hold no state of their own
/// run, so one instance can be cached and yielded by any number of sequences.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits in real time, unaffected by the time scale (for pause menus).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
