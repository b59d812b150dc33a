using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.PastaSalad;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class GreekPastaSaladTests
{
    private static HeadlessHost Salad()
    {
        var world = GameHost.CreateWorld(new Services(), SceneNames.GreekPastaSaladIndex);
        var host = new HeadlessHost(world);
        host.Frame();
        return host;
    }

    private static GreekSaladPasta Controller(World w) => SceneParts.Controller<GreekSaladPasta>(w);

    private static bool Offered<T>(World w, string name) where T : Component => w.Find(name)?.GetComponent<T>() != null;

    private static bool Near(GameObject go, float x, float y) => Vector3.Distance(go.Transform.Position, new Vector3(x, y, 0)) < 0.01f;

    /// <summary>Waits until <paramref name="name"/> can be dragged, then carries it so that it stands at <paramref name="x"/>, <paramref name="y"/>.</summary>
    private static void CarryWhenOffered(HeadlessHost host, string name, float x, float y)
    {
        Assert.True(host.RunUntil(() => Offered<Drag>(host.World, name), 6), $"{name} was never offered");
        host.Seconds(0.1f);
        var go = host.World.Find(name)!;
        var from = host.PointOf(go);
        host.Drag(from, from + (new Vector3(x, y, 0) - go.Transform.Position with { Z = 0 }), 12);
    }

    // ---------------- the boiling ----------------

    [Fact]
    public void The_pasta_boils_on_the_lit_stove_until_the_water_is_gone_and_then_the_cutting_board_starts()
    {
        var host = Salad();
        var w = host.World;
        var salad = Controller(w);
        var pasta = w.Find("Pasta")!;
        var water = w.Find("WaterLayer")!;
        var sizzle = w.Find("BoilingWater")!.GetComponent<AudioSource>()!;

        var knob = salad.StoveBtn.GetComponent<Button>()!;
        host.Tap(host.PointOf(salad.StoveBtn));
        Assert.True(salad.stoveFire.IsPlaying);
        Assert.False(knob.Interactable);
        // A button that is on but not interactable is drawn greyed, the look of a cold stove.
        Assert.False(knob.Enabled, "the knob looks off while the flame burns");

        CarryWhenOffered(host, "PastaBowlFront", -2.15f, -1.55f); // over the pot
        Assert.True(host.RunUntil(() => pasta.Transform.Parent?.GameObject.Name == "cookerFront", 5), "the pasta never went into the pot");
        Assert.Equal("gp_pasta_dry", pasta.GetComponent<SpriteRenderer>()!.Sprite);

        CarryWhenOffered(host, "Jug", -2.15f, -1.55f);
        Assert.True(host.RunUntil(() => Offered<Drag>(w, "cookerFront"), 6), "the pot was never offered");
        Assert.True(water.Transform.LocalScale.Y > 0.5f, "no water in the pot");
        Assert.False(Offered<Drag>(w, "CucumberWhole")); // the board waits for the pot to be on the stove

        CarryWhenOffered(host, "cookerFront", -1.96f, 0.56f); // on the stove
        var pot = w.Find("cookerFront")!;
        Assert.True(host.RunUntil(() => sizzle.IsPlaying, 3), "the water never started boiling");
        Assert.True(Near(pot, -1.73f, 0.75f), $"pot at {pot.Transform.Position}");

        // While there is water the pasta is still raw, the flame burns and the pot sizzles; the water only thins.
        var alpha = water.GetComponent<SpriteRenderer>()!.Color.A;
        var frames = 0;
        while (water.GetComponent<SpriteRenderer>()!.Color.A > 0f && frames++ < 600)
        {
            Assert.Equal("gp_pasta_dry", pasta.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.True(salad.stoveFire.IsPlaying && sizzle.IsPlaying);
            host.Frame();
            var now = water.GetComponent<SpriteRenderer>()!.Color.A;
            Assert.True(now <= alpha, "the water came back");
            alpha = now;
        }
        Assert.InRange(frames, 100, 200); // about twenty passes of a tenth of a second
        host.Seconds(0.2f);
        Assert.Equal("gp_pasta_boiled", pasta.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(sizzle.IsPlaying);
        Assert.False(salad.stoveFire.IsEmitting);
        Assert.True(knob.Enabled && !knob.Interactable, "the knob looks lit with the flame out");
        Assert.True(host.RunUntil(() => Offered<Drag>(w, "CucumberWhole"), 3), "the cutting board never offered the first vegetable");
    }

    /// <summary>The cutting station, ended by the last vegetable or not, in the pasta salad's scene.</summary>
    [Theory]
    [InlineData(2, true)]  // the feta was the last: the oil comes in
    [InlineData(1, false)] // the tomato: the feta is offered next
    public void The_cutting_station_hands_over_to_the_dressing_only_after_the_last_vegetable(int done, bool dressing)
    {
        var host = Salad();
        var w = host.World;
        var station = w.Find("CuttingScene")!.GetComponent<cuttingVegies>()!;
        var oil = w.Find("OliveOil")!;
        var home = oil.Transform.Position;
        station.i = done;
        station.CheckingOtherVeg();
        host.Seconds(4.6f);
        var log = (MemoryLog)w.Log;
        Assert.Equal(dressing ? "returnBack" : "CallForCuttingVegies", log.Lines.Last(l => l is "returnBack" or "CallForCuttingVegies"));
        Assert.Equal(dressing, Near(oil, 1.96f, -1.62f));
        Assert.Equal(dressing, Offered<Drag>(w, "OliveOil"));
        Assert.Equal(dressing, Near(w.Find("CuttingBoard")!, 2.73f, -3.94f));
        if (!dressing) Assert.Equal(home, oil.Transform.Position);
    }

    // ---------------- the dressing's counter ----------------

    /// <summary>
    /// The step counter raised to one (the olives are in: the juice comes) or two (stirred: the pot
    /// and the plate come). Read on every frame, each value acts once: what it brought in stays
    /// where the child puts it, and the other value's step does not run.
    /// </summary>
    [Theory]
    [InlineData(1, "JuiceCup", 1.96f, -1.62f, "cookerFront")]
    [InlineData(2, "cookerFront", 3.56f, -1.81f, "JuiceCup")]
    [InlineData(2, "Plate", 0.84f, -2.17f, "JuiceCup")]
    public void Each_counter_value_brings_its_step_in_once(int counter, string comes, float x, float y, string stays)
    {
        var host = Salad();
        var w = host.World;
        var other = w.Find(stays)!;
        var otherHome = other.Transform.Position;
        PouringUsingBowl.conter = counter;
        host.Seconds(2.2f);
        var go = w.Find(comes)!;
        Assert.True(Near(go, x, y), $"{comes} at {go.Transform.Position}");
        Assert.Equal(otherHome, other.Transform.Position);

        var moved = new Vector3(0.5f, 2.5f, 0);
        go.Transform.Position = moved;
        host.Seconds(2.2f);
        Assert.Equal(moved, go.Transform.Position);
        Assert.Equal(otherHome, other.Transform.Position);
        var draggables = new List<RuleDraggable>();
        go.GetComponents(draggables);
        Assert.Equal(comes == "Plate" ? 0 : 1, draggables.Count);
    }
}
