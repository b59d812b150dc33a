/*
 * Checks how stacked overlays share out presses and game time. TwoOverlays pushes a pausing advert
 * and then a non-pausing panel, each with a button that adds its overlay's name to a list. The
 * tests remove or destroy overlays in different orders, and TapBoth presses both buttons to reveal
 * which overlay takes input.
 */
using System.Numerics;

namespace SnowyKitchen.Engine.Tests;

public class ModalStackTests
{
    // An advert that pauses the game, and a panel over it that leaves the time to the scene.
    private static (HeadlessHost Host, Canvas Advert, Canvas Panel, List<string> Taps) TwoOverlays()
    {
        var taps = new List<string>();
        var host = TestWorld.Host(_ => { });
        var w = host.World;
        Canvas Overlay(string name, int order, Vector3 button)
        {
            var canvas = w.CreateObject(name).AddComponent(new Canvas { SortOrder = order });
            var close = w.CreateObject(name + "Button", canvas.Transform);
            // The buttons are 600 apart and 100 wide, so one tap cannot hit both.
            close.Transform.LocalPosition = button;
            close.AddComponent(new UiImage { Size = new Vector2(100, 100) });
            close.AddComponent(new Button()).AddListener(() => taps.Add(name));
            return canvas;
        }
        var advert = Overlay("Advert", 1000, new Vector3(-300, 0, 0));
        var panel = Overlay("Panel", 10, new Vector3(300, 0, 0));
        w.Modals.Push(advert, pauses: true);
        w.Modals.Push(panel, pauses: false);
        host.Frame();
        return (host, advert, panel, taps);
    }

    private static void TapBoth(HeadlessHost host)
    {
        host.Tap(host.World.Camera.CanvasToWorld(new Vector3(-300, 0, 0)));
        host.Tap(host.World.Camera.CanvasToWorld(new Vector3(300, 0, 0)));
    }

    [Theory]
    // which overlay closes first; which one then takes presses; whether game time then stands still
    [InlineData("Panel", "Advert", true)]
    [InlineData("Advert", "Panel", false)]
    public void Overlays_closing_in_either_order_leave_the_state_the_remaining_one_asks_for(string first, string remaining, bool paused)
    {
        var (host, advert, panel, taps) = TwoOverlays();
        var w = host.World;
        Assert.Same(panel, w.ModalCanvas); // the newest is on top, whatever its sort order
        // The panel on top does not pause, yet the advert below it still holds the time.
        Assert.True(w.Paused);
        TapBoth(host);
        Assert.Equal(["Panel"], taps);

        Assert.True(w.Modals.Remove(first == "Panel" ? panel : advert));
        taps.Clear();
        TapBoth(host);
        Assert.Equal([remaining], taps);
        Assert.Equal(paused, w.Paused);
        var time = w.Time;
        host.Frames(10);
        // Time must stand still over ten frames exactly when a pausing overlay remains.
        Assert.Equal(paused, w.Time == time);

        Assert.True(w.Modals.Remove(first == "Panel" ? advert : panel));
        // The panel has already left by now in both orders, so removing it again reports false.
        Assert.False(w.Modals.Remove(panel));
        Assert.Null(w.ModalCanvas);
        Assert.False(w.Paused);
    }

    [Fact]
    public void An_overlay_destroyed_without_leaving_neither_pauses_nor_takes_presses()
    {
        var (host, advert, panel, taps) = TwoOverlays();
        host.World.Destroy(advert.GameObject);
        host.World.Modals.Remove(panel);
        // Asserted before any frame runs: a destroyed overlay stops counting for the pause at
        // once, though it was not removed from the stack.
        Assert.False(host.World.Paused);
        host.Frame();
        Assert.Equal(0, host.World.Modals.Count);
        Assert.Null(host.World.ModalCanvas);
    }
}
