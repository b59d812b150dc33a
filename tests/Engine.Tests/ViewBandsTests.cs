/*
 * Checks how much room ViewBands.Of reports above and below the picture for interface elements
 * lying past its edges. Each test builds canvases and elements in a world, then switches objects
 * on and off and measures again, so the result must follow the current active state.
 */
using System.Numerics;

namespace SnowyKitchen.Engine.Tests;

public class ViewBandsTests
{
    /// <summary>
    /// Places a 300 wide image on the canvas with its centre at y, so it spans y - height / 2 to y
    /// + height / 2.
    /// </summary>
    private static GameObject Element(World w, Canvas canvas, float y, float height)
    {
        var go = w.CreateObject("Element", canvas.Transform);
        go.Transform.LocalPosition = new Vector3(0, y, 0);
        go.AddComponent(new UiImage { Size = new Vector2(300, height) });
        return go;
    }

    [Fact]
    public void Only_shown_elements_of_canvases_beside_the_view_take_room_past_its_edges()
    {
        GameObject strip = null!, hidden = null!;
        var world = TestWorld.Create(w =>
        {
            var beside = w.CreateObject("Beside").AddComponent(new Canvas { BesideView = true });
            strip = Element(w, beside, 365, 50);        // wholly above the frame
            Element(w, beside, -330, 40);               // half past the bottom edge
            Element(w, beside, 0, 100);                 // on the picture: no room needed
            hidden = Element(w, beside, -500, 100);
            hidden.SetActive(false);
            var plain = w.CreateObject("Plain").AddComponent(new Canvas());
            Element(w, plain, 600, 100);                // a menu slid off a plain canvas is just cut off
        });

        // The numbers put the frame's edges at 340 and -340: the strip reaches 365 + 25 = 390,
        // which is 50 past, and the lower element reaches -350, which is 10 past.
        Assert.Equal(new ViewBands(50, 10), ViewBands.Of(world));
        strip.SetActive(false);
        hidden.SetActive(true);
        // The lower band follows the farthest element, not a sum: -500 - 50 = -550 lies 210 past
        // the edge.
        Assert.Equal(new ViewBands(0, 210), ViewBands.Of(world));
    }

    [Fact]
    public void Room_a_canvas_keeps_is_there_before_its_strip_shows_and_after_it_leaves()
    {
        GameObject strip = null!, room = null!;
        var world = TestWorld.Create(w =>
        {
            var beside = w.CreateObject("Beside").AddComponent(new Canvas { BesideView = true, KeepAbove = 50 });
            room = beside.GameObject;
            strip = Element(w, beside, 365, 50);
            strip.SetActive(false);
        });

        Assert.Equal(new ViewBands(50, 0), ViewBands.Of(world));
        strip.SetActive(true);
        // The kept 50 and the strip's own 50 overlap, so the band stays 50 and does not become
        // 100.
        Assert.Equal(new ViewBands(50, 0), ViewBands.Of(world));
        room.SetActive(false);
        Assert.Equal(default, ViewBands.Of(world));
    }
}
