/*
 * Runs the shared cooking stations one at a time, each in a small world built by Fixtures.Host.
 * The usual path is one frame for the components to start, a call such as PlacementInBowl that
 * offers the station, a wait while it slides in, then a scripted press, move and release. Stations
 * report completion through the static PouringUsingBowl.conter, so the tests watch that number for
 * steps counted twice or too early. Molds, Pourings and Rubbing build the worlds used by several
 * tests; the egg and the tray build their own.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.Gingerbread;
using SnowyKitchen.Game.Scenes;

namespace SnowyKitchen.Game.Tests;

/// <summary>The stations the gingerbread and the strawberry cake share, each on a small fixture.</summary>
public class GingerbreadStationTests
{
    /// <summary>
    /// Centre of the mixing bowl and the point the finger drags to in the pouring and egg tests;
    /// the mixer's limits in Rubbing are set around it as well.
    /// </summary>
    private static readonly Vector3 BowlAt = new(-0.4f, -1.9f, 0);

    /// <summary>
    /// Stations lock and free one another by switching this box, so its state tells whether a thing
    /// can be touched.
    /// </summary>
    private static bool Collider(HeadlessHost host, string name) => host.World.Find(name)!.GetComponent<BoxCollider>()!.Enabled;

    private static int Order(HeadlessHost host, string name) => host.World.Find(name)!.GetComponent<SpriteRenderer>()!.SortingOrder;

    /// <summary>Two cutter moulds that lock each other while they settle, and the dough they settle into.</summary>
    private static HeadlessHost Molds()
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            var dough = Fixtures.Item(w, "Dough", new Vector3(0.4f, -1.9f, 0), 2.5f);
            // Both moulds must exist before either gets its station, because each station lists
            // the other as the one to lock.
            var a = Fixtures.Item(w, "MoldA", new Vector3(-3, -1, 0), 0.7f, order: 10);
            var b = Fixtures.Item(w, "MoldB", new Vector3(-3, -2.5f, 0), 0.7f, order: 10);
            a.AddComponent(new MoldPlacement { SecondObject = dough, PositionToMoveObjectInitialy = new Vector3(-0.5f, 0, 0), OtherObjectsToMove = { b } });
            b.AddComponent(new MoldPlacement { SecondObject = dough, PositionToMoveObjectInitialy = new Vector3(0.5f, 0, 0), OtherObjectsToMove = { a } });
        });
        // The stations get a frame to start before they are offered; only then are the calls below
        // made.
        host.Frame();
        foreach (var name in new[] { "MoldA", "MoldB" }) host.World.Find(name)!.GetComponent<MoldPlacement>()!.PlacementInBowl();
        return host;
    }

    [Fact]
    public void A_finished_mould_left_in_its_dough_is_not_switched_back_on_and_counts_once()
    {
        var host = Molds();
        host.Drag(host.PointOf("MoldA"), host.PointOf("Dough"), 8);
        Assert.False(Collider(host, "MoldB")); // locked while the first one settles
        // Long enough for the mould to settle, be counted and free its neighbour.
        host.Seconds(0.6f);
        Assert.Equal(1, PouringUsingBowl.conter);
        Assert.True(Collider(host, "MoldB"));
        Assert.Equal(10, Order(host, "MoldA")); // settled, its pick-up raise taken back

        // The second one's end switches its neighbours back on: the finished one still lies in the
        // dough, and touching it again would count it twice (2 -> 3) past the value the scene waits for.
        host.Drag(host.PointOf("MoldB"), host.PointOf("Dough"), 8);
        // The extra time gives a wrong re-enabling or a second count the chance to show.
        host.Seconds(2);
        Assert.Equal(2, PouringUsingBowl.conter);
        Assert.False(Collider(host, "MoldA"));
        // The settled mould has become a child of the dough, so its target offset of -0.5 is
        // checked as a local position.
        Assert.Same(host.World.Find("Dough")!.Transform, host.World.Find("MoldA")!.Transform.Parent);
        Assert.Equal(new Vector3(-0.5f, 0, 0), host.World.Find("MoldA")!.Transform.LocalPosition);
    }

    [Fact]
    public void A_mould_offered_again_on_a_new_target_counts_again()
    {
        var host = Molds();
        host.Drag(host.PointOf("MoldA"), host.PointOf("Dough"), 8);
        host.Seconds(0.6f);
        var a = host.World.Find("MoldA")!;
        // Detached first, so that the position set next is one in the world and no longer tied to
        // the dough.
        a.Transform.SetParent(null);
        a.Transform.Position = new Vector3(-3, 1, 0);
        var station = a.GetComponent<MoldPlacement>()!;
        station.SecondObject = host.World.Find("MoldB");
        // Offering the station again is what lets the same mould be counted a second time; the new
        // target has to be in place before this call.
        station.PlacementInBowl();
        host.Drag(host.PointOf(a), host.PointOf("MoldB"), 8);
        host.Seconds(0.6f);
        Assert.Equal(2, PouringUsingBowl.conter);
    }

    /// <summary>Two pouring stations into one bowl, each locking the other while it pours.</summary>
    private static HeadlessHost Pourings()
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            var bowl = Fixtures.Item(w, "Mixingbowl", BowlAt, 2f);
            var pours = new GameObject[2];
            // The objects are made in one loop and their stations in the next, since station i
            // needs object 1 - i to exist: 0 locks 1 and 1 locks 0.
            for (var i = 0; i < 2; i++)
            {
                var go = Fixtures.Item(w, "Pour" + i, new Vector3(6.6f, -1.2f * i, 0), 1f, order: 40);
                // Off while the object waits outside the picture; the station switches it on once
                // it has slid in.
                go.GetComponent<BoxCollider>()!.Enabled = false;
                SceneKit.Layer(w, go, "Shadow" + i, "shadow", 0, -0.5f, 39);
                SceneKit.Layer(w, go, "Contents" + i, "contents", 0, 0.2f, 41);
                w.CreateObject("Stream" + i, go.Transform).AddComponent(new ParticleSystem());
                // Starts at scale 0 and is what the pouring grows to full size.
                SceneKit.Layer(w, bowl, "Fill" + i, "fill", 0, 0.2f, 5 + i, scale: 0);
                pours[i] = go;
            }
            // The resting places are x = 2 and x = 3.5. With boxes 1 wide they span 1.5 to 2.5 and
            // 3 to 4, so a press meets only one of them.
            for (var i = 0; i < 2; i++)
                pours[i].AddComponent(new PouringUsingBowl
                {
                    SecondObject = bowl,
                    PositionToMoveObjectInitialy = new Vector3(2 + 1.5f * i, -1.2f, 0),
                    PositionToMoveObjectSecond = new Vector3(0.95f, -0.55f, 0),
                    PositionToMoveObjectThird = new Vector3(6.6f, -1.2f, 0),
                    RotationOfObject = new Vector3(0, 0, 70),
                    ScaleUpObject = w.Find("Fill" + i),
                    OtherObjectsToMove = { pours[1 - i] },
                });
        });
        // A leftover count is planted before the first frame, so that finding 0 afterwards proves
        // the stations reset it and that it was not merely 0 all along.
        PouringUsingBowl.conter = 3;
        host.Frame();
        return host;
    }

    [Fact]
    public void A_pouring_offers_itself_fills_its_layer_counts_once_and_frees_its_neighbour_when_done()
    {
        var host = Pourings();
        Assert.Equal(0, PouringUsingBowl.conter); // each station starts its scene's count afresh
        host.Seconds(0.6f);
        Assert.True(Collider(host, "Pour0") && Collider(host, "Pour1"));

        host.Press(host.PointOf("Pour0"));
        // Picking up adds 100 to the sorting order, 40 becoming 140, so the carried thing is drawn
        // over the rest.
        Assert.Equal(140, Order(host, "Pour0"));
        host.MoveTo(BowlAt, 8);
        // One more frame with the finger down lets the contact with the bowl take effect; the
        // pouring starts from the touch and not from the release.
        host.Frame();
        Assert.False(Collider(host, "Pour1"));
        host.Release();
        Assert.Equal(40, Order(host, "Pour0")); // the release after a pour brings the orders back
        host.Seconds(3);
        Assert.False(Collider(host, "Pour1")); // still pouring
        Assert.True(host.RunUntil(() => PouringUsingBowl.conter == 1, 5));
        Assert.Equal(Vector3.One, host.World.Find("Fill0")!.Transform.LocalScale);
        Assert.True(Collider(host, "Pour1"));
        Assert.False(Collider(host, "Pour0"));
        // Waits past the end to show that the count stays at 1 and that the emptied object has
        // gone off to its third position.
        host.Seconds(2);
        Assert.Equal(1, PouringUsingBowl.conter);
        Assert.Equal(new Vector3(6.6f, -1.2f, 0), host.World.Find("Pour0")!.Transform.Position);
    }

    [Fact]
    public void A_finger_already_down_when_a_station_becomes_draggable_moves_nothing()
    {
        var host = Pourings();
        var pour = host.World.Find("Pour0")!;
        pour.GetComponent<BoxCollider>()!.Enabled = true; // a scene whose stations can be touched before they are offered
        // Half way through the slide: the other tests allow 0.6 seconds for it, so after 0.3 the
        // station is not yet draggable.
        host.Seconds(0.3f);
        host.Press(pour.Transform.Position); // on the way in, not draggable yet
        // Now 0.8 seconds in, the station has arrived and become draggable under a finger that was
        // already down.
        host.Seconds(0.5f);
        host.MoveTo(new Vector3(-3, 2, 0), 6);
        host.Release();
        // Exactly the resting place, so neither the held finger nor its move shifted the object,
        // and the unchanged order of 40 shows that no pick-up was registered.
        Assert.Equal(new Vector3(2, -1.2f, 0), pour.Transform.Position);
        Assert.Equal(40, Order(host, "Pour0"));
        host.Drag(host.PointOf(pour), BowlAt, 8); // the next gesture is a proper one
        Assert.True(host.RunUntil(() => PouringUsingBowl.conter == 1, 6));
    }

    [Fact]
    public void The_egg_cracks_into_the_bowl_and_counts_when_the_second_shell_half_has_left()
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            var bowl = Fixtures.Item(w, "Mixingbowl", BowlAt, 2f);
            var yolk = SceneKit.Layer(w, bowl, "LastYork", "yolk", 0, 0.3f, 12);
            // The yolk, the shell halves and the falling yolk are hidden until the egg cracks; the
            // test uses the yolk's appearance as the sign that it has landed.
            yolk.SetActive(false);
            var halves = new GameObject[2];
            for (var i = 0; i < 2; i++)
            {
                halves[i] = SceneKit.Prop(w, "Egg" + (i + 1), "shell", 0.2f * i, -0.59f, 45);
                halves[i].SetActive(false);
            }
            var falling = SceneKit.Prop(w, "YorkAnim", "falling", -0.45f, -0.75f, 44);
            falling.SetActive(false);
            var butter = Fixtures.Item(w, "Butter", new Vector3(-3, -1.7f, 0), 0.8f);
            var egg = Fixtures.Item(w, "Egg", new Vector3(6.6f, -1.55f, 0), 1f, order: 42);
            egg.GetComponent<BoxCollider>()!.Enabled = false;
            egg.AddComponent(new EggBreakingPart
            {
                SecondObject = bowl,
                PositionToMoveObjectInitialy = new Vector3(2, -1.55f, 0),
                PositionToMoveObjectSecond = new Vector3(0.55f, -0.9f, 0),
                PositionToMoveObjectThird = new Vector3(0.85f, -0.7f, 0),
                PositionToMoveObjectFourth = new Vector3(-0.05f, -0.3f, 0),
                PositionToMoveObjectFifth = new Vector3(6.6f, 1.2f, 0),
                RotationOfObject = new Vector3(0, 0, 35),
                Egg1 = halves[0], Egg2 = halves[1], YorkAnim = falling, LastYork = yolk,
                OtherObjectsToMove = { butter },
            });
        });
        host.Frame();
        // The egg is offered through this call, where the moulds and tools use PlacementInBowl.
        host.World.Find("Egg")!.GetComponent<EggBreakingPart>()!.EggCalling();
        host.Seconds(0.6f);
        host.Drag(host.PointOf("Egg"), BowlAt, 10);
        Assert.False(Collider(host, "Butter"));
        // Stopping at the very frame the yolk appears catches the state in between: the whole egg
        // is already hidden, but the step is not counted yet.
        Assert.True(host.RunUntil(() => host.World.Find("LastYork")!.ActiveSelf, 5));
        Assert.False(host.World.Find("Egg")!.ActiveSelf);
        Assert.Equal(0, PouringUsingBowl.conter); // the halves are still on their way
        Assert.True(host.RunUntil(() => PouringUsingBowl.conter == 1, 2));
        // The count comes only with the second half's arrival, so by now both halves must be at
        // the fifth position and the butter free again.
        Assert.Equal(new Vector3(6.6f, 1.2f, 0), host.World.Find("Egg2")!.Transform.Position);
        Assert.Equal(new Vector3(6.6f, 1.2f, 0), host.World.Find("Egg1")!.Transform.Position);
        Assert.True(Collider(host, "Butter"));
    }

    [Fact]
    public void The_tray_shrinks_into_the_oven_counts_once_and_sinks_behind_the_door()
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            Fixtures.Item(w, "Oven", new Vector3(2.6f, 0.55f, 0), 2f);
            var tray = Fixtures.Item(w, "Tray", new Vector3(-0.22f, -2.05f, 0), 1.6f, order: 3);
            // A child with its own order, so the test sees that raising and lowering apply to the
            // tray's children too.
            SceneKit.Layer(w, tray, "Shape", "shape", 0, 0, 4);
            tray.AddComponent(new PlacingObjectInOven
            {
                SecondObject = w.Find("Oven"),
                PositionToMoveObjectInitialy = new Vector3(2.6f, 0.68f, 0),
                ScaleDownObj = new Vector3(0.8f, 0.45f, 1),
            });
        });
        host.Frame();
        var tray = host.World.Find("Tray")!;
        // The same gesture that works below must leave the tray in place while it has not been
        // offered.
        host.Drag(host.PointOf(tray), host.PointOf("Oven"), 8); // not offered yet
        Assert.Equal(new Vector3(-0.22f, -2.05f, 0), tray.Transform.Position);

        tray.GetComponent<PlacingObjectInOven>()!.PlacementInBowl();
        host.Press(host.PointOf(tray));
        host.MoveTo(host.PointOf("Oven"), 8);
        // Gives the contact with the oven a frame to register before the finger lifts.
        host.Frame();
        host.Release();
        host.Seconds(1);
        Assert.Equal(1, PouringUsingBowl.conter);
        Assert.Equal(new Vector3(2.6f, 0.68f, 0), tray.Transform.Position);
        Assert.Equal(new Vector3(0.8f, 0.45f, 1), tray.Transform.LocalScale);
        Assert.Equal([3, 4], [Order(host, "Tray"), Order(host, "Shape")]); // raised at the pick-up, lowered inside
        tray.GetComponent<PlacingObjectInOven>()!.CallingupToChangeSortingOrder();
        // Sinking takes 100 off the order the tray had at the start, 3 - 100 = -97, which puts it
        // behind the oven door.
        Assert.Equal(-97, Order(host, "Tray"));
    }

    /// <summary>A rubbing tool offered onto its target: the mixer in the bowl or the pin on the dough.</summary>
    private static (HeadlessHost Host, RubbingTool Tool, string Old) Rubbing(string tool)
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            if (tool == "mixer")
            {
                var bowl = Fixtures.Item(w, "Mixingbowl", BowlAt, 2f);
                var batter = SceneKit.Layer(w, bowl, "Batter", "batter", 0, 0.2f, 20, alpha: 0);
                SceneKit.Layer(w, bowl, "Rim", "rim", 0, 0, 30);
                SceneKit.Layer(w, bowl, "Shadow", "shadow", 0, 0, 1);
                SceneKit.Layer(w, bowl, "Flour", "flour", 0, 0, 5);
                SceneKit.Layer(w, bowl, "Sugar", "sugar", 0, 0, 6);
                var mixer = Fixtures.Item(w, "beater", new Vector3(6.6f, 0.6f, 0), 0.8f);
                mixer.GetComponent<BoxCollider>()!.Enabled = false;
                // The last four numbers lie evenly about BowlAt: 0.6 to either side of -0.4 and
                // 0.2 above and below -1.9. Moving the bowl means moving them too.
                mixer.AddComponent(new MachineMixing
                {
                    SecondObject = bowl, ObjectColorToBeChange = batter,
                    PositionToMoveObjectInitialy = new Vector3(2.6f, -1, 0), PositionToMoveObjectSecond = new Vector3(6.6f, 0.6f, 0),
                    x1 = -1.0f, x2 = 0.2f, y1 = -2.1f, y2 = -1.7f,
                });
            }
            else
            {
                var dough = Fixtures.Item(w, "Dough", new Vector3(0.37f, -1.9f, 0), 1.1f);
                var rolled = SceneKit.Prop(w, "Rolled", "rolled", 0.37f, -1.9f, 4);
                // The rolled dough starts invisible and is the picture that comes in while the old
                // one fades.
                rolled.GetComponent<SpriteRenderer>()!.Color = new Color(1, 1, 1, 0);
                var pin = Fixtures.Item(w, "RollerPin", new Vector3(6.6f, 0.4f, 0), 0.6f);
                pin.GetComponent<BoxCollider>()!.Enabled = false;
                pin.AddComponent(new RollerPinForDough
                {
                    SecondObject = dough, ObjectColorToBeChange = rolled,
                    PositionToMoveObjectInitialy = new Vector3(3.5f, -0.85f, 0), PositionToMoveObjectSecond = new Vector3(6.6f, 0.4f, 0),
                });
            }
        });
        host.Frame();
        var go = host.World.Find(tool == "mixer" ? "beater" : "RollerPin")!;
        // Fetched by the base type, so one test can drive the mixer and the pin alike.
        var t = go.GetComponent<RubbingTool>()!;
        t.PlacementInBowl();
        host.Seconds(0.6f);
        // The last value names the picture that fades out under the rubbing: the flour layer in
        // the bowl, or the unrolled dough.
        return (host, t, tool == "mixer" ? "Flour" : "Dough");
    }

    [Theory]
    [InlineData("mixer")]
    [InlineData("pin")]
    public void A_rubbing_tool_finishes_on_the_contact_step_after_its_old_picture_is_gone(string tool)
    {
        var (host, t, old) = Rubbing(tool);
        var target = t.SecondObject!;
        host.Press(host.PointOf(t.GameObject));
        host.MoveTo(target.Transform.Position, 6);
        // The finger goes far off to the upper right, yet the tool must stay within 1.5 of the
        // target: once inside, it follows only within the target's box.
        host.MoveTo(new Vector3(5, 3, 0), 3); // held in the target's box once inside
        Assert.True(t.inside);
        Assert.True(Vector3.Distance(t.Transform.Position, target.Transform.Position) < 1.5f);
        host.Release();
        Assert.True(Vector3.Distance(t.Transform.Position, target.Transform.Position) < 1.5f); // a release leaves it in

        // Starts above 0 because the tool was already touching its target during the moves above.
        // The limit of 400 ends the loop if the tool never finishes, and the range check then
        // fails.
        var steps = 6;
        while (t.AllowToDrag && steps < 400)
        {
            host.Frame();
            steps++;
        }
        Assert.InRange(steps, 200, 206); // 1.0 alpha at 0.005 a step, then the step that sees it below 0
        Assert.True(host.World.Find(old)!.GetComponent<SpriteRenderer>()!.Color.A < 0f);
        // The fade being over is not yet the count; that follows within a second, once the tool
        // has been let out of the loop above.
        Assert.Equal(0, PouringUsingBowl.conter);
        Assert.True(host.RunUntil(() => PouringUsingBowl.conter == 1, 1));
        host.Seconds(1);
        Assert.Equal(1, PouringUsingBowl.conter);
        // Having finished, the tool ends at its second position, outside the picture.
        Assert.Equal(t.PositionToMoveObjectSecond, t.Transform.Position);
    }

    [Fact]
    public void A_rubbing_tool_let_go_before_it_touched_its_target_goes_back()
    {
        var (host, t, _) = Rubbing("pin");
        // Read after the slide in, so this is the offered place at (3.5, -0.85), not the one
        // outside the picture.
        var home = t.Transform.Position;
        // The path rises from y = -0.85 and the pin reaches 0.3 below its centre, to -1.15, while
        // the dough's box ends at -1.9 + 0.55 = -1.35. The pin passes over without touching it.
        host.Drag(host.PointOf(t.GameObject), new Vector3(-3, 2, 0), 6);
        Assert.False(t.inside);
        Assert.Equal(home, t.Transform.Position);
    }
}
