using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public class PointerFeedTests
{
    private static readonly Vector2 OnButton = Vector2.Zero;
    private static readonly Vector2 OffButton = new(40, 0);

    // Window pixels stand for world units here; the button covers the world's centre.
    private static Vector3 ToWorld(Vector2 mouse) => new(mouse.X, mouse.Y, 0);

    /// <summary>A world with one screen button over its centre, and how often it was clicked.</summary>
    internal static (World World, Func<int> Clicks) ButtonAtCentre()
    {
        var clicks = 0;
        var world = new World(new SceneCatalogue().Add(0, "fixture", w =>
        {
            var canvas = w.CreateObject("Canvas");
            canvas.AddComponent(new Canvas());
            var button = w.CreateObject("Button", canvas.Transform);
            button.AddComponent(new UiImage { Size = new Vector2(100, 100) });
            button.AddComponent(new Button()).AddListener(() => clicks++);
        }), new Services());
        world.LoadSceneNow(0);
        return (world, () => clicks);
    }

    // What the window system reported between two frames ("off": away from the button), and
    // whether the button was down when the frame began.
    [Theory]
    [InlineData("down up", false, 1)]             // a click shorter than a frame
    [InlineData("down up down up", false, 2)]     // two in one stalled frame: both count
    [InlineData("down up down", true, 1)]         // a tap, then pressed again and held
    [InlineData("down up-off", false, 0)]         // pressed on the button, let go beside it: each edge where it happened
    [InlineData("down-off up down up", false, 1)] // a press beside it, then a tap on it
    [InlineData("", false, 0)]                    // nothing happened
    [InlineData("down", true, 0)]                 // pressed and still held: the click comes on release
    public void Every_reported_press_and_release_reaches_the_game_where_it_happened(string events, bool heldAfter, int clicks)
    {
        var (world, clicked) = ButtonAtCentre();
        world.Step(HeadlessHost.FixedDelta);
        var feed = new PointerFeed();
        foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            feed.Record(e.StartsWith("down"), e.EndsWith("-off") ? OffButton : OnButton);

        feed.Apply(world.Input, ToWorld, OnButton, heldAfter);
        world.Step(HeadlessHost.FixedDelta);

        Assert.Equal(clicks, clicked());
        Assert.Equal(0, feed.Pending);
    }

    [Fact]
    public void Without_reported_events_the_polled_button_still_clicks()
    {
        var (world, clicked) = ButtonAtCentre();
        var feed = new PointerFeed();
        foreach (var held in new[] { false, true, true, false })
        {
            feed.Apply(world.Input, ToWorld, OnButton, held);
            world.Step(HeadlessHost.FixedDelta);
        }
        Assert.Equal(1, clicked());
    }

    [Fact]
    public void A_storm_of_events_in_a_stalled_frame_keeps_the_latest()
    {
        var feed = new PointerFeed();
        for (var i = 0; i < PointerFeed.Capacity + 5; i++) feed.Record(i % 2 == 0, OnButton);
        Assert.Equal(PointerFeed.Capacity, feed.Pending);
        Assert.Equal(5, feed.Dropped);
    }
}
