using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

[Collection(WindowsCollection.Name)]
public class MouseButtonHookTests
{
    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);

    private static bool PollUntil(Func<bool> arrived)
    {
        for (var i = 0; i < 500 && !arrived(); i++)
        {
            Thread.Sleep(10);
            Raylib.PollInputEvents();
        }
        return arrived();
    }

    // The press and the release both reach the window before raylib's next event poll, the way a
    // touchpad tap or a fast click does: polling alone sees the button up before and after.
    [SkippableFact]
    public void A_click_shorter_than_a_frame_in_the_window_reaches_a_button()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the test clicks through the X window system");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run the tests under xvfb-run to include the window)");
        Skip.IfNot(NativeLibrary.TryLoad("libXtst.so.6", out _), "no XTest library to click with");
        var x = XOpenDisplay(0);
        Skip.If(x == 0, "the display cannot be opened");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 240, "tap");
        try
        {
            Assert.True(Raylib.IsWindowReady());
            var feed = new PointerFeed();
            Assert.Null(MouseButtonHook.Install(feed));
            Assert.Null(MouseButtonHook.Install(feed)); // twice over one window: still one callback, not one calling itself

            var window = Raylib.GetWindowPosition();
            XTestFakeMotionEvent(x, -1, (int)window.X + 100, (int)window.Y + 60, 0);
            XSync(x, 0);
            Assert.True(PollUntil(() => Raylib.GetMousePosition() == new Vector2(100, 60)), "the pointer did not get into the window");
            XTestFakeButtonEvent(x, 1, 1, 0);
            XTestFakeButtonEvent(x, 1, 0, 0);
            XSync(x, 0); // the server makes both events at once and sends them to the window together
            // Wait for both: on a busy machine the server may hand them over in two reads.
            Assert.True(PollUntil(() => feed.Pending >= 2), "the click did not arrive");

            Assert.False(Raylib.IsMouseButtonDown(MouseButton.Left));
            Assert.Equal(2, feed.Pending);
            var (world, clicks) = PointerFeedTests.ButtonAtCentre();
            world.Step(HeadlessHost.FixedDelta);
            var seen = new List<Vector2>();
            feed.Apply(world.Input, m => { seen.Add(m); return Vector3.Zero; }, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
            world.Step(HeadlessHost.FixedDelta);
            Assert.Equal(1, clicks());
            Assert.All(seen, m => Assert.Equal(new Vector2(100, 60), m)); // each edge where the mouse was
        }
        finally
        {
            MouseButtonHook.Uninstall();
            Raylib.CloseWindow();
            XCloseDisplay(x);
        }
    }
}
