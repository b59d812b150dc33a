namespace SnowyKitchen.Engine;

/// <summary>
/// Yielded from a timed sequence to wait in game time. Instances hold no state of their own
/// run, so one instance can be cached and yielded by any number of sequences. The length is
/// read when the wait is yielded, so a sequence that waits for a different time on every pass
/// can keep one instance and set <see cref="Seconds"/> before each yield.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits in real time, unaffected by the time scale (for pause menus).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
