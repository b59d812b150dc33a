/*
 * Plays small made-up kitchens, and three real scenes, to test how a stirring spoon and a single
 * carried object are offered, dragged and counted. Stirring and the butter test build a world from
 * fixtures; PlacementInBowl then offers the object, and only after that may a drag do anything.
 * Finished steps are read from PouringUsingBowl.conter, a static counter, so the tests rely on it
 * standing at zero when they begin. The last test only probes where a press lands on a spoon.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.BakedPotatoes;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class PlacementStationTests
{
    /// <summary>A bowl with a back, a mixed layer, a spare child and three layers to stir away, and a spoon.</summary>
    private static (HeadlessHost Host, SpoonMixing Spoon) Stirring(bool useLastChild = true)
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            // The order of the Layer calls is the order of the bowl's children: Mixed, Back and
            // Spare take indices 0 to 2, and the three layers to stir take 3 to 5. A layer added
            // earlier would shift what the spoon fades.
            var bowl = Fixtures.Item(w, "Bowl", new Vector3(-1.44f, -1.91f, 0), 1.6f);
            var mixed = SceneKit.Layer(w, bowl, "Mixed", "mixed", 0, 0, 2, alpha: 0);
            SceneKit.Layer(w, bowl, "Back", "back", 0, 0, 1);
            SceneKit.Layer(w, bowl, "Spare", "spare", 0, 0, 1);
            for (var k = 0; k < 3; k++) SceneKit.Layer(w, bowl, "Layer" + k, "layer", 0, 0, 3);
            var spoon = Fixtures.Item(w, "Spoon", new Vector3(6.9f, -1.55f, 0), 0.6f);
            spoon.GetComponent<BoxCollider>()!.Enabled = false;
            // The spoon glides to the first position when offered and leaves for the second when
            // the stirring is done.
            spoon.AddComponent(new SpoonMixing
            {
                SecondObject = bowl,
                ObjectColorToBeChange = mixed,
                PositionToMoveObjectInitialy = new Vector3(1.9f, -1.55f, 0),
                PositionToMoveObjectSecond = new Vector3(6.9f, 0.3f, 0),
                x1 = -1.85f, x2 = -1.05f, y1 = -2.2f, y2 = -1.6f,
                isToUseLAstChild = useLastChild,
            });
        });
        host.Frame();
        return (host, host.World.Find("Spoon")!.GetComponent<SpoonMixing>()!);
    }

    /// <summary>
    /// Returns the raw alpha, which can fall below 0 or rise above 1 because the fade is not
    /// clamped.
    /// </summary>
    private static float Alpha(HeadlessHost host, string name) => host.World.Find(name)!.GetComponent<SpriteRenderer>()!.Color.A;

    [Fact]
    public void The_spoon_does_nothing_before_it_is_offered()
    {
        var (host, spoon) = Stirring();
        // Puts the spoon where an offer would bring it and switches its collider on, so that the
        // missing PlacementInBowl call is all that can hold it back.
        spoon.Transform.Position = new Vector3(1.9f, -1.55f, 0);
        spoon.GetComponent<BoxCollider>()!.Enabled = true;
        host.Drag(host.PointOf(spoon.GameObject), new Vector3(-1.44f, -1.91f, 0), 10);
        host.Seconds(1);
        Assert.Equal(new Vector3(1.9f, -1.55f, 0), spoon.Transform.Position);
        Assert.Equal(1f, Alpha(host, "Layer0"));
        Assert.Equal(0, PouringUsingBowl.conter);
    }

    [Fact]
    public void Stirring_fades_the_layers_while_touching_stops_outside_and_ends_with_one_count()
    {
        var (host, spoon) = Stirring();
        spoon.PlacementInBowl();
        // Gives the spoon time to travel from x 6.9 to 1.9 before it is picked up.
        host.Seconds(0.6f);
        Assert.True(spoon.AllowToDrag);
        // The tip belongs one unit above the spoon's middle, at -1.55 + 1 = -0.55; HandToTip then
        // leads from there to the glove's own position.
        Assert.True(Vector3.Distance(new Vector3(1.9f, -0.55f - HintPointer.HandToTip, 0), host.HintPosition()) < 1e-4f); // the glove shows the offered spoon

        host.Press(host.PointOf(spoon.GameObject));
        host.MoveTo(new Vector3(-1.44f, -1.91f, 0), 10);
        host.Frames(30);
        var afterHalfSecond = Alpha(host, "Layer0");
        // Thirty frames are about half a second, in which the layer loses between 0.1 and 0.2.
        Assert.InRange(afterHalfSecond, 0.8f, 0.9f);
        host.MoveTo(new Vector3(4, 2, 0), 3); // the box keeps the spoon in the bowl once it has been inside
        Assert.InRange(spoon.Transform.Position.X, -1.85f, -1.05f);
        host.Release();
        // Letting go does not end the stirring: the spoon stays in the bowl, still touching, and
        // the layers go on fading until the step counts.
        Assert.True(host.RunUntil(() => PouringUsingBowl.conter == 1, 10));
        // The last fade step overshoots zero, and Mixed gains the same amount: a layer at -0.01
        // leaves Mixed at 1.01, hence the narrow range above 1.
        Assert.True(Alpha(host, "Layer0") < 0f);
        Assert.InRange(Alpha(host, "Mixed"), 1.0f, 1.02f); // gained what the first layer lost
        Assert.Equal(1f, Alpha(host, "Spare"));             // children before index 3 are left alone
        // Two more seconds show that the count is not repeated, and give the spoon time to reach
        // its second position.
        host.Seconds(2);
        Assert.Equal(1, PouringUsingBowl.conter);
        Assert.Equal(new Vector3(6.9f, 0.3f, 0), spoon.Transform.Position);
    }

    /// <summary>
    /// With the flag off, Layer2 is left out of the fade, and the step must still count without
    /// waiting for it.
    /// </summary>
    [Fact]
    public void Without_the_last_child_the_last_layer_keeps_its_opacity()
    {
        var (host, spoon) = Stirring(useLastChild: false);
        spoon.PlacementInBowl();
        host.Seconds(0.6f);
        host.Drag(host.PointOf(spoon.GameObject), new Vector3(-1.44f, -1.91f, 0), 10);
        Assert.True(host.RunUntil(() => PouringUsingBowl.conter == 1, 10));
        Assert.Equal(1f, Alpha(host, "Layer2"));
        Assert.True(Alpha(host, "Layer1") < 0.05f);
    }

    [Fact]
    public void A_single_object_settles_in_its_target_counts_once_and_takes_itself_away()
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            var plate = Fixtures.Item(w, "ButterPlate", new Vector3(-3, -1.7f, 0), 1.5f);
            plate.GetComponent<BoxCollider>()!.Enabled = false; // a dish, not a target
            var butter = Fixtures.Item(w, "Butter", new Vector3(0, 0, 0), 0.6f, order: 4);
            butter.Transform.SetParent(plate.Transform);
            // Set after SetParent, so zero is measured from the plate and the butter starts in its
            // middle.
            butter.Transform.LocalPosition = Vector3.Zero;
            butter.GetComponent<BoxCollider>()!.Enabled = false;
            var bowl = Fixtures.Item(w, "Bowl", new Vector3(2, -1.5f, 0), 1.6f);
            // The member called Bowl holds the plate, which is sent away at the end; the target is
            // SecondObject, the real bowl. The first position is local to that target, the second
            // is the plate's place in the world.
            butter.AddComponent(new IndividualObject
            {
                SecondObject = bowl, Bowl = plate,
                PositionToMoveObjectInitialy = new Vector3(0, 0.2f, 0),
                PositionToMoveObjectSecond = new Vector3(-6.5f, -1.7f, 0),
            });
        });
        host.Frame();
        var butter = host.World.Find("Butter")!;
        // A pick-up would raise the sorting order by 100, so an order still at 4 shows that the
        // tap was ignored.
        host.Tap(host.PointOf(butter)); // not offered yet: nothing
        Assert.Equal(4, butter.GetComponent<SpriteRenderer>()!.SortingOrder);

        butter.GetComponent<IndividualObject>()!.PlacementInBowl();
        host.Drag(host.PointOf(butter), host.PointOf("Bowl"), 12);
        host.Seconds(2);
        Assert.Equal(1, PouringUsingBowl.conter);
        Assert.Same(host.World.Find("Bowl")!.Transform, butter.Transform.Parent);
        Assert.Equal(new Vector3(0, 0.2f, 0), butter.Transform.LocalPosition);
        // The component removes itself once the butter has settled, so it cannot be dragged or
        // counted again.
        Assert.Null(butter.GetComponent<IndividualObject>());
        Assert.Equal(new Vector3(-6.5f, -1.7f, 0), host.World.Find("ButterPlate")!.Transform.Position);
        Assert.Equal(4, butter.GetComponent<SpriteRenderer>()!.SortingOrder); // +100 at pick-up, -100 at the contact
    }

    /// <summary>
    /// A child takes a stirring spoon wherever it is drawn (the picture is 2 units long about its
    /// middle): near the end of its handle, in the middle, on its bowl, in each scene that has one.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.GreekPastaSaladIndex, "beater")]
    [InlineData(SceneNames.RedCabbageSaladIndex, "beater")]
    [InlineData(SceneNames.BakedPotatoes2Index, "Spoon")]
    public void A_stirring_spoon_answers_a_press_on_its_handle_as_on_its_bowl(int scene, string name)
    {
        var host = new HeadlessHost(GameHost.CreateWorld(new Services { Log = new MemoryLog() }, scene));
        host.Frame();
        var spoon = host.World.Find(name)!;
        // Scenes whose spoon has no SpoonMixing from the start get a Drag6 here, so that the press
        // has something to answer it.
        if (spoon.GetComponent<SpoonMixing>() == null) spoon.AddComponent(new Drag6()); // offered as its scene offers it
        spoon.GetComponent<BoxCollider>()!.Enabled = true;
        spoon.Transform.Position = new Vector3(1.9f, -1.55f, 0);
        host.Frame();
        // The ends of the picture lie at 1 and -1, so 0.85 probes 0.15 inside each end; a collider
        // that covered only the middle would fail there.
        foreach (var along in new[] { 0.85f, 0f, -0.85f })
        {
            var (target, _) = host.World.ProbePointer(spoon.Transform.Position + new Vector3(0, along, 0));
            Assert.True(target == spoon, $"a press {along} from the middle of \"{name}\" reaches {target?.Name ?? "nothing"}");
        }
    }
}
