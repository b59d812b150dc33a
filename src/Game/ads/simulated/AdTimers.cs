namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// Answers a simulated network owes, each due after some real seconds. Pumped from the
/// client's Update with the unscaled frame time, so loads finish while a full-screen ad has
/// game time stopped.
/// </summary>
public sealed class AdTimers
{
    private const float Epsilon = 1e-4f;

    private readonly List<(float Left, Action Due)> pending = new();

    public int Count => pending.Count;

    public void After(float seconds, Action due) => pending.Add((seconds, due));

    /// <summary>Only answers that were pending when the tick began fall due in it; how many did.</summary>
    public int Tick(float seconds)
    {
        var ran = 0;
        var n = pending.Count;
        for (var i = 0; i < n && i < pending.Count; i++)
        {
            var (left, due) = pending[i];
            left -= seconds;
            if (left > Epsilon)
            {
                pending[i] = (left, due);
                continue;
            }
            pending.RemoveAt(i);
            i--;
            n--;
            ran++;
            due();
        }
        return ran;
    }
}
