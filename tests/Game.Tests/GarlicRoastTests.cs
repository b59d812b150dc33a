/*
 * Plays the garlic roast once with the autoplayer and checks what was recorded, then tries single
 * drags in fresh kitchens. PlayedRoast steps the world in its constructor until the serving table
 * shows, sampling after each step because the moments of interest are gone by the end. xUnit
 * builds it once as a class fixture, so the GarlicRoastTests methods share its world and log.
 * GarlicRoastDragTests makes a new world per case through Roast, and sets positions and Drag5 by
 * hand instead of playing up to the step under test.
 */
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.GarlicRoast;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// One whole roast played by the autoplayer up to the serving table, with what mattered on the
/// way written down. The run stops there, so the kitchen can still be looked at.
/// </summary>
public sealed class PlayedRoast
{
    public PlayedRoast()
    {
        Log = new MemoryLog();
        World = GameHost.CreateWorld(new Services { Log = Log }, SceneNames.LemonGarlicRoastIndex);
        var run = new AutoplayRun(World, 1);
        var beaterWasOnBowl = false;
        // The autoplayer acts before each step, so the samples below see the state that its action
        // and the step left behind. The loop ends either here, when the run gives up or is over,
        // or at the break once the table shows.
        while (run.BeforeFrame(HeadlessHost.FixedDelta))
        {
            World.Step(HeadlessHost.FixedDelta);
            if (World.Find("DecoScene") is { ActiveInHierarchy: true }) break;
            var beater = World.Find("beater")!;
            var bowl = World.Find("YogurtMixtureBowl")!;
            // A tilt past -28 degrees marks the beater as having been at work. The flag stays set,
            // so an x below -1.5 counts as leaving only after that, and the null test keeps the
            // first such step.
            if (beater.Transform.LocalEulerAngles.Z < -28f) beaterWasOnBowl = true;
            if (beaterWasOnBowl && SauceAlphaWhenBeaterLeft == null && beater.Transform.Position.X < -1.5f)
            {
                SauceAlphaWhenBeaterLeft = bowl.Transform.GetChild(2).GameObject.GetComponent<SpriteRenderer>()!.Color.A;
                YogurtAlphaWhenBeaterLeft = bowl.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Color.A;
            }
            var yogurtStream = World.Find("YogurtBowl")!.Transform.GetChild(1).GameObject.GetComponent<ParticleSystem>()!;
            var surface = bowl.Transform.GetChild(0).Position.Y;
            // The maximum starts at 0 and a drop above the surface gives a negative depth, so only
            // drops below it register: a surface at -1.50 and a drop at -1.52 record 0.02.
            foreach (var drop in yogurtStream.Alive)
                DeepestYogurtDropBelowSurface = MathF.Max(DeepestYogurtDropBelowSurface, surface - drop.Position.Y);
            var plate = World.Find("decorationplate")!;
            // A child on the plate means the first green has landed. The sprite is read in that
            // same step and kept, since the turkey's look is compared before and after this point.
            if (TurkeyWhenFirstGreenPlaced == null && plate.Transform.ChildCount > 0)
                TurkeyWhenFirstGreenPlaced = World.Find("Turkey")!.GetComponent<SpriteRenderer>()!.Sprite;
            // Green1 gaining Drag5 is the moment it can be dragged, which comes before anything
            // lies on the plate.
            if (TurkeyBeforeGreens == null && World.Find("Green1")!.GetComponent<Drag5>() != null)
                TurkeyBeforeGreens = World.Find("Turkey")!.GetComponent<SpriteRenderer>()!.Sprite;
        }
        Seconds = run.Player.Elapsed;
        // Stays null when the loop was left at the serving table with no result from the run,
        // which is what the tests take as success.
        Stuck = run.Result?.Line;
    }

    public MemoryLog Log { get; }
    public World World { get; }
    public float Seconds { get; }
    public string? Stuck { get; }
    public float? SauceAlphaWhenBeaterLeft { get; }
    public float? YogurtAlphaWhenBeaterLeft { get; }
    public string? TurkeyBeforeGreens { get; }
    public string? TurkeyWhenFirstGreenPlaced { get; }
    /// <summary>How far below the mixing bowl's yogurt any drop of the yogurt poured into it fell (0 if none did).</summary>
    public float DeepestYogurtDropBelowSurface { get; }
}

public class GarlicRoastTests(PlayedRoast played) : IClassFixture<PlayedRoast>
{
    [Fact]
    public void The_yogurt_poured_into_the_bowl_stops_at_its_surface_rather_than_falling_through_to_the_counter() =>
        Assert.True(played.DeepestYogurtDropBelowSurface < 0.05f, $"a drop fell {played.DeepestYogurtDropBelowSurface} below the surface");

    [Fact]
    public void The_autoplayer_cooks_the_whole_roast_without_an_error_and_ends_on_the_serving_table()
    {
        Assert.Null(played.Stuck);
        Assert.Empty(played.Log.Errors);
        Assert.True(played.World.Find("DecoScene")!.ActiveInHierarchy);
        // The comparison is ordered, so the greens must have been put on the plate as 1 to 5, with
        // the turkey and the pan after them.
        Assert.Equal(new[] { "Green1", "Green2", "Green3", "Green4", "Green5", "Turkey", "Pan" },
            played.World.Find("decorationplate")!.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void The_beater_leaves_only_once_the_mixed_sauce_has_passed_full_opacity()
    {
        Assert.NotNull(played.SauceAlphaWhenBeaterLeft);
        // Clamped colours would stop at exactly 1 and 0 and fail both ranges. An overshoot of
        // 0.005, for example, gives 1.005 for the sauce and -0.005 for the yogurt, and both pass.
        Assert.InRange(played.SauceAlphaWhenBeaterLeft!.Value, 1.0001f, 1.01f);
        Assert.InRange(played.YogurtAlphaWhenBeaterLeft!.Value, -0.01f, -0.0001f); // lost the same amount, unclamped
    }

    [Fact]
    public void The_turkey_looks_sauced_in_the_oven_and_roasted_from_the_first_green_on()
    {
        Assert.Equal("turkey_sauced", played.TurkeyBeforeGreens);
        Assert.Equal("turkey_roasted", played.TurkeyWhenFirstGreenPlaced);
    }

    [Fact]
    public void The_fifth_green_is_announced_once_and_no_sixth_is_offered()
    {
        Assert.Single(played.Log.Lines, l => l == "ccomplte6");
        Assert.Null(played.World.Find("Green6"));
        // The count ends one past the five greens, which is also the number in the log line.
        Assert.Equal(6, SceneParts.Controller<GarlicRoast>(played.World).count);
    }

    [Fact]
    public void A_third_tap_on_the_oven_door_does_nothing()
    {
        var host = new HeadlessHost(played.World);
        var door = played.World.Find("OvenDoor")!;
        var tray = played.World.Find("TurkPlate")!;
        played.World.Find("DecoScene")!.SetActive(false); // the serving table covers the kitchen
        door.GetComponent<BoxCollider>()!.Enabled = true;   // even if the door could be reached
        // Taken before the tap, so that the two seconds afterwards would show any swing of the
        // door or slide of the tray.
        var (rotation, trayAt) = (door.Transform.LocalEulerAngles, tray.Transform.Position);
        host.Tap(host.PointOf(door));
        host.Seconds(2);
        Assert.Equal(3, door.GetComponent<OvenDoorOpening>()!.counter);
        Assert.Equal(rotation, door.Transform.LocalEulerAngles);
        Assert.Equal(trayAt, tray.Transform.Position);
        // Without Drag5 the tray cannot be picked up again.
        Assert.Null(tray.GetComponent<Drag5>());
    }
}

public class GarlicRoastDragTests
{
    private static HeadlessHost Roast()
    {
        var world = GameHost.CreateWorld(new Services(), SceneNames.LemonGarlicRoastIndex);
        var host = new HeadlessHost(world);
        host.Seconds(1.5f); // the first bowls are in
        return host;
    }

    /// <summary>
    /// The first four cases each lie exactly on one edge (left -2.8, right -1.12, bottom -0.16, top
    /// 1.28) and must miss; the last is 0.01 inside the top left corner and must cook.
    /// </summary>
    [Theory]
    [InlineData(-2.8f, 0.5f, false)]
    [InlineData(-1.12f, 0.5f, false)]
    [InlineData(-2f, -0.16f, false)]
    [InlineData(-2f, 1.28f, false)]
    [InlineData(-2.79f, 1.27f, true)]
    public void The_pans_drop_zone_over_the_stove_is_open(float x, float y, bool cooks)
    {
        var host = Roast();
        var pan = host.World.Find("Pan")!;
        pan.Transform.Position = new Vector3(-2.22f, -2.23f, 0);
        pan.AddComponent<Drag5>();
        var grab = pan.Transform.Position;
        host.Press(grab);
        // A single step makes the pan jump. In several steps the way up to (-2, 1.28) would cross
        // the zone and cook the pan before it reached the edge being tested.
        host.MoveTo(new Vector3(x, y, 0), 1); // grabbed at its centre, so the pan lands on the finger
        // Losing Drag5 is the sign of a drop, and it is checked with the finger still down:
        // reaching the zone is enough, no release is needed.
        Assert.Equal(cooks, pan.GetComponent<Drag5>() == null);
        host.Release();
        if (!cooks) Assert.Equal(grab, pan.Transform.Position);
    }

    [Fact]
    public void A_green_let_go_away_from_the_plate_goes_home_with_the_glove_back_above_it()
    {
        var host = Roast();
        var plate = host.World.Find("decorationplate")!;
        plate.Transform.Position = new Vector3(-0.13f, -2.15f, 0);
        var side = host.World.Find("Plate3")!;
        side.Transform.Position = new Vector3(-3.51f, -2.26f, 0);
        var green = host.World.Find("Green1")!;
        green.AddComponent<Drag5>();
        // Read after both plates have been moved, so it is the place the green must return to now.
        var home = green.Transform.Position;
        host.Drag(host.PointOf(green), new Vector3(3, 2, 0), 12);
        Assert.Equal(home, green.Transform.Position);
        // The glove's hand belongs 1 above the green, and HintPosition gives the fingertip,
        // HandToTip lower.
        Assert.True(Vector3.Distance(home + new Vector3(0, 1 - HintPointer.HandToTip, 0), host.HintPosition()) < 1e-4f);
        Assert.NotNull(green.GetComponent<Drag5>());
    }

    [Fact]
    public void An_ingredient_that_is_not_offered_touching_its_target_is_not_a_drop()
    {
        var host = Roast();
        var garlic = host.World.Find("GarlicBowl")!;
        Assert.Null(garlic.GetComponent<Drag5>()); // the yogurt comes first
        garlic.Transform.Position = host.World.Find("YogurtMixtureBowl")!.Transform.Position;
        host.Seconds(1);
        // A drop would show in two places, the bowl's own box and the garlic layer in the mixture,
        // so both must be untouched; the layer is still at scale zero.
        Assert.NotNull(garlic.GetComponent<BoxCollider>());
        Assert.Equal(Vector3.Zero, host.World.Find("YogurtMixtureBowl")!.Transform.GetChild(1).LocalScale);
    }

    [Fact]
    public void The_sauce_boat_stays_where_it_was_let_go_and_starts_from_there_next_time()
    {
        var host = Roast();
        var sauce = host.World.Find("Sauce")!;
        sauce.Transform.Position = new Vector3(2.39f, -1.38f, 0);
        var drag = sauce.AddComponent<Drag5>();
        host.Drag(host.PointOf(sauce), new Vector3(3.5f, 2.5f, 0), 12);
        var dropped = sauce.Transform.Position;
        Assert.NotEqual(new Vector3(2.39f, -1.38f, 0), dropped);
        host.Press(host.PointOf(sauce));
        // The press records the start position anew, so a later return would lead to the last
        // resting place and not to the first one.
        Assert.Equal(dropped, drag.pos);
        host.Release();
    }
}
