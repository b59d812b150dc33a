/*
 * Plays the strawberry cake recipe headlessly, scene by scene, with a simulated finger, and checks
 * where things land, what the glove points at and when the way on appears. Most tests build a
 * fresh world in one scene through Scene or Batter, press, drag and let time pass through
 * HeadlessHost, then look objects up by name. Progress in these scenes is kept in static counts,
 * above all PouringUsingBowl.conter, which the tests read and sometimes set. Since statics outlive
 * a world, a test must set them after its scene has loaded. The waits are tuned to the scenes'
 * animations, so a changed duration there can break a test here.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.StrawberryCake;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class StrawberryCakeTests
{
    /// <summary>
    /// Starts a new game directly in the given scene. The one frame lets the scene start up before
    /// a test looks at it.
    /// </summary>
    private static HeadlessHost Scene(int index)
    {
        var host = new HeadlessHost(GameHost.CreateWorld(new Services(), index));
        host.Frame();
        return host;
    }

    /// <summary>
    /// Inactive objects are found too, as the hidden NextBtn shows. A wrong name gives null, which
    /// fails only where the result is used.
    /// </summary>
    private static GameObject Find(HeadlessHost host, string name) => host.World.Find(name)!;

    /// <summary>Where the glove's fingertip is when a step puts its hand 1.0 above a thing.</summary>
    private static readonly Vector3 TipOneAbove = Vector3.UnitY * (1f - HintPointer.HandToTip);

    /// <summary>
    /// The limit is strict: with the default, a distance of exactly 0.01 already fails. The message
    /// gives both points, which a bare Assert.True would not.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, was {actual}");

    /// <summary>What each scene shows once its last count has come: the Next button, or the serving table.</summary>
    [Theory]
    [InlineData(SceneNames.StrawberyCake2Index, 1, "NextBtn")]
    [InlineData(SceneNames.StrawberyCake3Index, 6, "NextBtn")]
    [InlineData(SceneNames.StrawberyCake4Index, 6, "NextBtn")]
    [InlineData(SceneNames.StrawberyCake5Index, 8, "DecoScene")]
    public void Each_scene_counts_from_zero_so_nothing_from_the_scene_before_counts(int index, int left, string end)
    {
        // The world begins outside the scene under test, so the counts set below can only be
        // cleared by loading that scene.
        var host = new HeadlessHost(GameHost.CreateWorld(new Services()));
        host.Frame();
        // This is the very count that would finish the scene, for example 6 for the icing, so a
        // count left uncleared would show the end object at once.
        PouringUsingBowl.conter = left;
        OpenAndClosingOvenDoor.counter = 2;
        MoldOutSide.counter = 2;
        host.World.LoadSceneNow(index);
        host.Frame();
        Assert.Equal(0, PouringUsingBowl.conter);
        if (index == SceneNames.StrawberyCake2Index)
        {
            Assert.Equal(0, OpenAndClosingOvenDoor.counter);
            Assert.Equal(0, MoldOutSide.counter);
        }
        // Three seconds give a scene that polls its count time to react to a stale one. Checking
        // straight after loading would prove little.
        host.Seconds(3);
        Assert.False(Find(host, end).ActiveInHierarchy);
    }

    // ---------------- the batter ----------------

    private static readonly Vector3 BowlHome = new(-3.38f, -1.48f, 0);

    /// <summary>
    /// Gives the batter scene at the point where a pour can begin. Pressing sooner would meet a
    /// bowl still on its way in.
    /// </summary>
    private static HeadlessHost Batter()
    {
        var host = Scene(SceneNames.StrawberyCake1Index);
        host.Seconds(1.1f); // the bowl has come in and the first mould is open
        return host;
    }

    /// <summary>
    /// Drops the bowl on a mould, counted from 1, which must be the open one or the bowl just goes
    /// home. The six seconds cover the whole pour, so on return the bowl can be lifted again for
    /// the next mould.
    /// </summary>
    private static void Pour(HeadlessHost host, int mold)
    {
        host.Drag(host.PointOf("Bowl"), host.PointOf("Mold" + mold), 12);
        host.Seconds(6f);
    }

    [Fact]
    public void Lifting_the_bowl_points_the_glove_at_the_mould_that_is_open_now()
    {
        var host = Batter();
        host.Press(host.PointOf("Bowl"));
        AssertNear(Find(host, "Mold1").Transform.Position + TipOneAbove, host.HintPosition());
        // Letting go where it was pressed pours nothing, so Mold1 is still the open one for the
        // pour that follows.
        host.Release();
        Pour(host, 1);
        host.Press(host.PointOf("Bowl"));
        AssertNear(Find(host, "Mold2").Transform.Position + TipOneAbove, host.HintPosition());
        host.Release();
    }

    /// <summary>
    /// With mold 0 the bowl goes to x and y; otherwise x and y are ignored and the named mould is
    /// the target. So (0, 0, 3) means Mold3, not the middle of the picture.
    /// </summary>
    [Theory]
    [InlineData(-3f, 3f, 0)]     // far from the tray
    [InlineData(-9f, -1.5f, 0)]  // past the left edge
    [InlineData(-3.4f, -6f, 0)]  // below the view
    [InlineData(0f, 0f, 3)]      // on a mould that is not open yet
    [InlineData(0f, 0f, 1)]      // on the open mould: the pour
    public void The_bowl_pours_only_into_the_open_mould_and_otherwise_goes_home_with_the_glove_on_it(float x, float y, int mold)
    {
        var host = Batter();
        host.Press(host.PointOf("Bowl"));
        if (mold > 0)
        {
            // Round above the tray, so that the way there touches no other mould, and down onto it.
            var target = host.PointOf("Mold" + mold);
            host.MoveTo(new Vector3(-1f, 2f, 0), 8);
            host.MoveTo(target with { Y = 2f }, 8);
            host.MoveTo(target, 8);
        }
        else host.MoveTo(new Vector3(x, y, 0), 12);
        host.Release();
        // Batter leaves only the first mould open, so of these rows just the last one pours.
        var pours = mold == 1;
        var bowl = Find(host, "Bowl");
        if (!pours)
        {
            // Checked before any further waiting: a refused bowl must already be home on release,
            // with the glove back above it.
            AssertNear(BowlHome, bowl.Transform.Position);
            AssertNear(BowlHome + TipOneAbove, host.HintPosition());
        }
        // A refused drop waits as well, so that a pour started by mistake would have time to show
        // in the scales below.
        host.Seconds(4);
        // Comparing two truth values checks both directions: the batter must be nearly full size
        // after a pour and must not be after a miss.
        Assert.Equal(pours, Find(host, "Mold1Batter").Transform.LocalScale.X > 0.9f);
        Assert.True(Find(host, "Mold3Batter").Transform.LocalScale.X < 0.2f);
    }

    [Fact]
    public void The_sixth_pour_shows_the_next_button_instead_of_a_seventh_mould()
    {
        // The world is built here rather than through Batter because the test needs its own log to
        // read the errors from.
        var log = new MemoryLog();
        var host = new HeadlessHost(GameHost.CreateWorld(new Services { Log = log }, SceneNames.StrawberyCake1Index));
        host.Seconds(1.2f);
        var cake = SceneParts.Controller<StrawberyCake1>(host.World);
        for (var k = 1; k <= 6; k++)
        {
            // Checked before each pour, so on the last round it proves that five pours are not
            // enough to show the button.
            Assert.False(cake.next.ActiveSelf);
            Pour(host, k);
            // Exact equality on purpose: the growth has to end on full size, not merely come near
            // it.
            Assert.Equal(new Vector3(1, 1, 1), Find(host, "Mold" + k + "Batter").Transform.LocalScale);
        }
        // The counter stays at 6 after the last pour; moving on to 7 would mean a mould that does
        // not exist.
        Assert.Equal(6, cake.counter);
        Assert.True(cake.next.ActiveSelf);
        Assert.Empty(log.Errors);
        AssertNear(BowlHome, Find(host, "Bowl").Transform.Position);
    }

    // ---------------- the oven ----------------

    [Fact]
    public void The_tray_goes_in_only_once_the_door_is_open_and_comes_out_a_second_after_the_second_opening()
    {
        var host = Scene(SceneNames.StrawberyCake2Index);
        var tray = Find(host, "Tray");
        var home = tray.Transform.Position;
        // The door is still shut, so the tray must return and the count must stay at 0.
        host.Drag(host.PointOf("Tray"), host.PointOf("Oven"), 12);
        AssertNear(home, tray.Transform.Position);
        Assert.Equal(0, PouringUsingBowl.conter);

        host.Tap("door");
        Assert.Equal(1, OpenAndClosingOvenDoor.counter);
        host.Seconds(0.6f);
        host.Tap("door"); // its collider went off with the first press
        Assert.Equal(1, OpenAndClosingOvenDoor.counter);
        host.Drag(host.PointOf("Tray"), host.PointOf("Oven"), 12);
        host.Seconds(1);
        Assert.Equal(1, PouringUsingBowl.conter);
        // The dome is still low a second after the drop, which proves that the cupcakes rise
        // during the baking and were not full size from the start.
        var dome = Find(host, "Dome1");
        Assert.True(dome.Transform.LocalScale.Y < 0.5f);
        host.Seconds(5.2f); // the door has closed and the cupcakes have risen behind it
        Assert.Equal(Vector3.One, dome.Transform.LocalScale);
        // The door can be pressed again only now; without its collider the second opening below
        // could not happen.
        Assert.True(Find(host, "door").GetComponent<BoxCollider>()!.Enabled);

        host.Tap("door");
        var next = Find(host, "NextBtn");
        // The two checks enclose the delay: hidden at 0.9 seconds after the tap, shown at 1.1.
        host.Seconds(0.9f);
        Assert.False(next.ActiveSelf);
        host.Seconds(0.2f);
        Assert.True(next.ActiveSelf);
        // By now 1.7 seconds have passed since the second opening, enough for the tray to be back
        // at its place and size.
        host.Seconds(0.6f);
        AssertNear(home, tray.Transform.Position);
        Assert.Equal(Vector3.One, tray.Transform.LocalScale);
    }

    // ---------------- out of the tin, icing, serving ----------------

    [Theory]
    [InlineData(SceneNames.StrawberyCake3Index, 0.1f, "Cupcake1", 0f)] // offered by the scene itself, the tip on the muffin below the room for icing
    [InlineData(SceneNames.StrawberyCake5Index, 0.7f, "Sweet1", 0.4f)]  // on the plate, once it has come in
    public void Placements_the_scene_leaves_draggable_are_shown_by_the_glove(int index, float seconds, string first, float tipAbove)
    {
        // The expected fingertip is the thing's own position raised by tipAbove: 0 puts it on
        // Cupcake1 itself, 0.4 just above Sweet1.
        var host = Scene(index);
        host.Seconds(seconds);
        AssertNear(Find(host, first).Transform.Position + new Vector3(0, tipAbove, 0), host.HintPosition());
    }

    [Fact]
    public void A_sweet_dropped_while_its_plate_slides_in_goes_back_to_its_place_on_the_plate()
    {
        var host = Scene(SceneNames.StrawberyCake5Index);
        // Eight frames in, the plate is still sliding, which is the moment this test is about.
        host.Frames(8);
        var sweet = Find(host, "Sweet2");
        // Taken relative to the plate, because the sweet's world position keeps changing while the
        // plate moves.
        var place = sweet.Transform.LocalPosition;
        host.Drag(host.PointOf(sweet), new Vector3(-4f, 2f, 0), 6);
        host.Seconds(1);
        Assert.Equal(place, sweet.Transform.LocalPosition);
        Assert.True(host.World.Camera.IsInView(sweet.Transform.Position));
        Assert.True(host.World.Camera.IsInView(host.HintPosition()));
    }

    [Fact]
    public void A_sweet_held_when_its_plate_comes_to_rest_is_shown_its_heart_not_itself()
    {
        var host = Scene(SceneNames.StrawberyCake5Index);
        host.Frames(8);
        var sweet = Find(host, "Sweet1");
        host.Press(host.PointOf(sweet));
        // The finger stays down while the plate arrives, so the glove must choose its target with
        // the sweet already in hand.
        host.Seconds(0.7f);
        Assert.True(host.World.Camera.IsInView(host.HintPosition()));
        // The sweet is carried to wherever the glove points. Ending up as a child of Heart1
        // therefore proves that the glove showed the heart.
        host.MoveTo(host.HintPosition(), 10);
        host.Release();
        host.Seconds(1);
        Assert.Same(Find(host, "Heart1").Transform, sweet.Transform.Parent);
    }

    [Fact]
    public void Six_cupcakes_on_the_rack_send_the_empty_tin_away_and_show_the_next_button()
    {
        var host = Scene(SceneNames.StrawberyCake3Index);
        for (var k = 1; k <= 6; k++)
        {
            host.Drag(host.PointOf("Cupcake" + k), host.PointOf("CoolingRack"), 10);
            host.Seconds(0.6f);
            // A placed cupcake becomes a child of the rack, which tells a real placement from one
            // that merely lies there.
            Assert.Same(Find(host, "CoolingRack").Transform, Find(host, "Cupcake" + k).Transform.Parent);
        }
        host.Seconds(0.6f);
        // The emptied tin has slid off to the left, after the sixth cupcake and a short wait.
        AssertNear(new Vector3(-7.45f, -2.12f, 0), Find(host, "Tray1").Transform.Position);
        Assert.True(Find(host, "NextBtn").ActiveSelf);
    }

    private static StrawberyCake4 Icing(HeadlessHost host) => SceneParts.Controller<StrawberyCake4>(host.World);

    /// <summary>Carries the cone onto the open cupcake and waits until it pipes there.</summary>
    private static void Pipe(HeadlessHost host, int cupcake)
    {
        // The cone takes a drag only while it waits, so the helper first lets any earlier icing
        // run out.
        Assert.True(host.RunUntil(() => Find(host, "icer").GetComponent<ConePlacing>()!.Waiting, 15));
        host.Drag(host.PointOf("icer"), host.PointOf("icE" + cupcake), 12);
        // The count turns 1 as the cone lands and goes back to 0 when the icing ends, so 1 here
        // means that piping has just begun.
        Assert.True(host.RunUntil(() => PouringUsingBowl.conter == 1, 1));
    }

    [Fact]
    public void The_cone_shows_the_open_cupcake_and_each_cupcake_counts_once_then_the_counter_goes_back_to_zero()
    {
        var host = Scene(SceneNames.StrawberyCake4Index);
        host.Seconds(0.6f);
        host.Press(host.PointOf("icer"));
        AssertNear(Find(host, "icE1").Transform.Position + TipOneAbove, host.HintPosition());
        host.MoveTo(host.PointOf("icE1"), 12);
        host.Release();
        host.Seconds(1);
        Assert.Equal(1, PouringUsingBowl.conter);
        Assert.True(Find(host, "icE1").GetComponent<Animator>()!.Enabled);
        // With the second before it this makes 12.5 seconds since the release, just past the
        // icing's twelve.
        host.Seconds(11.5f);
        Assert.Equal(0, PouringUsingBowl.conter);
        // The controller's counter names the open cupcake: after the first is iced it is 2, while
        // the shared count is 0 again.
        Assert.Equal(2, Icing(host).counter);
        host.Seconds(0.6f);
        host.Press(host.PointOf("icer"));
        AssertNear(Find(host, "icE2").Transform.Position + TipOneAbove, host.HintPosition());
        host.Release();
    }

    [Fact]
    public void The_strawberries_stay_locked_until_the_icing_is_over_and_then_six_finish_the_scene()
    {
        var host = Scene(SceneNames.StrawberyCake4Index);
        var berry = Find(host, "Strawberry1");
        // Kept relative to the tray, since TryBerry moves the tray and would change a world
        // position.
        var onTray = berry.Transform.LocalPosition;
        var tray = Find(host, "Tray2");
        var waiting = tray.Transform.Position;
        // Tries to place the first strawberry too early, with the tray moved into reach, then puts
        // the tray back so that the scene goes on undisturbed.
        void TryBerry()
        {
            // The tray waits below the picture; brought into view, its strawberry is within a finger's reach.
            tray.Transform.Position = new Vector3(3.2f, 1.6f, 0);
            host.Drag(berry.Transform.Position, Find(host, "Top1").Transform.Position, 10);
            // Gives a refused strawberry time to return before the tray is moved away again.
            host.Frames(40);
            tray.Transform.Position = waiting;
        }

        // While a cupcake waits for the cone, and while the cone pipes: nothing moves the strawberry or the count.
        for (var k = 1; k <= 6; k++)
        {
            TryBerry();
            Assert.Equal(0, PouringUsingBowl.conter);
            Pipe(host, k);
            TryBerry();
            Assert.Equal(onTray, berry.Transform.LocalPosition);
            // The cone alone accounts for this 1; a strawberry wrongly accepted would have made it
            // 2.
            Assert.Equal(1, PouringUsingBowl.conter);
            // Waits for the next cupcake to open; after the sixth the counter reaches 7, which
            // means that the icing is over.
            Assert.True(host.RunUntil(() => Icing(host).counter == k + 1, 13));
        }
        Assert.True(host.RunUntil(() => berry.GetComponent<RePlacingCake>()!.Waiting, 3));
        // The strawberries use the same count as the cone, so it must be 0 before the first of
        // them is placed.
        Assert.Equal(0, PouringUsingBowl.conter);

        for (var k = 1; k <= 6; k++)
        {
            host.Drag(host.PointOf("Strawberry" + k), host.PointOf("Top" + k), 10);
            host.Seconds(0.6f);
            // Slowly, more than the icing's twelve seconds apart.
            if (k < 6) host.Seconds(12.5f);
        }
        host.Seconds(0.6f);
        // Reaching 6 in spite of the long pauses shows that the icing's return to zero no longer
        // runs during this stage.
        Assert.Equal(6, PouringUsingBowl.conter);
        Assert.True(Icing(host).nextbtn.ActiveSelf);
        AssertNear(new Vector3(3.1f, -5.22f, 0), Find(host, "Tray2").Transform.Position);
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void The_plate_slides_aside_for_the_serving_table_only_after_exactly_eight_sweets(int placed, bool serves)
    {
        var host = Scene(SceneNames.StrawberyCake5Index);
        host.Seconds(0.6f);
        // The count is set directly instead of placing sweets, so 7 and 8 differ in nothing but
        // the number the scene sees.
        PouringUsingBowl.conter = placed;
        host.Seconds(0.7f);
        Assert.Equal(serves, Find(host, "DecoScene").ActiveInHierarchy);
        // After eight the plate has moved off to 8.4; after seven it still rests at SweetsAt.
        AssertNear(new Vector3(serves ? 8.4f : StrawberyCake5.SweetsAt, -2.13f, 0), Find(host, "Plate").Transform.Position);
    }

    [Fact]
    public void A_cake_given_one_picture_where_it_needs_two_says_so_and_keeps_its_own()
    {
        var log = new MemoryLog();
        // This world is built by hand, not by GameHost.CreateWorld, so the statics are cleared
        // here; the count of 1 expected below depends on it.
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue().Add(0, "Fixture0", w =>
        {
            Fixtures.Basics(w);
            var rack = Fixtures.Item(w, "Rack", new Vector3(2, -1.5f, 0), 1.6f);
            var cake = Fixtures.Item(w, "Cake", new Vector3(-2, -1.5f, 0));
            cake.GetComponent<SpriteRenderer>()!.Sprite = "cake";
            // The list holds one picture, \"held\", where the component needs two, which is the
            // mistake under test.
            cake.AddComponent(new RePlacingCake { SecondObject = rack, AllowToDrag = true, changeObj = { "held" } });
        });
        var world = new World(catalogue, new Services { Log = log });
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.Frame();
        // The error must name both the component and the object, so that whoever built the scene
        // can find it.
        Assert.Contains(log.Errors, e => e.Contains("RePlacingCake") && e.Contains("\"Cake\""));
        host.Press(host.PointOf("Cake"));
        // Checked while the cake is held, when a change to \"held\" would show.
        Assert.Equal("cake", world.Find("Cake")!.GetComponent<SpriteRenderer>()!.Sprite);
        host.MoveTo(host.PointOf("Rack"), 10);
        host.Release();
        host.Seconds(0.6f);
        // The bad picture list must not stop the placing itself: the cake still counts on the
        // rack.
        Assert.Equal(1, PouringUsingBowl.conter);
        Assert.Equal("cake", world.Find("Cake")!.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
