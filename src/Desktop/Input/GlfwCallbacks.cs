namespace SnowyKitchen.Desktop;

/// <summary>
/// Finds, in the memory of raylib's GLFW window, the table of callbacks GLFW calls for that
/// window's events, in GLFW's order (position, size, close, refresh, focus, iconify, maximize,
/// framebuffer size, content scale, mouse button, cursor position, cursor enter, scroll, key,
/// character, character with modifiers, drop). The table is told apart from the rest of the
/// window by what raylib put in it: its own functions where raylib asks for events and nothing
/// where it does not. A window in which that is not found exactly gives no slot, and the game
/// polls instead.
/// </summary>
public static class GlfwCallbacks
{
    public const int Count = 17;

    /// <summary>Where in the table GLFW keeps the mouse-button callback.</summary>
    public const int MouseButton = 9;

    // raylib sets these on every desktop, whatever its window flags...
    private static readonly int[] SetByRaylib = [1, 4, 5, 6, MouseButton, 10, 11, 12, 13, 14, 16];

    // ...and never these: it asks for closing, refreshes and characters by other means.
    private static readonly int[] LeftEmpty = [2, 3, 15];

    /// <summary>
    /// The index in <paramref name="window"/> of the mouse-button slot, or null. Only a table whose
    /// every raylib slot holds a function of raylib's own library (<paramref name="isRaylibCode"/>)
    /// counts, and only when exactly one such table is there. <paramref name="ours"/>, already in
    /// the slot after an earlier hook, counts as raylib's.
    /// </summary>
    public static int? FindMouseButtonSlot(ReadOnlySpan<nint> window, Func<nint, bool> isRaylibCode, nint ours)
    {
        int? found = null;
        for (var start = 0; start + Count <= window.Length; start++)
        {
            var table = window.Slice(start, Count);
            if (!Matches(table, isRaylibCode, ours)) continue;
            if (found != null) return null; // two candidates: this is not the window raylib's GLFW was built with
            found = start + MouseButton;
        }
        return found;
    }

    private static bool Matches(ReadOnlySpan<nint> table, Func<nint, bool> isRaylibCode, nint ours)
    {
        foreach (var i in LeftEmpty)
            if (table[i] != 0) return false;
        foreach (var i in SetByRaylib)
        {
            var f = table[i];
            if (f == 0) return false;
            if (i == MouseButton && f == ours) continue;
            if (!isRaylibCode(f)) return false;
        }
        // raylib has one function per event: the same one in two places is something else.
        for (var i = 0; i < SetByRaylib.Length; i++)
            if (SetByRaylib[i] != MouseButton && table[SetByRaylib[i]] == table[MouseButton]) return false;
        return true;
    }
}
