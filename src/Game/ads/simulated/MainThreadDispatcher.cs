namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// Runs callbacks on the main thread in the frame after they were posted. Posting may happen
/// on any thread (a real network answers on its own threads); running happens where the owner
/// pumps it, once per frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object gate = new();
    private readonly List<(long Frame, Action Action)> queue = new();
    private readonly List<Action> due = new();

    public int Pending
    {
        get
        {
            lock (gate) return queue.Count;
        }
    }

    public void Post(Action action, long frame)
    {
        lock (gate) queue.Add((frame, action));
    }

    /// <summary>Runs what was posted before <paramref name="frame"/>, in posting order; what they post waits for the next frame. How many ran.</summary>
    public int RunDue(long frame)
    {
        lock (gate)
        {
            for (var i = 0; i < queue.Count; i++)
            {
                if (queue[i].Frame >= frame) continue;
                due.Add(queue[i].Action);
                queue.RemoveAt(i);
                i--;
            }
        }
        var ran = due.Count;
        try
        {
            foreach (var action in due) action();
        }
        finally
        {
            due.Clear();
        }
        return ran;
    }
}
