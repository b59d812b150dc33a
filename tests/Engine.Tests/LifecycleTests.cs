using SnowyKitchen.Engine;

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
        Assert.Empty(journal);

        var panel = host.World.Find("panel")!;
        panel.SetActive(true);
        host.Frame();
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
            world.CreateObject("Twin");
        });
        Assert.NotNull(w.Find("Spices2"));
        Assert.True(w.Find("Twin")!.ActiveSelf);
        Assert.Null(w.Find("spices2")); // exact, case-sensitive
    }
}
