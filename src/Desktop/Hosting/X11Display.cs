using System.Runtime.InteropServices;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Asks X, before raylib does, whether a window can be opened: the display answers and offers
/// OpenGL (GLX) windows. raylib crashes inside its start-up when its window cannot be made, so
/// this is the only place a missing display can be said plainly.
/// <para>
/// The probe's connection stays open until the game's window exists and is closed with it: a
/// server started for one program (xvfb-run) resets when its last client leaves, and a reset
/// between the probe and the window is exactly when the window cannot connect.
/// </para>
/// </summary>
public sealed partial class X11Display : IDisposable
{
    private const int GlxXRenderable = 0x8012;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxWindowBit = 0x1;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDoubleBuffer = 5;

    private nint display;

    private X11Display(nint display) => this.display = display;

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryVersion(nint display, out int major, out int minor);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);

    /// <summary>
    /// An open connection to the display named by $DISPLAY that can show an OpenGL window, or
    /// null with why not. Off Linux there is nothing to ask, and an empty probe comes back.
    /// </summary>
    public static X11Display? Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return new X11Display(0);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "DISPLAY is not set";
            return null;
        }
        nint d;
        try
        {
            d = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            problem = "the X client library (libX11) is not installed";
            return null;
        }
        if (d == 0)
        {
            problem = $"display {name} cannot be opened";
            return null;
        }
        var probe = new X11Display(d);
        problem = probe.OpenGlProblem(name);
        if (problem == null) return probe;
        probe.Dispose();
        return null;
    }

    private string? OpenGlProblem(string name)
    {
        try
        {
            if (glXQueryExtension(display, out _, out _) == 0) return $"display {name} has no OpenGL (the GLX extension is missing)";
            if (glXQueryVersion(display, out var major, out var minor) == 0 || major < 1 || (major == 1 && minor < 3))
                return $"display {name} offers GLX {major}.{minor}; 1.3 or later is needed";
            int[] wanted = [GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
            var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out var count);
            if (configs != 0) XFree(configs);
            return configs == 0 || count <= 0 ? $"display {name} offers no colour OpenGL window" : null;
        }
        catch (DllNotFoundException)
        {
            return "the OpenGL library (libGL) is not installed";
        }
        catch (EntryPointNotFoundException)
        {
            return "the OpenGL library (libGL) has no GLX";
        }
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }
}
