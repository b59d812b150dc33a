/*
 * Plays the egg snowman's recipe with the autoplayer up to a chosen moment, makes moves by hand
 * from there, and then requires a fresh autoplay run to finish it. PlayUntil stops at the moment
 * and hands over a host and its log; Finishes plays the rest and wants a completed recipe with an
 * empty error log. The wrong-move test goes through WrongMoveRun instead, with Try making the move
 * when its moment has come. What can be dragged is read from the components: an object is on offer
 * while it carries its draggable.
 */
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.EggSnowman;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class EggSnowManTests
{
    /// <summary>The egg snowman's scene played by the autoplayer until <paramref name="reached"/>, with the finger lifted.</summary>
    private static (HeadlessHost Host, MemoryLog Log) PlayUntil(Func<World, bool> reached)
    {
        var log = new MemoryLog();
        var world = GameHost.CreateWorld(new Services { Log = log, Network = new FixedNetworkStatus(true) }, SceneNames.EggSnowManIndex);
        var run = new AutoplayRun(world, 5);
        // The loop also waits until the autoplayer holds nothing, since stopping in the middle of
        // a drag would hand over an object still in the finger.
        while (!(reached(world) && !run.Player.Held))
        {
            // BeforeFrame returns false when the run is over, so a moment that does not come fails
            // here instead of looping for ever.
            Assert.True(run.BeforeFrame(HeadlessHost.FixedDelta), "the autoplayer finished before the moment came");
            world.Step(HeadlessHost.FixedDelta);
        }
        var host = new HeadlessHost(world);
        host.Release();
        return (host, log);
    }

    /// <summary>The autoplayer takes over from wherever the scene is and must finish the recipe.</summary>
    private static void Finishes(HeadlessHost host, MemoryLog log)
    {
        // A new run has no memory of the earlier one and has to work out the next move from the
        // scene as it stands.
        var run = new AutoplayRun(host.World, 5);
        while (run.BeforeFrame(HeadlessHost.FixedDelta)) host.World.Step(HeadlessHost.FixedDelta);
        Assert.True(run.Result!.Completed, run.Result.Line);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// False both for an object that is not found and for one without the component, so it can be
    /// asked before the object exists.
    /// </summary>
    private static bool Offered<T>(World w, string name) where T : Component => w.Find(name)?.GetComponent<T>() != null;

    /// <summary>
    /// Counts the draggables because GetComponent would not tell one from two, and a pot offered
    /// twice would carry two.
    /// </summary>
    private static int DragsOn(GameObject go)
    {
        var drags = new List<Drag2>();
        go.GetComponents(drags);
        return drags.Count;
    }

    [Theory]
    [InlineData(0)]  // the same frame
    [InlineData(3)]  // a few frames apart: the first egg is still on its way in
    [InlineData(45)] // the first egg is sinking when the second comes
    public void Two_eggs_dropped_in_quick_succession_offer_the_pot_once_after_both_have_settled(int framesApart)
    {
        var (host, log) = PlayUntil(w => Offered<Drag2>(w, "Egg1") && Offered<Drag2>(w, "Egg2"));
        var w = host.World;
        var snowman = SceneParts.Controller<EggSnowMan>(w);
        var pot = w.Find("cookerFront")!;
        // Each drop as the eggs' draggable makes it: the draggable goes, the controller is told.
        void Drop(string egg)
        {
            var go = w.Find(egg)!;
            w.Destroy(go.GetComponent<Drag2>()!);
            snowman.EggPlaceMent(go);
        }

        Drop("Egg1");
        host.Frames(framesApart);
        Drop("Egg2");
        host.Seconds(0.95f);
        // The pot is offered about 1 s after the second drop: none at 0.95 s, one at 1.05 s. With
        // 0 frames between the drops both eggs settle together, and that must still add a single
        // draggable.
        Assert.Equal(0, DragsOn(pot)); // the first may have settled, the second has not
        host.Seconds(0.1f);
        Assert.Equal(1, DragsOn(pot));
        // As children of the pot the eggs travel with it when it is dragged.
        Assert.Equal(pot.Transform, w.Find("Egg1")!.Transform.Parent);
        Assert.Equal(pot.Transform, w.Find("Egg2")!.Transform.Parent);
        host.Seconds(1f);
        // Looked at again a second later, to catch a draggable added late on behalf of the other
        // egg.
        Assert.Equal(1, DragsOn(pot));
        Assert.True(Vector3.Distance(pot.Transform.Position + new Vector3(0, 0.5f - HintPointer.HandToTip, 0), host.HintPosition()) < 0.05f, $"glove at {host.HintPosition()}");

        host.Drag(host.PointOf(pot), new Vector3(-1.9f, 0.5f, 0), 20);
        host.Seconds(2f);
        var station = w.Find("CuttingScene")!.GetComponent<cuttingVegies>()!;
        // With the pot on the stove the cutting begins at index 0: the cucumber is on offer and
        // the carrot has to wait its turn.
        Assert.Equal(0, station.i);
        Assert.NotNull(w.Find("CucumberWhole")!.GetComponent<Drag>());
        Assert.Null(w.Find("CarrotForSaladWhole")!.GetComponent<Drag>());
        Finishes(host, log);
    }

    [Fact]
    public void The_snowman_waits_for_every_shell_piece_of_both_eggs_and_extra_taps_on_a_peeled_egg_change_nothing()
    {
        var (host, log) = PlayUntil(w => w.Find("PeelText")!.ActiveInHierarchy);
        var w = host.World;
        var first = w.Find("BoiledEgg1")!;
        var second = w.Find("BoiledEgg2")!;
        var peel1 = first.GetComponent<PealingEgg>()!;
        var peel2 = second.GetComponent<PealingEgg>()!;
        var tray = w.Find("tray")!;
        var trayHome = tray.Transform.Position;
        Assert.Equal(-1, peel1.counter);
        Assert.Equal(-1, peel2.counter);
        var pieces = first.Transform.ChildCount;
        Assert.True(pieces > 1);
        void Tap(GameObject egg, int times)
        {
            // The point is looked up for each tap, and three frames pass between taps so that they
            // arrive as separate presses.
            for (var k = 0; k < times; k++)
            {
                host.Tap(host.PointOf(egg));
                host.Frames(3);
            }
        }
        // What must hold while either egg is unfinished: the flag p1 is down, the peel text is
        // showing, the second egg cannot be dragged and the tray has not moved.
        void StillPeeling()
        {
            Assert.False(GameManager.Instance.p1);
            Assert.True(w.Find("PeelText")!.ActiveInHierarchy);
            Assert.Null(second.GetComponent<Drag2>());
            Assert.Equal(trayHome, tray.Transform.Position);
        }

        // One tap per piece bares the egg, and one more is needed before alpha is set. An egg with
        // 4 pieces would take 5 taps.
        Tap(first, pieces);
        Assert.False(peel1.alpha); // bare, but not yet told so
        StillPeeling();
        Tap(first, 1);
        Assert.True(peel1.alpha);
        Tap(first, 3);
        Assert.True(peel1.alpha);
        // The extra taps on the first egg must not count for the second, whose counter is still at
        // its starting -1 and whose shell pieces have not moved.
        Assert.Equal(-1, peel2.counter);
        Assert.All(second.Transform.Children, piece => Assert.Equal(Vector3.Zero, piece.LocalPosition));
        StillPeeling();

        Tap(second, pieces);
        StillPeeling();
        Tap(second, 1);
        Assert.True(GameManager.Instance.p1);
        Assert.False(w.Find("PeelText")!.ActiveInHierarchy);
        Assert.Null(first.GetComponent<PealingEgg>());
        Assert.Null(second.GetComponent<PealingEgg>());
        // The next step must be started once. The same count is taken again after two more taps
        // and the tray's move, to catch a late second start.
        Assert.Equal(1, log.Lines.Count(l => l == "Stick CallEggsPlacement"));
        Tap(first, 2); // nothing left to peel
        host.Seconds(1.1f);
        Assert.True(Vector3.Distance(new Vector3(2.85f, -2.13f, 0), tray.Transform.Position) < 1e-3f);
        Assert.NotNull(second.GetComponent<Drag2>());
        Assert.Equal(1, log.Lines.Count(l => l == "Stick CallEggsPlacement"));
        Finishes(host, log);
    }

    /// <summary>A wrong move made at one moment of the recipe, after which the autoplayer must still finish it.</summary>
    /// <summary>Each part is brought down from above to where it shows on the snowman, never near the lettuce leaf at its feet.</summary>
    [Theory]
    [InlineData("Stick", 2.87f, -0.8f)]     // down through the head
    [InlineData("Carrot", 3.1f, -1.25f)]    // on the face
    [InlineData("Eyes", 2.9f, -1.15f)]      // on the face
    [InlineData("LeftHand", 2.0f, -1.3f)]   // beside the body
    public void A_part_put_anywhere_on_the_snowman_joins_it(string part, float x, float y)
    {
        // Waits for the collider too, because a part may carry its draggable before it can be
        // touched.
        var (host, log) = PlayUntil(w => Offered<Drag2>(w, part) && w.Find(part)!.GetComponent<BoxCollider>() is { Enabled: true });
        var grip = host.PointOf(part);
        // The distance from the grip point to the part's own position. Taking it off each finger
        // target makes the part, and not the finger, arrive at (x, y).
        var shift = host.World.Find(part)!.Transform.Position - grip;
        host.Press(grip);
        host.MoveTo(new Vector3(x, 2f, 0) - shift, 10);
        host.MoveTo(new Vector3(x, y, 0) - shift, 6);
        host.Release();
        host.Frames(2);
        // A part that was taken has lost its Drag2; one that was refused would still carry it.
        Assert.False(Offered<Drag2>(host.World, part), $"{part} put at ({x}, {y}) was not taken");
        Finishes(host, log);
    }

    [Theory]
    [InlineData("jug dropped on the stove")]
    [InlineData("egg off screen")]
    [InlineData("second egg while the first sinks")]
    [InlineData("pot left on the counter")]
    [InlineData("boiled egg back into the pot")]
    [InlineData("shell tapped before its turn")]
    [InlineData("body egg far away")]
    [InlineData("buttons on the stove")]
    [InlineData("eyes below the view")]
    public void After_a_wrong_move_the_snowman_can_still_be_finished(string move) =>
        WrongMoveRun.Finishes(SceneNames.EggSnowManIndex, 5, host => Try(host, move));

    /// <summary>
    /// Returns true once the move has been made and false while its guard does not hold yet,
    /// without touching the scene, so it can be asked again on a later frame. A name that matches
    /// no case gives false as well.
    /// </summary>
    private static bool Try(HeadlessHost host, string move)
    {
        var w = host.World;
        switch (move)
        {
            case "jug dropped on the stove" when Offered<Drag2>(w, "Jug"):
                host.Drag(host.PointOf("Jug"), new Vector3(-1.73f, 0.6f, 0), 12);
                return true;
            case "egg off screen" when Offered<Drag2>(w, "Egg1"):
                host.Drag(host.PointOf("Egg1"), new Vector3(9f, 0, 0), 12);
                return true;
            // The first egg is sinking when it has lost its draggable but does not yet have a
            // parent, since it gets the pot as parent on settling.
            case "second egg while the first sinks" when Offered<Drag2>(w, "Egg2") && !Offered<Drag2>(w, "Egg1") && w.Find("Egg1")!.Transform.Parent == null:
                host.Drag(host.PointOf("Egg2"), host.PointOf("cookerFront"), 6);
                return true;
            case "pot left on the counter" when Offered<Drag2>(w, "cookerFront"):
                host.Drag(host.PointOf("cookerFront"), new Vector3(2.5f, -1.8f, 0), 12);
                return true;
            // After boiling, the egg carries DragEgg in place of Drag2, which tells this moment
            // from the first drop into the pot.
            case "boiled egg back into the pot" when Offered<DragEgg>(w, "Egg1"):
                host.Drag(host.PointOf("Egg1"), host.PointOf("cookerFront"), 12);
                return true;
            // PealingEgg is present but disabled, which means the egg is in view and its turn to
            // be peeled has not come.
            case "shell tapped before its turn" when w.Find("BoiledEgg1") is { ActiveInHierarchy: true } egg && egg.GetComponent<PealingEgg>() is { Enabled: false }:
                host.Tap(host.PointOf(egg));
                host.Tap(host.PointOf(egg));
                return true;
            case "body egg far away" when Offered<Drag2>(w, "BoiledEgg2"):
                host.Drag(host.PointOf("BoiledEgg2"), new Vector3(-4.5f, 2.5f, 0), 12);
                return true;
            case "buttons on the stove" when Offered<Drag2>(w, "Btns"):
                host.Drag(host.PointOf("Btns"), new Vector3(-1.73f, 0.3f, 0), 12);
                return true;
            case "eyes below the view" when Offered<Drag2>(w, "Eyes"):
                host.Drag(host.PointOf("Eyes"), new Vector3(0, -6f, 0), 12);
                return true;
        }
        return false;
    }
}
