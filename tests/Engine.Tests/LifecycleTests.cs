/*
 * Pins the order in which the engine calls component handlers as objects are created, activated,
 * disabled, destroyed and replaced by another scene. Most tests build a world through TestWorld,
 * step it with a headless host, and compare a shared journal list with the exact sequence
 * expected. Probe and Faulty write "label.handler" entries into that journal, so a missing,
 * repeated or misplaced call shows up as a difference. The last test also swaps scenes through a
 * catalogue while handlers throw, and counts the logged errors.
 */
namespace SnowyKitchen.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Every_object_becomes_live_before_any_scene_start_then_starts_once_before_updating()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            w.CreateObject("a").AddComponent(new Probe { Journal = journal, Label = "a" });
            w.CreateObject("b").AddComponent(new Probe { Journal = journal, Label = "b" });
        });
        // Two frames are needed to tell the handlers apart: start appears in the first frame only,
        // update in both.
        host.Frames(2);

        Assert.Equal(new[]
        {
            "a.awake", "a.enable", "b.awake", "b.enable",
            "a.start", "b.start", "a.update", "b.update",
            "a.update", "b.update",
        }, journal);
    }

    [Fact]
    public void Component_attached_at_run_time_is_live_at_once_and_starts_on_the_next_frame()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w => w.CreateObject("a"));
        host.Frame();
        host.World.Find("a")!.AddComponent(new Probe { Journal = journal, Label = "p" });
        // Checked before the next frame runs, so awake and enable must have been called inside
        // AddComponent itself.
        Assert.Equal(new[] { "p.awake", "p.enable" }, journal);
        host.Frame();
        Assert.Equal(new[] { "p.awake", "p.enable", "p.start", "p.update" }, journal);
    }

    [Fact]
    public void Inactive_object_wakes_on_first_activation_and_enables_on_every_activation()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            var panel = w.CreateObject("panel");
            panel.AddComponent(new Probe { Journal = journal, Label = "p" });
            panel.SetActive(false);
        });
        host.Frame();
        // The object was put to sleep while the scene was being built, so not even awake may run
        // in this frame.
        Assert.Empty(journal);

        var panel = host.World.Find("panel")!;
        panel.SetActive(true);
        host.Frame();
        // Switching off and on between two frames gives one disable and one enable, but no second
        // awake or start.
        panel.SetActive(false);
        panel.SetActive(true);
        host.Frame();

        Assert.Equal(new[] { "p.awake", "p.enable", "p.start", "p.update", "p.disable", "p.enable", "p.update" }, journal);
    }

    [Fact]
    public void Disabled_and_destroyed_components_get_no_update_pointer_or_trigger()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            var a = w.CreateObject("a");
            a.AddComponent(new BoxCollider { Size = new(1, 1) });
            a.AddComponent(new Probe { Journal = journal, Label = "off" }).Enabled = false;
            var b = w.CreateObject("b");
            b.AddComponent(new BoxCollider { Size = new(1, 1) });
        });
        host.Frames(3);
        // The tap lands where the colliders of both objects lie, so only the disabled state keeps
        // the probe from getting the press.
        host.Tap(System.Numerics.Vector3.Zero);
        Assert.DoesNotContain(journal, j => j.StartsWith("off.update") || j.StartsWith("off.down") || j.StartsWith("off.enter"));
    }

    [Fact]
    public void Component_removed_during_a_handler_finishes_it_and_receives_nothing_more()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w =>
        {
            var a = w.CreateObject("a");
            a.AddComponent(new BoxCollider());
            a.AddComponent(new Probe
            {
                Journal = journal,
                Label = "p",
                OnDown = p => { p.Destroy(p); p.Journal.Add("p.after-remove"); },
            });
        });
        host.Frame();
        host.Press(new(0, 0, 0));
        host.MoveTo(new(1, 0, 0), 3);
        host.Release();

        // Entries before the press are skipped; the drag and the release that follow it must add
        // nothing.
        var fromDown = journal.SkipWhile(j => j != "p.down").ToList();
        Assert.Equal(new[] { "p.down", "p.disable", "p.destroy", "p.after-remove" }, fromDown);
    }

    [Fact]
    public void Lookups_find_inactive_objects_but_prefer_an_active_namesake()
    {
        var w = TestWorld.Create(world =>
        {
            world.CreateObject("Spices2").SetActive(false);
            world.CreateObject("Twin").SetActive(false);
            // Created after its inactive namesake, so a lookup that returned the first match by
            // creation order would fail here.
            world.CreateObject("Twin");
        });
        Assert.NotNull(w.Find("Spices2"));
        Assert.True(w.Find("Twin")!.ActiveSelf);
        Assert.Null(w.Find("spices2")); // exact, case-sensitive
    }

    [Fact]
    public void A_component_deactivated_before_its_first_frame_starts_on_the_first_frame_it_is_active()
    {
        var journal = new List<string>();
        var host = TestWorld.Host(w => w.CreateObject("a"));
        host.Frame();
        var a = host.World.Find("a")!;
        a.AddComponent(new Probe { Journal = journal, Label = "p" });
        a.SetActive(false);
        host.Frames(2);
        // Two frames pass while the object is inactive, and the pending start is neither run nor
        // lost.
        Assert.Equal(new[] { "p.awake", "p.enable", "p.disable" }, journal);

        a.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "p.awake", "p.enable", "p.disable", "p.enable", "p.start", "p.update" }, journal);
    }

    /// <summary>Throws from one handler, after writing it into the journal.</summary>
    private sealed class Faulty : Component
    {
        public List<string> Journal = new();
        public string Label = "";
        /// <summary>
        /// The empty default matches no handler name, so a Faulty without this value only records
        /// its calls.
        /// </summary>
        public string Throws = "";

        private void Call(string what)
        {
            // The entry is written before the throw, so the journal also shows the handlers that
            // failed.
            Journal.Add($"{Label}.{what}");
            if (what == Throws) throw new InvalidOperationException($"{Label} broke in {what}");
        }

        protected override void OnDisable() => Call("disable");
        protected override void OnDestroy() => Call("destroy");
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_handler_that_throws_while_a_scene_is_taken_down_is_logged_and_everything_else_still_goes(string throws)
    {
        var journal = new List<string>();
        var log = new MemoryLog();
        var catalogue = new SceneCatalogue();
        catalogue.Add(0, "Kitchen", w =>
        {
            var parent = w.CreateObject("parent");
            parent.AddComponent(new Faulty { Journal = journal, Label = "first", Throws = throws });
            var child = w.CreateObject("child", parent.Transform);
            child.AddComponent(new Faulty { Journal = journal, Label = "child", Throws = throws });
            // Attached after the child object exists and without a fault: it must still be reached
            // after "first" and "child" have thrown.
            parent.AddComponent(new Faulty { Journal = journal, Label = "last" });
            w.CreateObject("shelf").AddComponent(new Faulty { Journal = journal, Label = "shelf", Throws = throws });
        });
        catalogue.Add(1, "Table", w => w.CreateObject("plate").AddComponent(new Probe { Journal = journal, Label = "plate" }));
        var host = new HeadlessHost(new World(catalogue, new Services { Log = log }));
        host.World.LoadSceneNow(0);
        host.Frame();

        // Deactivating a tree whose handlers throw still puts all of it to sleep.
        host.World.Find("parent")!.SetActive(false);
        // With "disable", the components "first" and "child" throw while "last" does not, which
        // makes 2. With "destroy" nothing is destroyed yet, so 0.
        Assert.Equal(throws == "disable" ? 2 : 0, log.Errors.Count);
        host.World.Find("parent")!.SetActive(true);
        // Drops the disable entries of the deactivation above, leaving only the teardown to
        // compare.
        journal.Clear();

        host.World.LoadScene(1);
        host.Frames(2);

        // Children go before their parent's own components, and each component is disabled and
        // destroyed before the next one. Two frames give the plate a single update, so one frame
        // goes to the scene change.
        Assert.Equal(new[]
        {
            "child.disable", "child.destroy", "first.disable", "first.destroy", "last.disable", "last.destroy",
            "shelf.disable", "shelf.destroy", "plate.awake", "plate.enable", "plate.start", "plate.update",
        }, journal);
        // Taking the scene down makes "child", "first" and "shelf" throw once each: 2 + 3 = 5 for
        // "disable", 0 + 3 = 3 for "destroy".
        Assert.Equal(throws == "disable" ? 5 : 3, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.Contains($"broke in {throws}", e));
        Assert.Equal("Table", host.World.ActiveSceneName);
        Assert.Equal(["plate"], host.World.Objects.Select(o => o.Name));
    }
}
