using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.BakedPotatoes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class BakedPotatoesTests
{
    private static HeadlessHost Scene(int index, List<int>? loaded = null)
    {
        var world = GameHost.CreateWorld(new Services { Log = new MemoryLog() }, index);
        // Subscribed after the world has been created, so the list leaves out the opening scene
        // and holds only what is loaded later.
        if (loaded != null) world.SceneLoaded += w => loaded.Add(w.ActiveSceneIndex);
        var host = new HeadlessHost(world);
        host.Frame();
        return host;
    }

    // ---------------- from scene to scene ----------------

    /// <summary>
    /// The Next button opens the following scene itself, and that scene begins at its own first
    /// step whatever the scene before left behind (the cut latch set, the glove somewhere else).
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, SceneNames.BakedPotatoes2Index, "CarrotWhole")]
    [InlineData(SceneNames.BakedPotatoes2Index, SceneNames.BakedPotatoFinalIndex, "Mixingbowl")]
    public void Next_opens_the_following_scene_directly_and_it_starts_at_its_first_step(int from, int to, string offered)
    {
        var loaded = new List<int>();
        var host = Scene(from, loaded);
        // Leftovers of the kind an earlier scene could leave behind; the following scene must
        // start properly in spite of them.
        GameManager.Instance.p1 = true;
        PouringUsingBowl.conter = 4;
        var next = host.World.Find("NextBtn")!;
        // Shown by hand in place of playing the scene to its end.
        next.SetActive(true);
        host.Frame();
        host.Tap(host.PointOf(next));
        host.Frames(3);
        Assert.Equal([to], loaded);
        Assert.Equal(to, host.World.ActiveSceneIndex);
        // The next scene may have no such button at all; a missing one counts as hidden.
        Assert.False(host.World.Find("NextBtn")?.ActiveSelf ?? false);
        // The first step shows itself by making its object draggable.
        Assert.True(host.RunUntil(() => host.World.Find(offered)?.GetComponent<RuleDraggable>() != null, 3), $"{offered} was never offered");
    }

    /// <summary>
    /// Each potato takes two knife taps, even when the game comes into the peeling scene with the
    /// cut latch left closed by a scene played before.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_potato_takes_two_knife_taps_whatever_the_latch_was_left_at(bool leftClosed)
    {
        var host = new HeadlessHost(GameHost.CreateWorld(new Services { Log = new MemoryLog() }));
        host.Frame();
        GameManager.Instance.p1 = leftClosed;
        host.World.LoadSceneNow(SceneNames.CountryStyleBakedPotatosIndex);
        host.Frame();
        var potatoes = SceneParts.Controller<CountryStyleBakedPotatos>(host.World);
        potatoes.count = 1;
        potatoes.CuttingPotato1.SetActive(true);
        potatoes.AfterKnifeDrag();
        host.Seconds(1.2f);
        host.Tap(host.PointOf(potatoes.Knife2));
        host.Seconds(1.2f);
        Assert.True(potatoes.Knife2.ActiveSelf, "one tap finished the cutting");
        host.Tap(host.PointOf(potatoes.Knife2));
        host.Seconds(1.2f);
        Assert.False(potatoes.Knife2.ActiveSelf);
        Assert.True(potatoes.Knife1.ActiveSelf);
    }

    // ---------------- the drag rules ----------------

    private static readonly Vector3 Home = new(0.5f, 0.6f, 0);
    /// <summary>
    /// Clear of the targets used below, so letting go here does not count as a drop.
    /// </summary>
    private static readonly Vector3 Astray = new(-4.0f, 1.2f, 0);

    /// <summary>
    /// Each baked-potato draggable picked up and let go away from everything: where the glove goes on
    /// pick-up (above the target, sometimes to one side), how high it is drawn while held and after,
    /// and whether it goes home; the sauce bottle alone stays where it was let go.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Potatoskin1", "Plate", 0f, 51, 1, true)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Peeler", "Plate", -0.5f, 51, 1, true)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Knife1", "CuttingBoard", 0.5f, 51, 1, true)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Potato1", "CuttingBoard", 0f, 51, 1, true)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Potato2", "CuttingBoard", 0f, 51, 1, true)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Bowl", "Oven", 0f, 53, 2, true)]
    [InlineData(SceneNames.BakedPotatoes2Index, "Jug", "Mixingbowl", 0f, 105, 10, true)]
    [InlineData(SceneNames.BakedPotatoes2Index, "MintBowl", "Mixingbowl", 0f, 50, 10, true)]
    [InlineData(SceneNames.BakedPotatoes2Index, "Spoon", "Mixingbowl", 0f, 51, 1, true)]
    [InlineData(SceneNames.BakedPotatoes2Index, "TomatoSauce", "Mixingbowl", 0f, 99, 99, false)]
    [InlineData(SceneNames.BakedPotatoFinalIndex, "Mixingbowl", "plate", 0f, 58, 8, true)]
    public void A_draggable_let_go_away_from_its_target_follows_its_own_rule(
        int scene, string name, string target, float hintDx, int heldOrder, int restOrder, bool goesHome)
    {
        var host = Scene(scene);
        host.Seconds(1.5f); // past the scene's own opening moves
        var go = host.World.Find(name)!;
        if (go.GetComponent<RuleDraggable>() is { } offered) host.World.Destroy(offered);
        host.Frame();
        go.SetActive(true);
        go.Transform.Position = Home;
        go.AddComponent(new Drag6());
        host.Frame();
        var order = go.GetComponent<SpriteRenderer>()!;

        host.Press(host.PointOf(go));
        var at = host.World.Find(target)!.Transform.Position;
        var aim = GloveFor(host, at, at + new Vector3(hintDx, 1f, 0));
        Assert.True(Vector3.Distance(aim, host.HintPosition()) < 1e-3f, $"glove at {host.HintPosition()}, wanted {aim}");
        Assert.Equal(heldOrder, order.SortingOrder);
        host.MoveTo(host.PointOf(go) + (Astray - go.Transform.Position), 10);
        host.Release();

        var rest = goesHome ? Home : Astray;
        Assert.True(Vector3.Distance(rest, go.Transform.Position) < 0.01f, $"{name} at {go.Transform.Position}");
        Assert.True(Vector3.Distance(rest + new Vector3(0, 0.5f - HintPointer.HandToTip, 0), host.HintPosition()) < 0.05f, $"glove at {host.HintPosition()}");
        Assert.Equal(restOrder, order.SortingOrder);
        Assert.NotNull(go.GetComponent<Drag6>());
    }

    /// <summary>
    /// Where the glove stands for a step that puts its hand at <paramref name="hand"/> over
    /// <paramref name="target"/>: its fingertip just below the hand, or, with neither in view, parked at the hand itself.
    /// </summary>
    private static Vector3 GloveFor(HeadlessHost host, Vector3 target, Vector3 hand)
    {
        var tip = hand - new Vector3(0, HintPointer.HandToTip, 0);
        var camera = host.World.Camera;
        return camera.IsInView(tip) || camera.IsInView(target) ? tip : hand;
    }

    private static readonly Vector3 Aside = new(-3.2f, 1.0f, 0);
    private static readonly Vector3 Goal = new(2.2f, 0.4f, 0);

    /// <summary>
    /// Each baked-potato drop on its target: the draggable goes, the glove is parked or left where it
    /// was, the board stops taking drops once something lies on it, and a cut potato's pieces all go
    /// into the bowl, the first jumping, the second sliding.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Potatoskin1", "Plate", true, false, 0f)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Peeler", "Plate", true, false, -0.5f)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Knife1", "CuttingBoard", false, true, 0.5f)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Potato1", "CuttingBoard", true, true, 0f)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Potato2", "CuttingBoard", true, true, 0f)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "CuttingPotato1", "Bowl", false, false, 0f)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "CuttingPotato2", "Bowl", false, false, 0f)]
    [InlineData(SceneNames.CountryStyleBakedPotatosIndex, "Bowl", "Oven", true, false, 0f)]
    [InlineData(SceneNames.BakedPotatoes2Index, "Jug", "Mixingbowl", true, false, 0f)]
    [InlineData(SceneNames.BakedPotatoes2Index, "MintBowl", "Mixingbowl", true, false, 0f)]
    [InlineData(SceneNames.BakedPotatoes2Index, "TomatoSauce", "Mixingbowl", true, false, 0f)]
    [InlineData(SceneNames.BakedPotatoFinalIndex, "Mixingbowl", "plate", true, false, 0f)]
    public void A_drop_on_its_target_follows_its_own_rule(int scene, string name, string target, bool parks, bool closesTarget, float hintDx)
    {
        var host = Scene(scene);
        host.Seconds(1.5f);
        var w = host.World;
        var go = w.Find(name)!;
        var on = w.Find(target)!;
        if (go.GetComponent<RuleDraggable>() is { } offered) w.Destroy(offered);
        on.Transform.Position = Goal;
        on.GetComponent<BoxCollider>()!.Enabled = true;
        go.SetActive(true);
        go.Transform.Position = Aside;
        go.GetComponent<Colider6>()!.Enabled = true;
        go.AddComponent(new Drag6());
        host.Frame();
        var pieces = go.Transform.Children.Select(c => c.GameObject).ToArray();
        var piecesMove = name.StartsWith("CuttingPotato", StringComparison.Ordinal);
        var start = pieces.Select(p => p.Transform.LocalPosition).ToArray();

        host.Drag(host.PointOf(go), host.PointOf(on), 15);
        host.Frame();
        Assert.Null(go.GetComponent<Drag6>());
        var glove = parks ? HintPointer.ParkedOnContact : Goal + new Vector3(hintDx, 1f - HintPointer.HandToTip, 0);
        Assert.True(Vector3.Distance(glove, host.HintPosition()) < 1e-3f, $"glove at {host.HintPosition()}");
        Assert.Equal(!closesTarget, on.GetComponent<BoxCollider>()!.Enabled);
        if (!piecesMove) return;

        Assert.Equal(0, go.Transform.ChildCount);
        Assert.All(pieces, p => Assert.Same(on.Transform, p.Transform.Parent));
        // Between the dish's inside (2) and its front wall (5), so the child sees them in it.
        Assert.All(pieces, p => Assert.Equal(3, p.GetComponent<SpriteRenderer>()!.SortingOrder));
        host.Seconds(0.6f);
        Assert.All(pieces, p =>
        {
            var at = p.Transform.LocalPosition;
            Assert.InRange(at.X, -0.26f, 0.31f);
            Assert.InRange(at.Y, -0.137f, -0.006f);
        });
    }

    [Fact]
    public void The_spoon_held_in_the_bowl_turns_the_mixture_red_and_then_finishes_the_stirring()
    {
        var host = Scene(SceneNames.BakedPotatoes2Index);
        host.Seconds(1.5f);
        var w = host.World;
        var bowl = w.Find("Mixingbowl")!;
        bowl.Transform.Position = new Vector3(-1.1f, -1.86f, 0);
        var spoon = w.Find("Spoon")!;
        spoon.Transform.Position = new Vector3(3.3f, -1.77f, 0);
        spoon.AddComponent(new Drag6());
        host.Frame();
        var red = w.Find("RedLayer")!.GetComponent<SpriteRenderer>()!;

        host.Drag(host.PointOf(spoon), host.PointOf(bowl) + new Vector3(-0.3f, 0.2f, 0), 20, release: false);
        // The pointer goes far up to the right while the spoon is kept within a small box over the
        // bowl: with the bowl at x = -1.1, it may go 0.77 to the left and 0.47 to the right.
        host.MoveTo(new Vector3(4f, 2f, 0), 10); // held in the bowl however far the finger strays
        var p = spoon.Transform.Position;
        Assert.InRange(p.X, -1.87f, -0.63f);
        Assert.InRange(p.Y, -1.65f, -1.31f);
        host.Release();
        host.Frame();
        Assert.InRange(spoon.Transform.Position.X, -1.87f, -0.63f); // let go, it stays in the bowl
        // The stirring has begun but is not finished, so the next wait has something left to
        // watch.
        Assert.InRange(red.Color.A, 0.01f, 0.99f);
        Assert.NotNull(spoon.GetComponent<Drag6>());

        // The finger is already up here, so the red layer goes on filling without it; the spoon
        // loses its Drag6 once the colour is complete.
        Assert.True(host.RunUntil(() => spoon.GetComponent<Drag6>() == null, 3f), $"red at {red.Color.A}");
        Assert.True(red.Color.A >= 1f);
        Assert.Null(spoon.GetComponent<BoxCollider>());
        Assert.True(host.RunUntil(() => w.Find("NextBtn")!.ActiveSelf, 3f));
    }

    // ---------------- the oven ----------------

    private static (HeadlessHost Host, CountryStyleBakedPotatos Potatoes) AtTheOven()
    {
        var host = Scene(SceneNames.CountryStyleBakedPotatosIndex);
        var potatoes = SceneParts.Controller<CountryStyleBakedPotatos>(host.World);
        potatoes.count = 2;
        potatoes.Bowl.Transform.Position = new Vector3(-3.5f, -1.85f, 0);
        potatoes.PlacingPotatosInBowl();
        host.Seconds(1.2f);
        return (host, potatoes);
    }

    /// <summary>
    /// Once the bowl is in, taps on the door are refused until the baking is done, whether the oven
    /// has been switched on or not; only then does the door open again and let the bowl out.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.2f)]
    [InlineData(true, 2.5f)]
    public void The_door_stays_shut_on_the_bowl_until_it_has_baked(bool switchedOn, float secondsBaking)
    {
        var (host, potatoes) = AtTheOven();
        var bowl = potatoes.Bowl;
        // The first tap opens the empty oven, and only then can the bowl be dragged to it.
        host.Tap(host.PointOf(potatoes.OvenDoor));
        host.Seconds(1.2f);
        Assert.NotNull(bowl.GetComponent<Drag6>());
        host.Drag(host.PointOf(bowl), host.PointOf("Oven"), 12);
        host.Seconds(2.2f);
        // Where the bowl rests after its way in; the refused tap must leave it exactly here.
        var inside = bowl.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(2.29f, 0.776f, 0), inside) < 0.01f, $"bowl at {inside}");
        if (switchedOn)
        {
            host.Tap(host.PointOf(potatoes.OvenBTn));
            host.Seconds(secondsBaking);
        }

        // The tap that must do nothing, tried with the oven off, just switched on, and 2.5 seconds
        // into the baking.
        host.Tap(host.PointOf(potatoes.OvenDoor));
        host.Seconds(2f);
        Assert.Equal(inside, bowl.Transform.Position);
        Assert.False(potatoes.NextBTn.ActiveSelf);

        // In the first case the baking starts only now. The door takes taps again within 3.5
        // seconds, and as a tap at 2.5 is still refused, the baking lasts somewhere between the
        // two.
        if (!switchedOn) host.Tap(host.PointOf(potatoes.OvenBTn));
        Assert.True(host.RunUntil(() => potatoes.OvenDoor.GetComponent<BoxCollider>()!.Enabled, 3.5f));
        host.Tap(host.PointOf(potatoes.OvenDoor));
        host.Seconds(2f);
        // The same tap that was refused before now lets the bowl out to its place in front of the
        // oven, and the Next button appears.
        Assert.True(Vector3.Distance(new Vector3(2.66f, -2.2f, 0), bowl.Transform.Position) < 0.01f, $"bowl at {bowl.Transform.Position}");
        Assert.True(potatoes.NextBTn.ActiveSelf);
    }
}
