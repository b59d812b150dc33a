namespace SnowyKitchen.Engine;

/// <summary>
/// The overlays above the game (a full-screen advert, the grown-up check, the rate-us panel),
/// newest on top. The top one takes every press; game time stands still while any of them
/// pauses it. Each overlay removes only itself, so overlays may close in any order and the game
/// ends up in the state the remaining ones ask for, never in a state saved by one that has gone.
/// An overlay whose canvas was destroyed without leaving counts no more.
/// </summary>
public sealed class ModalStack
{
    private readonly List<(Canvas Canvas, bool Pauses)> entries = new(4);

    public int Count => entries.Count;

    /// <summary>The canvas that takes presses: the newest overlay that is still up and shown.</summary>
    public Canvas? Top
    {
        get
        {
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var c = entries[i].Canvas;
                if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) return c;
            }
            return null;
        }
    }

    /// <summary>Whether an overlay that is still up stops game time.</summary>
    public bool Pauses
    {
        get
        {
            foreach (var (canvas, pauses) in entries)
                if (pauses && !canvas.IsDestroyed) return true;
            return false;
        }
    }

    /// <summary>Puts an overlay on top; pushing one that is up already just moves it there.</summary>
    public void Push(Canvas canvas, bool pauses)
    {
        Remove(canvas);
        entries.Add((canvas, pauses));
    }

    /// <summary>Takes this overlay away, wherever it is in the stack; false when it was not up.</summary>
    public bool Remove(Canvas canvas)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Canvas != canvas) continue;
            entries.RemoveAt(i);
            return true;
        }
        return false;
    }

    internal void RemoveDestroyed() => entries.RemoveAll(static e => e.Canvas.IsDestroyed);
}
