/*
 * Checks the two drag bases with small subclasses: RuleDraggable, which acts from a table of
 * rules, and PlacementDraggable, which waits to be enabled and then completes on touching its
 * target. PanScene and PlacementScene build the scenes, and the tests move a finger with Press,
 * MoveTo and Release. TestDrag records what ran in static fields that PanScene clears, so a test
 * that reads them has to start from PanScene.
 */
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Tests;

public class DragCoreTests
{
    /// <summary>A small rule table: the pan drops inside an open rectangle; the bowl only returns home.</summary>
    private sealed class TestDrag : RuleDraggable
    {
        /// <summary>
        /// Static because the drop removes the component, while the tests read the count
        /// afterwards.
        /// </summary>
        public static int Drops;
        public static readonly List<string> Ran = new();

        /// <summary>
        /// Rows are matched by object name, or by tag where ByTag is set. The pan in PanScene is
        /// named Pan and tagged Metal, so the first two rows both apply to it and the Bowl row does
        /// not.
        /// </summary>
        private static readonly DragRule[] Table =
        [
            new DragRule
            {
                Key = "Pan",
                PickUp = d => { d.HintTo(-1.66f, 1.33f); d.Sorting(50); Ran.Add("pan-pickup"); },
                Zone = new DropZone(-2.8f, -1.12f, -0.16f, 1.28f),
                Drop = d => { d.HintAbove("Pan", 0.5f); d.RemoveSelf(); Drops++; },
                Release = d => { d.ReturnHome(); d.HintAboveSelf(); d.Sorting(10); },
            },
            new DragRule { Key = "Metal", ByTag = true, PickUp = _ => Ran.Add("tag-pickup") },
            new DragRule { Key = "Bowl", Release = d => d.ReturnHome() },
        ];

        protected override IReadOnlyList<DragRule> Rules => Table;
    }

    private static HeadlessHost PanScene()
    {
        TestDrag.Drops = 0;
        TestDrag.Ran.Clear();
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            var pan = Fixtures.Item(w, "Pan", new Vector3(-2.22f, -2.23f, 0));
            pan.Tag = "Metal";
        });
        host.Frame();
        // Attached after the first frame, with the pan at rest: its position now, (-2.22, -2.23),
        // becomes the home it returns to.
        host.World.Find("Pan")!.AddComponent(new TestDrag());
        return host;
    }

    [Theory]
    [InlineData(-2.8f, 0.5f, false)]   // on the left edge
    [InlineData(-1.12f, 0.5f, false)]  // on the right edge
    [InlineData(-2f, 1.28f, false)]    // on the top edge
    [InlineData(-2f, -0.16f, false)]   // on the bottom edge
    [InlineData(-2.79f, 1.27f, true)]  // just inside a corner
    [InlineData(-2f, 0.5f, true)]
    public void The_drop_zone_is_open_on_every_edge(float x, float y, bool drops)
    {
        var host = PanScene();
        var start = host.PointOf("Pan");
        host.Press(start);
        // Where the pan lands is where the finger goes plus the pick-up offset, which is 0 at the centre.
        host.MoveTo(new Vector3(x, y, 0) + (start - new Vector3(-2.22f, -2.23f, 0)), 1);
        // Checked with the finger still down, because the drop happens on a frame of the drag and
        // not on the release.
        Assert.Equal(drops ? 1 : 0, TestDrag.Drops);
        host.Release();
    }

    [Fact]
    public void Every_matching_row_runs_in_table_order_by_name_and_by_tag()
    {
        var host = PanScene();
        host.Press(host.PointOf("Pan"));
        Assert.Equal(new[] { "pan-pickup", "tag-pickup" }, TestDrag.Ran);
        Assert.Equal(50, host.World.Find("Pan")!.GetComponent<SpriteRenderer>()!.SortingOrder);
        // The rule names the point for the fingertip, while HintPosition gives the hand, which
        // sits HandToTip below it.
        Assert.Equal(new Vector3(-1.66f, 1.33f - HintPointer.HandToTip, 0), host.HintPosition());
    }

    [Fact]
    public void A_drop_ends_the_gesture_so_the_release_neither_returns_home_nor_moves_the_hint()
    {
        var host = PanScene();
        host.Press(host.PointOf("Pan"));
        host.MoveTo(new Vector3(-4, -1, 0), 5);       // beyond the zone first
        host.MoveTo(new Vector3(-2, 0.5f, 0), 5);     // then into it: the first frame inside drops
        var pan = host.World.Find("Pan")!;
        // Read after the drop, which came on the first frame inside the zone. The move to (3, 3)
        // must no longer carry the pan along.
        var dropped = pan.Transform.Position;
        var hint = host.HintPosition();
        host.MoveTo(new Vector3(3, 3, 0), 3);
        host.Release();

        Assert.Equal(1, TestDrag.Drops);
        Assert.Null(pan.GetComponent<TestDrag>());
        Assert.Equal(dropped, pan.Transform.Position);
        Assert.Equal(hint, host.HintPosition());
        // Still the 50 of the pick-up: RemoveSelf took the component away, so the Release row that
        // would set 10 did not run.
        Assert.Equal(50, pan.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void A_missed_drop_returns_home_with_the_hint_half_a_unit_above()
    {
        var host = PanScene();
        var pan = host.World.Find("Pan")!;
        // The straight path from (-2.22, -2.23) to (3, 2) passes the zone's right edge, x -1.12,
        // at about y -1.34. That is below the zone's bottom at -0.16, so no frame on the way
        // counts as a drop.
        host.Drag(host.PointOf("Pan"), new Vector3(3, 2, 0), 10);
        Assert.Equal(new Vector3(-2.22f, -2.23f, 0), pan.Transform.Position);
        // Home y -2.23 plus 0.5 gives -1.73 for the fingertip.
        Assert.Equal(-1.73f - HintPointer.HandToTip, host.HintPosition().Y, 4);
        Assert.Equal(10, pan.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void Attaching_the_draggable_takes_the_home_position_of_that_moment()
    {
        var host = PanScene();
        var pan = host.World.Find("Pan")!;
        // The first draggable already holds the old home, so it is replaced: the new one has to
        // take its home from where the pan stands when it is attached.
        host.World.Destroy(pan.GetComponent<TestDrag>()!);
        pan.Transform.Position = new Vector3(1, -1, 0);
        var drag = pan.AddComponent(new TestDrag());
        Assert.Equal(new Vector3(1, -1, 0), drag.pos);
    }

    // ---- placement stations ----

    private sealed class TestPlacement : PlacementDraggable
    {
        /// <summary>
        /// Counts OnPlaced calls, so a placement reported twice would show as 2.
        /// </summary>
        public int Placed;
        protected override void OnPlaced(GameObject target) => Placed++;
    }

    /// <summary>
    /// The spoon's target is the bowl at (2, 0); the plate at (0, 2.5) is there as a wrong thing to
    /// touch.
    /// </summary>
    private static (HeadlessHost Host, TestPlacement Station) PlacementScene()
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            var bowl = Fixtures.Item(w, "Bowl", new Vector3(2, 0, 0), 1.5f);
            Fixtures.Item(w, "Spoon", new Vector3(-2, 0, 0));
            Fixtures.Item(w, "Plate", new Vector3(0, 2.5f, 0));
            // A child with sorting order 3 beside the spoon's own 1 shows whether the lift reaches
            // child renderers and keeps the gap between them.
            w.CreateObject("SpoonTip", w.Find("Spoon")!.Transform).AddComponent(new SpriteRenderer { SortingOrder = 3 });
            w.Find("Spoon")!.AddComponent(new TestPlacement { SecondObject = bowl });
        });
        host.Frame();
        return (host, host.World.Find("Spoon")!.GetComponent<TestPlacement>()!);
    }

    [Fact]
    public void A_placement_station_does_nothing_before_it_is_enabled()
    {
        var (host, station) = PlacementScene();
        var spoon = station.GameObject;
        var hint = host.HintPosition();
        // PlacementInBowl has not been called, so even a drag right onto the target must leave
        // position, sorting, hint and count alone.
        host.Drag(host.PointOf("Spoon"), new Vector3(2, 0, 0), 10);
        Assert.Equal(new Vector3(-2, 0, 0), spoon.Transform.Position);
        Assert.Equal(1, spoon.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(hint, host.HintPosition());
        Assert.Equal(0, station.Placed);
    }

    [Fact]
    public void A_placement_station_lifts_its_renderers_by_100_and_completes_on_its_target()
    {
        var (host, station) = PlacementScene();
        station.PlacementInBowl();
        host.Press(host.PointOf("Spoon"));
        Assert.Equal(new[] { 101, 103 }, new[] { station.GetComponent<SpriteRenderer>()!.SortingOrder,
            station.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder });
        // The hint goes one unit above the target, from the bowl's y 0 to 1.
        Assert.Equal(new Vector3(2, 1 - HintPointer.HandToTip, 0), host.HintPosition());

        host.MoveTo(new Vector3(0, 2.3f, 0), 6); // over the plate: not the target
        // A further frame lets the contact with the plate be noticed; the station then parks the
        // hint but goes on with the drag.
        host.Frame();
        Assert.Equal(HintPointer.ParkedOnContact, host.HintPosition());
        host.MoveTo(new Vector3(2, 0, 0), 6);
        host.Frame();
        host.Release();

        // Touching the bowl completed the placement while the finger was down. Dragging and the
        // collider are then off, so the release finds nothing to undo and the order stays at 101.
        Assert.Equal(1, station.Placed);
        Assert.False(station.AllowToDrag);
        Assert.False(station.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(101, station.GetComponent<SpriteRenderer>()!.SortingOrder); // the release did nothing
    }

    [Fact]
    public void A_placement_released_after_a_wrong_contact_brings_the_hint_back_above_it()
    {
        var (host, station) = PlacementScene();
        station.PlacementInBowl();
        host.Press(host.PointOf("Spoon"));
        host.MoveTo(new Vector3(0, 2.3f, 0), 6);
        host.Frame();
        host.Release();
        // One unit above the spoon's home at (-2, 0), where the release has taken it; the lift of
        // 100 is gone as well.
        Assert.Equal(new Vector3(-2, 1 - HintPointer.HandToTip, 0), host.HintPosition());
        Assert.Equal(1, station.GetComponent<SpriteRenderer>()!.SortingOrder);
    }
}
