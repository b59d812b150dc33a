using System.Runtime.InteropServices;
using Raylib_cs;

namespace SnowyKitchen.Desktop;

/// <summary>
/// raylib's one GLFW window and its library's code, as each desktop lets them be found: raylib
/// hands out its window's handle (on Linux GLFW's window itself, on Windows the Win32 window, on
/// macOS the Cocoa window), and GLFW ties its own window to the desktop's as documented for
/// that desktop (a window property on Windows, the window delegate's field on macOS).
/// </summary>
internal static unsafe class RaylibGlfwWindow
{
    private const string Landmark = "IsMouseButtonDown"; // exported by raylib: where its library lies

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    /// <summary>GLFW's window behind raylib's, or 0 with why not. Call once the window is open.</summary>
    public static nint Find(out string? why)
    {
        why = null;
        var handle = (nint)Raylib.GetWindowHandle();
        if (handle == 0)
        {
            why = "raylib has no window open";
            return 0;
        }
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) return handle;
        var window = OperatingSystem.IsWindows() ? GetPropW(handle, "GLFW") : OperatingSystem.IsMacOS() ? FromCocoaWindow(handle) : 0;
        if (window == 0) why = "GLFW's window is not found behind raylib's";
        return window;
    }

    /// <summary>Whether an address is code of raylib's library (where GLFW lives too), or null with why it cannot be told.</summary>
    public static Func<nint, bool>? RaylibCode(out string? why)
    {
        why = null;
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var landmark = NativeLibrary.GetExport(raylib, Landmark);
        if (OperatingSystem.IsWindows())
            return address => ModuleOf(address) == raylib;
        var dladdr = FindDlAddr();
        if (dladdr == null)
        {
            why = "the C library has no dladdr";
            return null;
        }
        DlInfo info;
        if (dladdr(landmark, &info) == 0 || info.FileBase == 0)
        {
            why = "raylib's library cannot be found in memory";
            return null;
        }
        var library = info.FileBase;
        return address =>
        {
            DlInfo at;
            return dladdr(address, &at) != 0 && at.FileBase == library;
        };
    }

    private static nint ModuleOf(nint address)
    {
        const uint fromAddress = 0x4, unchangedRefCount = 0x2;
        return GetModuleHandleExW(fromAddress | unchangedRefCount, address, out var module) ? module : 0;
    }

    private static delegate* unmanaged<nint, DlInfo*, int> FindDlAddr()
    {
        // glibc has it in libc since 2.34, before that in libdl; macOS in its system library.
        foreach (var lib in new[] { "libc.so.6", "libdl.so.2", "/usr/lib/libSystem.B.dylib" })
            if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, "dladdr", out var f))
                return (delegate* unmanaged<nint, DlInfo*, int>)f;
        return null;
    }

    // GLFW's Cocoa window delegate keeps its GLFW window in its instance variable "window".
    private static nint FromCocoaWindow(nint nsWindow)
    {
        var send = (delegate* unmanaged<nint, nint, nint>)NativeLibrary.GetExport(NativeLibrary.Load(ObjC), "objc_msgSend");
        var delegateObject = send(nsWindow, sel_registerName("delegate"));
        if (delegateObject == 0) return 0;
        // Only GLFW's own delegate is read: anything else there is not known to hold its window.
        var delegateClass = object_getClass(delegateObject);
        if (Marshal.PtrToStringUTF8(class_getName(delegateClass)) != "GLFWWindowDelegate") return 0;
        var ivar = class_getInstanceVariable(delegateClass, "window");
        if (ivar == 0) return 0;
        return *(nint*)(delegateObject + ivar_getOffset(ivar));
    }

    private const string ObjC = "/usr/lib/libobjc.A.dylib";

    [DllImport("user32.dll", CharSet = CharSet.Unicode)]
    private static extern nint GetPropW(nint window, string name);

    [DllImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetModuleHandleExW(uint flags, nint address, out nint module);

    [DllImport(ObjC)]
    private static extern nint sel_registerName([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(ObjC)]
    private static extern nint object_getClass(nint obj);

    [DllImport(ObjC)]
    private static extern nint class_getName(nint cls);

    [DllImport(ObjC)]
    private static extern nint class_getInstanceVariable(nint cls, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(ObjC)]
    private static extern nint ivar_getOffset(nint ivar);
}
