using System.Runtime.InteropServices;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Whether an X display can be opened. raylib crashes inside its window start-up when the
/// display cannot be reached, so the program asks X itself first and can say so plainly.
/// </summary>
public static partial class X11Display
{
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>Null when the display named by $DISPLAY answers; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "DISPLAY is not set";
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return $"display {name} cannot be opened";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X client library (libX11) is not installed";
        }
    }
}
