/*
 * Tests how colliders report contacts and how presses find their target, by running a scripted
 * world frame by frame and reading what its objects were told. Probe components write their events
 * to a shared journal as lines such as "a.enter:b" or "high.down", and the tests compare those
 * lines and their order. The host moves the pointer and advances the frames, so a change to the
 * world shows up in the journal only after a frame has run. The last tests work out the expected
 * reports by comparing the bounds of each pair of colliders, with seeded random scenes so that a
 * failure repeats.
 */
using System.Numerics;

namespace SnowyKitchen.Engine.Tests;

public class ContactAndPointerTests
{
    /// <summary>
    /// A unit square collider centred on the given point, so two of these overlap when their
    /// centres are less than 1 apart on both axes. The order goes to the sprite renderer, which is
    /// what ranks colliders under the pointer.
    /// </summary>
    private static GameObject Box(World w, string name, Vector3 at, List<string> journal, int order = 0)
    {
        var go = w.CreateObject(name);
        go.Transform.Position = at;
        go.AddComponent(new SpriteRenderer { SortingOrder = order });
        go.AddComponent(new BoxCollider { Size = new Vector2(1, 1) });
        go.AddComponent(new Probe { Journal = journal, Label = name });
        return go;
    }

    /// <summary>
    /// The button is left at the middle of its canvas, where a tap at the world's origin reaches
    /// it.
    /// </summary>
    private static void ScreenButton(World w, Action onClick)
    {
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var btn = w.CreateObject("Button", canvas.Transform);
        btn.AddComponent(new UiImage { Size = new Vector2(100, 100) });
        btn.AddComponent(new Button()).AddListener(onClick);
    }

    [Theory]
    [InlineData("enable")]
    [InlineData("activate")]
    [InlineData("reparent")]
    public void A_collider_that_appears_inside_an_overlap_reports_an_enter(string how)
    {
        // The three ways of being absent share one course: hide the yogurt while the scene is
        // built, check that nothing is reported, then bring it back at 0.2 from the bowl, well
        // within reach.
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            Box(w, "bowl", Vector3.Zero, journal);
            var yogurt = Box(w, "yogurt", new Vector3(0.2f, 0, 0), journal);
            var holder = w.CreateObject("holder");
            holder.Transform.Position = new Vector3(20, 0, 0);
            switch (how)
            {
                case "enable": yogurt.GetComponent<BoxCollider>()!.Enabled = false; break;
                case "activate": yogurt.SetActive(false); break;
                // The holder stands at x = 20, so a local position of zero carries the yogurt far
                // from the bowl.
                case "reparent": yogurt.Transform.SetParent(holder.Transform); yogurt.Transform.LocalPosition = Vector3.Zero; break;
            }
        });
        host.Frames(3);
        Assert.DoesNotContain("yogurt.enter:bowl", journal);

        var yogurt = host.World.Find("yogurt")!;
        switch (how)
        {
            case "enable": yogurt.GetComponent<BoxCollider>()!.Enabled = true; break;
            case "activate": yogurt.SetActive(true); break;
            // Leaving the holder does not bring the yogurt back to the bowl, so its position is
            // set again.
            case "reparent": yogurt.Transform.SetParent(null); yogurt.Transform.Position = new Vector3(0.2f, 0, 0); break;
        }
        host.Frames(2);

        // Two frames have run since it appeared, so a count of one also shows that the second
        // frame did not repeat the enter.
        Assert.Equal(1, journal.Count(j => j == "yogurt.enter:bowl"));
        Assert.Equal(1, journal.Count(j => j == "bowl.enter:yogurt"));
    }

    [Fact]
    public void Contacts_exit_when_apart_and_freeze_at_time_scale_zero()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            Box(w, "a", Vector3.Zero, journal);
            Box(w, "b", new Vector3(3, 0, 0), journal);
        });
        host.Frame();
        // With time stopped, b is laid right over a for three frames and no enter may come. The
        // contact is noticed in the first frame after time runs again, and the exit one frame
        // after b is moved away.
        host.World.TimeScale = 0;
        host.World.Find("b")!.Transform.Position = Vector3.Zero;
        host.Frames(3);
        Assert.DoesNotContain("a.enter:b", journal);
        host.World.TimeScale = 1;
        host.Frame();
        host.World.Find("b")!.Transform.Position = new Vector3(3, 0, 0);
        host.Frame();
        // Both sides are told of one event before the next event comes, and the object made first
        // is told first.
        Assert.Equal(new[] { "a.enter:b", "b.enter:a", "a.exit:b", "b.exit:a" },
            journal.Where(j => j.Contains("enter") || j.Contains("exit")));
    }

    [Fact]
    public void Together_each_step_after_the_enter_is_a_stay_for_both()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            Box(w, "a", Vector3.Zero, journal);
            Box(w, "b", new Vector3(0.5f, 0, 0), journal);
        });
        host.Frames(3);
        // Three frames give one enter and two stays per side; the frame of the enter brings no
        // stay of its own.
        Assert.Equal(new[] { "a.enter:b", "b.enter:a", "a.stay:b", "b.stay:a", "a.stay:b", "b.stay:a" },
            journal.Where(j => j.Contains(".enter:") || j.Contains(".stay:")));
    }

    [Fact]
    public void The_press_goes_to_the_topmost_collider_and_its_owner_keeps_the_gesture()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            Box(w, "low", Vector3.Zero, journal, order: 1);
            Box(w, "high", new Vector3(0.3f, 0, 0), journal, order: 5);
        });
        host.Frame();
        // At x = 0.1 the pointer is inside both boxes, as low spans -0.5 to 0.5 and high -0.2 to
        // 0.8, so the sorting order has to decide.
        host.Press(new Vector3(0.1f, 0, 0));
        // Switching the collider off in mid-gesture shows that the drags and the up follow the
        // object that took the press and are not looked up again under the pointer.
        host.World.Find("high")!.GetComponent<BoxCollider>()!.Enabled = false;
        host.MoveTo(new Vector3(-3, 0, 0), 2); // off every collider
        host.Frame(); // held without motion still drags
        host.Release();

        Assert.Equal(new[] { "high.down", "high.drag", "high.drag", "high.drag", "high.up" },
            journal.Where(j => j.EndsWith(".down") || j.EndsWith(".drag") || j.EndsWith(".up")));
    }

    [Fact]
    public void UI_takes_the_press_before_world_colliders_and_clicks_on_release_over_it()
    {
        var journal = new List<string>();
        var clicks = 0;
        var host = TestWorld.Host(w =>
        {
            // An order of 100 does not help the counter: screen UI is asked before world
            // colliders, whatever their sorting order.
            Box(w, "counter", Vector3.Zero, journal, order: 100);
            ScreenButton(w, () => clicks++);
        });
        host.Frame();
        host.Tap(Vector3.Zero);
        Assert.Equal(1, clicks);
        Assert.DoesNotContain("counter.down", journal);

        host.Press(Vector3.Zero);
        host.MoveTo(new Vector3(3, 0, 0)); // slide off before letting go: no click
        host.Release();
        Assert.Equal(1, clicks);

        // A button that is not interactable may still be tapped, but its listener must not run, so
        // the count stays at 1.
        host.World.Find("Button")!.GetComponent<Button>()!.Interactable = false;
        host.Tap(Vector3.Zero);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false, -0.3f, true)]
    [InlineData(false, 0.3f, false)]
    [InlineData(true, -0.3f, true)]
    [InlineData(true, 0.3f, false)]
    public void A_press_past_the_edge_of_the_view_reaches_nothing_there(bool ui, float pastEdge, bool reached)
    {
        // A thing straddling the right edge of the view, like a menu slid out of the picture.
        var journal = new List<string>();
        var clicks = 0;
        var edge = 0f;
        var host = TestWorld.Host(w =>
        {
            // The right edge is the camera's centre plus half the view's width. A thing centred
            // there reaches past it on both sides, so the taps at -0.3 and 0.3 both fall on the
            // thing, and only the second is outside the view.
            edge = w.Camera.Position.X + w.Camera.ViewWidth / 2f;
            var at = new Vector3(edge, 0, 0);
            if (!ui)
            {
                Box(w, "thing", at, journal);
                return;
            }
            var canvas = w.CreateObject("Canvas");
            canvas.AddComponent(new Canvas());
            var btn = w.CreateObject("Button", canvas.Transform);
            // The button lives in canvas coordinates, so the world point has to be converted to
            // put it on the same edge.
            btn.Transform.Position = w.Camera.WorldToCanvas(at);
            btn.AddComponent(new UiImage { Size = new Vector2(100, 100) });
            btn.AddComponent(new Button()).AddListener(() => clicks++);
        });
        host.Frame();
        host.Tap(new Vector3(edge + pastEdge, 0, 0));
        // The journal is used for the collider and the click count for the button, because
        // ScreenButton-style objects carry no probe.
        Assert.Equal(reached, ui ? clicks == 1 : journal.Contains("thing.down"));
    }

    [Fact]
    public void A_tap_that_begins_and_ends_between_two_frames_still_clicks_and_presses()
    {
        var journal = new List<string>();
        var clicks = 0;
        var host = TestWorld.Host(w =>
        {
            Box(w, "knife", new Vector3(3, 0, 0), journal);
            ScreenButton(w, () => clicks++);
        });
        host.Frame();

        // Press and release both arrive before the next frame, so reading only the pointer's state
        // at the frame would miss them.
        host.QuickTap(Vector3.Zero);
        host.QuickTap(new Vector3(3, 0, 0));

        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "knife.down", "knife.up" }, journal.Where(j => j.EndsWith(".down") || j.EndsWith(".up")));
        // The button must not be left looking pressed when the tap is over.
        Assert.False(host.World.Find("Button")!.GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void Let_go_and_pressed_again_within_a_frame_ends_the_first_gesture_before_the_second()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            Box(w, "left", new Vector3(-3, 0, 0), journal);
            Box(w, "right", new Vector3(3, 0, 0), journal);
        });
        host.Frame();
        host.Press(new Vector3(-3, 0, 0));

        // The release and the press are queued in this order without a frame between them. At the
        // frame the pointer is down, just as it was before, so only the queued events tell that
        // one gesture ended and another began.
        host.World.Input.ReleasePointer(new Vector3(-3, 0, 0));
        host.World.Input.PressPointer(new Vector3(3, 0, 0));
        host.SetPointer(new Vector3(3, 0, 0), true);
        host.Frame();
        host.Release();

        Assert.Equal(new[] { "left.down", "left.up", "right.down", "right.up" }, journal.Where(j => j.EndsWith(".down") || j.EndsWith(".up")));
    }

    [Fact]
    public void A_modal_canvas_takes_every_press_and_the_scene_behind_gets_none()
    {
        var journal = new List<string>();
        var closes = 0;
        var host = TestWorld.Host(w =>
        {
            Box(w, "bowl", new Vector3(3, 0, 0), journal);
            var overlay = w.CreateObject("Overlay");
            var canvas = overlay.AddComponent(new Canvas { SortOrder = 1000 });
            var close = w.CreateObject("Close", overlay.Transform);
            close.AddComponent(new UiImage { Size = new Vector2(80, 80) });
            close.AddComponent(new Button()).AddListener(() => closes++);
            // Pushed without pausing, so the bowl's silence below comes from the modal canvas and
            // not from stopped time.
            w.Modals.Push(canvas, pauses: false);
        });
        host.Frame();
        // This tap lies on the bowl and away from the close button; the next one, in the middle,
        // hits the button and accounts for the single close.
        host.Tap(new Vector3(3, 0, 0));
        host.Tap(Vector3.Zero);
        Assert.DoesNotContain("bowl.down", journal);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Two_colliders_on_one_object_never_pair_but_each_meets_another_object()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            var pan = Box(w, "pan", Vector3.Zero, journal);
            // The handle spans -1 to 1 and the body -0.5 to 0.5, so they overlap throughout. The
            // oil starts at 0.3 and therefore meets both.
            pan.AddComponent(new BoxCollider { Size = new Vector2(2, 0.5f) }); // the handle, over the body
            Box(w, "oil", new Vector3(0.8f, 0, 0), journal);
        });
        host.Frames(3);
        Assert.DoesNotContain(journal, j => j.StartsWith("pan.enter:pan"));
        Assert.Contains("pan.enter:oil", journal);
        Assert.Contains("oil.enter:pan", journal);
    }

    [Theory]
    // world colliders or screen canvases: a tie in sorting order goes to the object made later
    [InlineData(false)]
    [InlineData(true)]
    public void Equal_sorting_order_gives_the_press_to_the_later_object(bool ui)
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            foreach (var name in new[] { "first", "second" })
            {
                if (!ui)
                {
                    Box(w, name, Vector3.Zero, journal, order: 3);
                    continue;
                }
                var canvas = w.CreateObject(name + "Canvas");
                canvas.AddComponent(new Canvas { SortOrder = 3 });
                var image = w.CreateObject(name, canvas.Transform);
                image.AddComponent(new UiImage { Size = new Vector2(100, 100) });
                // The image has no button here, so the probe shows that a plain image receives the
                // down and the up as well.
                image.AddComponent(new Probe { Journal = journal, Label = name });
            }
        });
        host.Frame();
        host.Tap(Vector3.Zero);
        Assert.Equal(["second.down", "second.up"], journal.Where(j => j.EndsWith(".down") || j.EndsWith(".up")));
    }
    [Theory]
    // enough colliders for the grid; a floor under everything and a far-off stray among them
    [InlineData(1, 300, false)]
    [InlineData(2, 300, true)]
    [InlineData(3, 60, true)]
    public void Many_colliders_report_the_pairs_and_the_order_that_testing_every_pair_gives(int seed, int count, bool floor)
    {
        var journal = new List<string>();
        var random = new Random(seed);
        // Points lie within 15 of the origin across and 10 up and down, dense enough for many
        // overlaps at these box sizes.
        Vector3 Somewhere() => new((float)random.NextDouble() * 30f - 15f, (float)random.NextDouble() * 20f - 10f, 0);
        var host = TestWorld.Host(w =>
        {
            for (var i = 0; i < count; i++)
            {
                var go = Box(w, "b" + i, Somewhere(), journal);
                go.GetComponent<BoxCollider>()!.Size = new Vector2(0.2f + (float)random.NextDouble() * 1.5f, 0.2f + (float)random.NextDouble());
                // At 100 wide, the floor reaches across the whole field wherever its centre falls,
                // while the stray below sits a million units away.
                if (floor && i == count / 2) go.GetComponent<BoxCollider>()!.Size = new Vector2(100f, 0.5f);
                if (floor && i == count / 3) go.Transform.Position = new Vector3(1e6f, 0, 0);
            }
        });
        var colliders = host.World.Colliders;

        // Lists two lines per chosen pair, lower list position first, walking the pairs in list
        // order. The expected text thus fixes the order of the reports as well as their content.
        List<string> Expected(string phase, Func<int, int, bool> include)
        {
            var lines = new List<string>();
            for (var i = 0; i < colliders.Count; i++)
                for (var j = i + 1; j < colliders.Count; j++)
                    if (include(i, j)) lines.AddRange([$"b{Index(i)}.{phase}:b{Index(j)}", $"b{Index(j)}.{phase}:b{Index(i)}"]);
            return lines;
        }
        // Takes the number from the name, so "b12" gives 12; the position in the collider list
        // need not be the number the box was made with.
        int Index(int i) => int.Parse(colliders[i].Name[1..]);
        // The comparisons are strict, so boxes that only share an edge do not overlap: for 0 to 1
        // and 1 to 2, the test 1 < 1 fails.
        bool Overlapping(int i, int j)
        {
            var (a0, a1) = colliders[i].WorldBounds;
            var (b0, b1) = colliders[j].WorldBounds;
            return a0.X < b1.X && b0.X < a1.X && a0.Y < b1.Y && b0.Y < a1.Y;
        }

        host.Frame();
        var before = new HashSet<(int, int)>();
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++)
                if (Overlapping(i, j)) before.Add((i, j));
        // Without a single overlap the comparisons would pass while proving nothing.
        Assert.NotEmpty(before);
        Assert.Equal(Expected("enter", (i, j) => before.Contains((i, j))), journal.Where(l => l.Contains(".enter:")));

        // Half of them move: the pairs that part exit (in the order they met), the new ones enter.
        journal.Clear();
        for (var i = 0; i < colliders.Count; i += 2) colliders[i].Transform.Position = Somewhere();
        host.Frame();
        var enters = Expected("enter", (i, j) => Overlapping(i, j) && !before.Contains((i, j)));
        var exits = Expected("exit", (i, j) => before.Contains((i, j)) && !Overlapping(i, j));
        Assert.Equal(enters, journal.Where(l => l.Contains(".enter:")));
        // Both lists are sorted first, so this checks which exits are reported but not the order
        // they come in.
        Assert.Equal(exits.Order(), journal.Where(l => l.Contains(".exit:")).Order());
    }
}

/// <summary>
/// Many colliders over many steps of moves, switches and new and destroyed objects: the reports
/// are those of testing every pair every step (enters and stays in list order, exits in the
/// order the pairs were reported before), whether or not anything handles a stay.
/// </summary>
public class ContactStepsTests
{
    /// <summary>
    /// Journal has no default and must be set when the component is made, before any contact can be
    /// reported.
    /// </summary>
    private sealed class Reporter : Component
    {
        public List<string> Journal = null!;

        protected override void OnTriggerEnter(BoxCollider other) => Journal.Add($"{Name}.enter:{other.Name}");
        protected override void OnTriggerExit(BoxCollider other) => Journal.Add($"{Name}.exit:{other.Name}");
    }

    /// <summary>
    /// Kept apart from Reporter so that a run can have no stay handler at all, which is the case
    /// the false rows cover.
    /// </summary>
    private sealed class StayReporter : Component
    {
        public List<string> Journal = null!;

        protected override void OnTriggerStay(BoxCollider other) => Journal.Add($"{Name}.stay:{other.Name}");
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void Reports_match_testing_every_pair_every_step(int seed, bool stays)
    {
        var journal = new List<string>();
        var random = new Random(seed);
        // Numbers the objects in the order they are made and is never reset, so a name is not used
        // again after its object is destroyed. PairKey relies on that.
        var made = 0;
        Vector3 Somewhere() => new((float)random.NextDouble() * 12f, (float)random.NextDouble() * 8f, 0);
        GameObject Make(World w)
        {
            var go = w.CreateObject("c" + made++);
            go.Transform.Position = Somewhere();
            go.AddComponent(new BoxCollider { Size = new Vector2(0.3f + (float)random.NextDouble() * 0.8f, 0.3f + (float)random.NextDouble() * 0.8f) });
            go.AddComponent(new Reporter { Journal = journal });
            if (stays) go.AddComponent(new StayReporter { Journal = journal });
            return go;
        }
        var host = TestWorld.Host(w =>
        {
            for (var i = 0; i < 120; i++) Make(w);
        });
        var world = host.World;
        // The pairs in contact after the previous step, in the order they were found. That order
        // sets the order of the expected exits.
        var before = new List<(string Key, BoxCollider A, BoxCollider B)>();

        for (var step = 0; step < 80; step++)
        {
            // Picked afresh each step, so objects made since are included and destroyed ones are
            // not chosen again.
            var objects = world.Colliders.Select(c => c.GameObject).Where(g => !g.IsDestroyed).Distinct().ToList();
            // Mostly a few things move; now and then something is switched, made or destroyed.
            for (var k = 0; k < 4; k++)
            {
                var go = objects[random.Next(objects.Count)];
                // Each move is at most 0.3 on either axis, less than the size of most boxes, so
                // many contacts last over several steps.
                go.Transform.Position += new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, 0) * 0.6f;
            }
            // Over 80 steps each of the four changes happens eight times; in the other steps
            // things only move.
            switch (step % 10)
            {
                // Flips the switch, so a collider turned off earlier can come back if it is drawn
                // again.
                case 3: objects[random.Next(objects.Count)].GetComponent<BoxCollider>()!.Enabled ^= true; break;
                case 5: objects[random.Next(objects.Count)].SetActive(random.Next(2) == 0); break;
                case 7: world.Destroy(objects[random.Next(objects.Count)]); break;
                case 9: Make(world); break;
            }

            // What testing every pair says, from the same boxes the step will see.
            var live = world.Colliders.Where(c => c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy).ToList();
            var expected = new List<string>();
            var now = new List<(string Key, BoxCollider A, BoxCollider B)>();
            for (var i = 0; i < live.Count; i++)
                for (var j = i + 1; j < live.Count; j++)
                {
                    var (a0, a1) = live[i].WorldBounds;
                    var (b0, b1) = live[j].WorldBounds;
                    // Skips pairs that do not overlap, with the same strict comparison as above,
                    // and pairs on one object, which never count as a contact.
                    if (!(a0.X < b1.X && b0.X < a1.X && a0.Y < b1.Y && b0.Y < a1.Y) || live[i].GameObject == live[j].GameObject) continue;
                    var key = PairKey(live[i], live[j]);
                    var old = before.FindIndex(p => p.Key == key);
                    if (old >= 0)
                    {
                        // Keeps the old entry, and with it which side was named first, because an
                        // exit is reported in that order.
                        now.Add(before[old]);
                        if (stays) expected.AddRange([$"{live[i].Name}.stay:{live[j].Name}", $"{live[j].Name}.stay:{live[i].Name}"]);
                    }
                    else
                    {
                        now.Add((key, live[i], live[j]));
                        expected.AddRange([$"{live[i].Name}.enter:{live[j].Name}", $"{live[j].Name}.enter:{live[i].Name}"]);
                    }
                }
            // An exit reaches only the side that is still there and awake.
            foreach (var (key, a, b) in before)
            {
                // A pair found again this step is still in contact, so it owes no exit.
                if (now.Exists(p => p.Key == key)) continue;
                if (!a.GameObject.IsDestroyed && a.GameObject.ActiveInHierarchy) expected.Add($"{a.Name}.exit:{b.Name}");
                if (!b.GameObject.IsDestroyed && b.GameObject.ActiveInHierarchy) expected.Add($"{b.Name}.exit:{a.Name}");
            }
            before = now.Where(p => !p.A.IsDestroyed && !p.B.IsDestroyed).ToList();

            // Clearing before the frame leaves the journal with this step's reports alone.
            journal.Clear();
            host.Frame();
            // Compares order as well as content, and prints both lists with the step number so
            // that a failure can be traced.
            Assert.True(expected.SequenceEqual(journal), $"step {step}:\nexpected {string.Join(", ", expected)}\nreported {string.Join(", ", journal)}");
        }
    }

    // Every object here has one collider and a name of its own.
    private static string PairKey(BoxCollider a, BoxCollider b) =>
        string.CompareOrdinal(a.Name, b.Name) < 0 ? a.Name + "|" + b.Name : b.Name + "|" + a.Name;
}
