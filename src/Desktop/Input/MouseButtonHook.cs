using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Hears every mouse-button press and release as the window system delivers it. raylib keeps
/// only whether a button is down at the end of each frame's event poll, so a click whose press
/// and release arrive in the same poll (a fast click, a touchpad tap) never shows up. raylib's
/// GLFW does call a button callback for each event, but raylib builds GLFW in without exporting
/// it; the callback setter and the current-window getter are found in the library's own symbol
/// table, and raylib's own callback is kept and called after ours, so raylib's state stays
/// exactly as it was. Where any of that is not possible the game keeps polling.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";
    private const string Landmark = "IsMouseButtonDown"; // exported and in the symbol table: proves the file is the loaded one

    private static PointerFeed? feed;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static nint ours;

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    /// <summary>
    /// Starts feeding <paramref name="into"/> from raylib's window; null when hooked, otherwise
    /// why not. Call once the window exists, on the thread that made it.
    /// </summary>
    public static string? Install(PointerFeed into)
    {
        if (!OperatingSystem.IsLinux()) return "button events are only heard on Linux";
        try
        {
            var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var landmark = NativeLibrary.GetExport(raylib, Landmark);
            var dladdr = FindDlAddr();
            if (dladdr == null) return "the C library has no dladdr";
            DlInfo info;
            if (dladdr(landmark, &info) == 0 || info.FileName == 0) return "raylib's library file cannot be found";
            var path = Marshal.PtrToStringUTF8(info.FileName)!;
            var symbols = ElfSymbols.Read(File.ReadAllBytes(path), SetCallback, CurrentWindow, Landmark);
            if (symbols.Offset(SetCallback) is not { } set || symbols.Offset(CurrentWindow) is not { } current || symbols.Offset(Landmark) is not { } mark)
                return $"{path} has no symbol table";
            if (info.FileBase + (nint)mark != landmark) return $"{path} on disk is not the library that was loaded";

            // raylib makes its one window's context current when it opens it.
            var window = ((delegate* unmanaged[Cdecl]<nint>)(info.FileBase + (nint)current))();
            if (window == 0) return "raylib has no window open";
            // The setter takes and returns a callback: void (*)(GLFWwindow*, int button, int action, int mods).
            var setter = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(info.FileBase + (nint)set);
            if (ours == 0) ours = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
            feed = into;
            var before = setter(window, ours);
            // Hooked twice, the window's callback is already ours: keep raylib's, or ours would call itself.
            if (before != ours) previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)before;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Stops feeding; the window's callback stays ours, passing everything to raylib, until it closes.</summary>
    public static void Uninstall() => feed = null;

    private static delegate* unmanaged<nint, DlInfo*, int> FindDlAddr()
    {
        // glibc has it in libc since 2.34, before that in libdl.
        foreach (var lib in new[] { "libc.so.6", "libdl.so.2" })
            if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, "dladdr", out var f))
                return (delegate* unmanaged<nint, DlInfo*, int>)f;
        return null;
    }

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
