/*
 * Plays the gingerbread scenes through a headless host and checks what happens when a child
 * misses, taps twice or taps too early. Most tests get a host from Scene, then send taps, drags
 * and stretches of game time, and read back sprites, positions and counters. Progress lives in
 * static fields such as PouringUsingBowl.conter and SantaGingerProcess4.a4, which outlast a world,
 * so the tests depend on scene loading to start them afresh. The brush tests go one step further
 * and begin from BlueBrushForFriendTwo, which taps its way to a chosen brush.
 */
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.Gingerbread;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class GingerbreadTests
{
    [Theory]
    [InlineData(-0.9f)] // the left end of the sheet, far from the dough ball it was rolled from
    [InlineData(1.7f)]  // the right end
    public void A_cutter_put_anywhere_on_the_rolled_sheet_cuts_at_its_own_place(float x)
    {
        var world = GameHost.CreateWorld(new Services(), SceneNames.GingerDoughRollingIndex);
        var run = new AutoplayRun(world, 7);
        // Both conditions matter: the cutter must be waiting and the autoplayer's finger must be
        // up, or the test's own press would start in the middle of another drag. BeforeFrame
        // returns false once the run is over, so the assert inside keeps this from looping for
        // ever.
        while (!(world.Find("Mold4")!.GetComponent<MoldPlacement>()!.Waiting && !run.Player.Held))
        {
            Assert.True(run.BeforeFrame(HeadlessHost.FixedDelta), "the autoplayer finished before the cutters were offered");
            world.Step(HeadlessHost.FixedDelta);
        }
        // The host takes over a world that has already been played this far, and lets go first so
        // that the drag starts with the finger up.
        var host = new HeadlessHost(world);
        host.Release();
        var heart = world.Find("Mold4")!;
        host.Drag(host.PointOf(heart), new Vector3(x, -1.9f, 0), 12);
        host.Seconds(1);
        Assert.True(heart.GetComponent<MoldPlacement>()!.Completed, $"the heart cutter put at x = {x} went home");
        Assert.Same(world.Find("DoughStraight")!.Transform, heart.Transform.Parent);
        // The expected place is the same for both rows, so neither x = -0.9 nor x = 1.7 may leak
        // into where the cutter ends up under the sheet.
        Assert.Equal(new Vector3(1.2f, 0, 0), heart.Transform.LocalPosition);
    }

    /// <summary>The second friend on the mat and the blue brush on its way in.</summary>
    private static HeadlessHost BlueBrushForFriendTwo()
    {
        // Each wait lets one slide finish before the next tap, because a category tapped while the
        // menu moves is ignored.
        var host = Scene(SceneNames.GingerDecoratingIndex);
        host.Tap("C2");
        host.Seconds(1.1f);
        host.Tap("Category0");
        host.Seconds(1.6f);
        host.Tap("Grid0Item2");
        // Returned without a wait, so the brush is still moving; the caller decides whether to
        // grab it in flight or let it arrive.
        return host;
    }

    private static HeadlessHost Scene(int index)
    {
        var host = new HeadlessHost(GameHost.CreateWorld(new Services(), index));
        host.Frame();
        return host;
    }

    [Theory]
    [InlineData(SceneNames.GingerDoughIndex)]
    [InlineData(SceneNames.GingerDoughRollingIndex)]
    [InlineData(SceneNames.GingerBakingIndex)]
    public void Each_scene_counts_its_own_steps_from_zero(int index)
    {
        var host = new HeadlessHost(GameHost.CreateWorld(new Services()));
        host.Frame();
        // Values left over from an earlier game are imitated here; had the counters been zero
        // already, the checks after the load would prove nothing.
        PouringUsingBowl.conter = 7;
        MoldOutSide.counter = 3;
        OpenAndClosingOvenDoor.counter = 2;
        host.World.LoadSceneNow(index);
        host.Frame();
        Assert.Equal(0, PouringUsingBowl.conter);
        // The mould and door counters are expected to be zero only after loading the baking scene;
        // the two dough scenes answer for the pouring counter alone.
        if (index != SceneNames.GingerBakingIndex) return;
        Assert.Equal(0, MoldOutSide.counter);
        Assert.Equal(0, OpenAndClosingOvenDoor.counter);
    }

    [Theory]
    [InlineData(3.5f, 2.2f)]    // far from the bowl, up on the wall
    [InlineData(9f, -1f)]       // past the right edge
    [InlineData(1.6f, -6f)]     // below the view
    [InlineData(20f, 10f)]      // off the window altogether
    [InlineData(3.0f, -1.2f)]   // onto the sugar bowl, not the mixing bowl
    public void A_missed_pour_goes_home_with_the_glove_above_it_and_counts_nothing(float x, float y)
    {
        var host = Scene(SceneNames.GingerDoughIndex);
        host.Seconds(0.6f);
        var flour = host.World.Find("Flour")!;
        // Read after the opening 0.6 seconds, so that this is the place where the flour rests and
        // not a point on its way there.
        var home = flour.Transform.Position;
        host.Drag(host.PointOf(flour), new Vector3(x, y, 0), 10);
        Assert.Equal(home, flour.Transform.Position);
        Assert.True(Vector3.Distance(home + new Vector3(0, 1 - HintPointer.HandToTip, 0), host.HintPosition()) < 0.05f, $"glove at {host.HintPosition()}");
        Assert.Equal(40, flour.GetComponent<SpriteRenderer>()!.SortingOrder);
        // A second more is run so that a pour counted late, after the flour is already home, would
        // still be caught.
        host.Seconds(1);
        Assert.Equal(0, PouringUsingBowl.conter);
        Assert.True(flour.GetComponent<PouringUsingBowl>()!.Waiting);
    }

    [Fact]
    public void A_mould_lifts_once_and_the_door_opens_only_when_the_oven_wants_it()
    {
        var host = Scene(SceneNames.GingerBakingIndex);
        // With no mould lifted the door ignores the tap. The same tap counts once all four are
        // out.
        host.Tap("door");
        Assert.Equal(0, OpenAndClosingOvenDoor.counter);
        host.Tap("Mold1");
        host.Tap(new Vector3(-0.72f, -1.63f, 0)); // where the first mould was: it has left
        Assert.Equal(1, MoldOutSide.counter);
        for (var i = 2; i <= 4; i++) host.Tap("Mold" + i);
        // One frame passes between the last mould and the door, so the door is tapped after the
        // scene has had a chance to act on the fourth count.
        host.Frame();
        Assert.Equal(4, MoldOutSide.counter);
        host.Tap("door");
        Assert.Equal(1, OpenAndClosingOvenDoor.counter); // on the press, before the door has swung
        host.Tap("door");
        Assert.Equal(1, OpenAndClosingOvenDoor.counter);
    }

    // ---------------- decorating ----------------

    private static SantaGingerProcess4 Decorating(HeadlessHost host) => SceneParts.Controller<SantaGingerProcess4>(host.World);

    /// <summary>
    /// Takes the parents into account: a thing that is active itself but sits under a hidden parent
    /// is not shown.
    /// </summary>
    private static bool Shown(HeadlessHost host, string name) => host.World.Find(name)!.ActiveInHierarchy;

    private static float X(HeadlessHost host, string name) => host.World.Find(name)!.Transform.LocalPosition.X;

    [Fact]
    public void Categories_tapped_while_the_menu_moves_or_a_grid_is_open_open_no_second_grid()
    {
        var host = Scene(SceneNames.GingerDecoratingIndex);
        host.Tap("C1");
        host.Seconds(0.5f);
        host.Tap("Category1"); // the menu still slides in
        host.Seconds(0.7f);
        // By now 1.2 seconds have passed since C1 was tapped: the menu has come to rest at 389 and
        // the early tap was dropped, not saved up for later.
        Assert.False(Shown(host, "Grid1"));
        Assert.Equal(389f, X(host, "MainSelctionItems"));

        host.Tap("Category1");
        host.Seconds(0.2f);
        host.Tap("Category2"); // the menu is on its way out
        host.Seconds(1.5f);
        Assert.True(Shown(host, "Grid1"));
        Assert.False(Shown(host, "Grid2"));
        Assert.Equal(1, Decorating(host).SelectedDecorNumber);

        // The first cap dresses the figure but does not close the grid; another one does.
        host.Tap("Grid1Item0");
        Assert.Equal("gb_cap_santa", host.World.Find("Toy1")!.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(Shown(host, "Next"));
        host.Tap("Grid1Item2");
        Assert.True(Shown(host, "Next"));
        // The choice is shown twice, on the large figure as a SpriteRenderer and on the friend's
        // button as a UiImage, and both have to follow.
        Assert.Equal("gb_cap_beanie", host.World.Find("C1")!.Transform.GetChild(0).GameObject.GetComponent<UiImage>()!.Sprite);
        host.Tap("Next");
        host.Seconds(1.6f);
        Assert.False(Shown(host, "Grid1"));
        Assert.Equal(389f, X(host, "MainSelctionItems"));
        Assert.True(SantaGingerProcess4.a1);
    }

    [Fact]
    public void The_brush_colours_a_part_on_the_first_touch_fills_it_on_the_second_and_finishes_it_on_the_third()
    {
        var host = BlueBrushForFriendTwo();
        var brush = host.World.Find("Brush")!;
        host.Seconds(0.25f);
        host.Press(host.PointOf(brush)); // grabbed on its way in and held until it has arrived
        host.Seconds(0.6f);
        host.Release();
        // The grab came 0.25 seconds after the brush was chosen, so a brush that took its grab
        // point as home would return to somewhere short of x = 1.58.
        var home = brush.Transform.Position;
        Assert.Equal(new Vector3(1.58f, -2.15f, 0), home);
        var toy = host.World.Find("Toy2")!.Transform;
        for (var k = 3; k <= 6; k++)
        {
            var part = toy.GetChild(k).GameObject;
            for (var touch = 1; touch <= 3; touch++)
            {
                // One touch is a whole stroke: press, move, a frame in which the contact can be
                // noticed, release. Without the release, the next round would not count as a new
                // touch.
                host.Press(host.PointOf(brush));
                host.MoveTo(host.PointOf(part));
                host.Frame();
                host.Release();
                // The third touch of the last part ends the painting and sends the brush away, so
                // it is no longer expected at home.
                if (k == 6 && touch == 3) break;
                Assert.Equal(home, brush.Transform.Position); // back at its grab point on every release
                var sr = part.GetComponent<SpriteRenderer>()!;
                Assert.Equal("gb_paint_blue", sr.Sprite);
                // Alpha goes 0.5, 1, 1 over the three touches, and the collider stays on for the
                // first two and is off after the third.
                Assert.Equal(touch == 1 ? 0.5f : 1f, sr.Color.A);
                Assert.Equal(touch < 3, part.GetComponent<BoxCollider>()!.Enabled);
            }
        }
        Assert.Equal(4, SantaGingerProcess4.counterForBrush);
        Assert.True(SantaGingerProcess4.a4);
        Assert.True(Shown(host, "Next"));
        Assert.False(host.World.Find("Category0")!.GetComponent<Button>()!.Interactable);
        host.Seconds(0.6f);
        // Five units to the right of its home: 1.58 + 5 = 6.58.
        Assert.Equal(new Vector3(6.58f, -2.15f, 0), brush.Transform.Position);
    }

    [Fact]
    public void A_sweep_across_the_figure_paints_only_the_part_the_glove_shows()
    {
        var host = BlueBrushForFriendTwo();
        host.Seconds(0.8f);
        var brush = host.World.Find("Brush")!;
        var toy = host.World.Find("Toy2")!.Transform;
        host.Press(host.PointOf(brush));
        host.Frame();
        // Over both legs and the right arm on the way to the left arm, which the glove shows first.
        foreach (var k in new[] { 6, 5, 4, 3 })
        {
            host.MoveTo(host.PointOf(toy.GetChild(k).GameObject));
            // A frame is run over every part, so each one has a real chance to be painted by
            // mistake.
            host.Frame();
        }
        host.Release();
        // The left arm, child 3, has had one touch and stands at 0.5; the three parts crossed
        // before it must still be at 0.
        for (var k = 3; k <= 6; k++)
            Assert.Equal(k == 3 ? 0.5f : 0f, toy.GetChild(k).GameObject.GetComponent<SpriteRenderer>()!.Color.A);
    }
}
