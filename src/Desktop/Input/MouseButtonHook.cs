using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Hears every mouse-button press and release as the window system delivers it, on every
/// desktop the same way. raylib keeps only whether a button is down at the end of each frame's
/// event poll, so a click whose press and release arrive in the same poll (a fast click, a
/// touchpad tap) never shows up; even raylib's recording of input events compares the button
/// frame by frame and misses it. GLFW, built into raylib, calls its window's mouse-button
/// callback for each event, but raylib exports none of GLFW's functions: the callback's slot is
/// found in GLFW's window (<see cref="GlfwCallbacks"/>) and ours put in it, as GLFW's own setter
/// would, with raylib's kept and called after ours, so raylib's state stays exactly as it was.
/// Where any of that is not possible the game keeps polling.
/// </summary>
public static unsafe class MouseButtonHook
{
    // raylib's builds keep the mouse button's slot at byte 792 (Linux, macOS) or 800 (Windows) of
    // GLFW's window, its table ending before byte 870, and the desktop's own state of the window
    // follows it: a kilobyte holds the table with room to spare and stays about the window.
    private const int SearchedSlots = 128;

    private static PointerFeed? feed;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static nint ours;

    /// <summary>
    /// Starts feeding <paramref name="into"/> from raylib's window; null when hooked, otherwise
    /// why not. Call once the window exists, on the thread that made it.
    /// </summary>
    public static string? Install(PointerFeed into)
    {
        try
        {
            var window = RaylibGlfwWindow.Find(out var noWindow);
            if (window == 0) return noWindow;
            var isRaylibCode = RaylibGlfwWindow.RaylibCode(out var noLibrary);
            if (isRaylibCode == null) return noLibrary;
            if (ours == 0) ours = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
            var slots = new ReadOnlySpan<nint>((void*)window, SearchedSlots);
            if (GlfwCallbacks.FindMouseButtonSlot(slots, isRaylibCode, ours) is not { } slot)
                return "GLFW's callbacks are not where this raylib keeps them";

            feed = into;
            var at = (nint*)window + slot;
            // Hooked twice, the window's callback is already ours: keep raylib's, or ours would call itself.
            if (*at != ours)
            {
                previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*at;
                *at = ours;
            }
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return e.Message;
        }
    }

    /// <summary>Stops feeding; the window's callback stays ours, passing everything to raylib, until it closes.</summary>
    public static void Uninstall() => feed = null;

    // Called by GLFW on the main thread, inside raylib's event poll; it must never throw.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        const int left = 0, release = 0, press = 1;
        // raylib's cursor callback has already run for any motion before this event in the same poll.
        if (button == left && action is press or release) feed?.Record(action == press, Raylib.GetMousePosition());
        if (previous != null) previous(window, button, action, mods);
    }
}
