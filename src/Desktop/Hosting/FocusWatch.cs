using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Whether the player has left the window: it is minimised, or it had the focus and lost it. A
/// window that never had the focus (a display without a window manager gives none) is not
/// counted as left, or the game would never start there.
/// </summary>
public sealed class FocusWatch(ILog log)
{
    private bool hadFocus;

    public bool Away { get; private set; }

    /// <summary>Takes this frame's window state; true while the player is away.</summary>
    public bool Update(bool focused, bool minimised)
    {
        if (focused) hadFocus = true;
        var away = minimised || (hadFocus && !focused);
        if (away != Away) log.Info(away ? "the window was left: the game is paused" : "the window is back: the game goes on");
        Away = away;
        return away;
    }
}
