/*
 * Plays parts of the radish salad headlessly and checks that each step takes what it should and
 * survives what it should not. The cutting tests use Station, a small fixture scene with made-up
 * vegetables, and PlayOne, which carries one vegetable from whole to bowl. The meat test loads the
 * real scene through Salad and jumps straight to the grill. The wrong-move test hands Try to
 * WrongMoveRun, which plays the recipe around it. Progress is read partly from
 * GameManager.Instance, which is static and not tied to one host.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.RadishSalad;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class RadishSaladTests
{
    // ---------------- the radish salad's cutting station ----------------

    /// <summary>The station alone, with one vegetable per slice count, the radish salad's controller and the plate it moves.</summary>
    private static HeadlessHost Station(params int[] slices)
    {
        // GameManager.Instance and its like are static, so they are reset before the scene is
        // built; counts from another test must not leak into this one.
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue().Add(0, "Fixture0", w =>
        {
            Fixtures.Basics(w);
            var (_, knife1, knife2, chop) = CuttingBench.Build(w, new colider2());
            var station = new cuttingVegies2 { knife1 = knife1, knife2 = knife2 };
            // Links the bench to the station: a press on the knife reaches BtnOFCuttingVegie
            // through this event, and without it no slice would change.
            chop.AddListener(station.BtnOFCuttingVegie);
            // The three lists are matched by index: whole vegetable k, its sliced form k and its
            // cut sprite k belong together, so each pass adds one entry to each list.
            for (var k = 0; k < slices.Length; k++)
            {
                var whole = Fixtures.Item(w, "Whole" + k, new Vector3(-6.6f, -2.29f, 0), 0.9f);
                whole.Tag = "veg";
                whole.AddComponent(new colider2());
                station.AllCompleteVegies.Add(whole);
                var uncut = Fixtures.Item(w, "Uncut" + k, new Vector3(2.7f, -2.14f, 0), 1f);
                // Slices are children of the uncut object, 0.3 apart from -0.6: five of them stand
                // at -0.6, -0.3, 0, 0.3 and 0.6. Their child order is the order in which they are
                // cut.
                for (var s = 0; s < slices[k]; s++)
                    SceneKit.Prop(w, $"Slice{k}_{s}", "whole", -0.6f + 0.3f * s, 0, 3, uncut);
                uncut.SetActive(false);
                station.AllUnCuttVegies.Add(uncut);
                // A sprite name of its own for each vegetable lets the tests tell which one a
                // slice in the bowl came from.
                station.AllChangeAbleSprites.Add("cut" + k);
            }
            // Added once its lists are filled, so the station has its vegetables whenever its own
            // start-up runs.
            w.CreateObject("CuttingScene").AddComponent(station);
            Fixtures.Item(w, "Plate", new Vector3(6.6f, -1.89f, 0), 1.5f);
            Fixtures.Item(w, "cucumber1", new Vector3(6.6f, 3f, 0));
            w.CreateObject(SceneParts.Background).AddComponent(new XmasTreeReddish { DecoScene = w.CreateObject("DecoScene") });
        });
        var world = new World(catalogue, new Services());
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.Frame();
        return host;
    }

    private static cuttingVegies2 StationOf(HeadlessHost host) => host.World.Find("CuttingScene")!.GetComponent<cuttingVegies2>()!;

    /// <summary>One vegetable the way a child plays it; returns how many presses it took and whether a cut slice ever moved.</summary>
    private static (int Presses, bool Shifted, int CheersOnBoard) PlayOne(HeadlessHost host, int k)
    {
        host.Seconds(0.6f);
        // snd is a running count, so the cheers for this drop are the difference between its value
        // before and just after the drag.
        var cheers = GameManager.Instance.snd;
        host.Drag(host.PointOf("Whole" + k), host.PointOf("EmptyForVegies"), 10);
        var cheersOnBoard = GameManager.Instance.snd - cheers;
        host.Seconds(1.2f);
        // Dropping Knife1 on the board brings up CuttingKnife, the one that is pressed; the pauses
        // around the drags let each move finish.
        host.Drag(host.PointOf("Knife1"), host.PointOf("EmptyForVegies"), 10);
        host.Seconds(0.7f);
        var uncut = host.World.Find("Uncut" + k)!.Transform;
        var knife = host.World.Find("CuttingKnife")!;
        var presses = 0;
        var shifted = false;
        // The knife disappears with the last cut, which ends the loop. The cap of ten presses
        // turns a station that never finishes into a wrong count instead of an endless loop.
        while (knife.ActiveInHierarchy && presses < 10)
        {
            var before = Enumerable.Range(0, uncut.ChildCount).Select(s => uncut.GetChild(s).Position).ToArray();
            host.Tap(host.PointOf(knife));
            presses++;
            host.Seconds(0.55f);
            if (!knife.ActiveInHierarchy) break; // the last cut spreads the slices for the bowl
            // Compares each slice with its place before this press; one that moved by more than
            // 1e-4 marks the whole round as shifted.
            shifted |= Enumerable.Range(0, uncut.ChildCount).Any(s => Vector3.Distance(before[s], uncut.GetChild(s).Position) > 1e-4f);
            // Press n cuts child n - 1: after the first press the first slice must carry the cut
            // sprite.
            Assert.Equal("cut" + k, uncut.GetChild(presses - 1).GameObject.GetComponent<SpriteRenderer>()!.Sprite);
        }
        host.Seconds(0.6f);
        host.Drag(host.PointOf(uncut.GameObject), host.PointOf("Mixingbowl"), 10);
        return (presses, shifted, cheersOnBoard);
    }

    [Fact]
    public void Each_vegetable_takes_one_press_per_slice_but_one_and_the_salad_is_called_two_seconds_after_the_last()
    {
        var host = Station(2, 5);
        var plate = host.World.Find("Plate")!;
        for (var k = 0; k < 2; k++)
        {
            var (presses, shifted, cheersOnBoard) = PlayOne(host, k);
            // One press fewer than there are slices: 2 slices take 1 press and 5 take 4, because
            // the last press cuts two.
            Assert.Equal(k == 0 ? 1 : 4, presses);
            Assert.False(shifted);
            Assert.Equal(1, cheersOnBoard);
        }
        // Every slice was cut, the last two by the last press; the bowl holds them all.
        Assert.Equal(["MixingbowlFront", "cut0", "cut0", "cut1", "cut1", "cut1", "cut1", "cut1"],
            host.World.Find("Mixingbowl")!.Transform.Children.Select(c => c.GameObject.Name == "MixingbowlFront" ? c.GameObject.Name : c.GameObject.GetComponent<SpriteRenderer>()!.Sprite));
        // Counted from the drop of the last vegetable: at 1.9 s the plate has not moved, and at
        // 2.6 s it has finished its slide from x 6.6 to 3.34.
        host.Seconds(1.9f);
        Assert.Equal(new Vector3(6.6f, -1.89f, 0), plate.Transform.Position);
        host.Seconds(0.7f);
        Assert.True(Vector3.Distance(new Vector3(3.34f, -1.89f, 0), plate.Transform.Position) < 1e-3f);
        // The later of the two log lines tells which way the station went: on to the salad, not to
        // another vegetable.
        Assert.Equal("returnBack", ((MemoryLog)host.World.Log).Lines.Last(l => l is "returnBack" or "CallForCuttingVegies"));

        var station = StationOf(host);
        // An extra call after the last vegetable must change nothing: i stays at 2, one past the
        // last index, and no whole vegetable becomes draggable again.
        station.CallForCuttingVegies();
        host.Seconds(1);
        Assert.Equal(2, station.i);
        Assert.All(station.AllCompleteVegies, v => Assert.Null(v.GetComponent<Drag>()));
    }

    [Fact]
    public void The_bowl_comes_in_after_the_first_vegetable_only()
    {
        var host = Station(3, 3);
        var bowl = host.World.Find("Mixingbowl")!;
        PlayOne(host, 0);
        host.Seconds(0.5f);
        Assert.Equal(new Vector3(-2.23f, -2.26f, 0), bowl.Transform.Position);
        // Moved off its place on purpose: if the second vegetable brought the bowl in again, it
        // would end at (-2.23, -2.26) and the check below would fail.
        bowl.Transform.Position = new Vector3(-2.0f, -2.0f, 0);
        PlayOne(host, 1);
        Assert.Equal(new Vector3(-2.0f, -2.0f, 0), bowl.Transform.Position);
    }

    // ---------------- the meat ----------------

    private static HeadlessHost Salad()
    {
        var world = GameHost.CreateWorld(new Services(), SceneNames.XmasTreeRadishSaladIndex);
        var host = new HeadlessHost(world);
        host.Frame();
        return host;
    }

    [Fact]
    public void Meat_counts_on_the_plate_only_once_it_has_been_grilled()
    {
        var host = Salad();
        var w = host.World;
        w.Find("Plate")!.Transform.Position = new Vector3(3.34f, -1.89f, 0); // where the tree is laid
        // Starts the meat step directly, without playing the cutting and the tree first; the wait
        // after it lets the meat come in.
        SceneParts.Controller<XmasTreeReddish>(w).StovePlaceMAnt();
        host.Seconds(1.1f);
        var meat1 = w.Find("Meat1")!;
        var home = meat1.Transform.Position;
        Assert.False(GameManager.Instance.p1);

        host.Press(host.PointOf(meat1));
        // While raw meat is held, the glove points at the grill. Its position is lowered by
        // HandToTip so that the fingertip, not the hand, is one unit above the target.
        Assert.True(Vector3.Distance(w.Find("GrilStove")!.Transform.Position + new Vector3(0, 1 - HintPointer.HandToTip, 0), host.HintPosition()) < 1e-3f);
        host.MoveTo(new Vector3(-3.3f, 1f, 0), 6); // round the grill, which would take it
        host.MoveTo(new Vector3(3.34f, 1f, 0), 12);
        host.MoveTo(host.PointOf("Plate"), 6);
        host.Release();
        // The plate refused it: the meat can still be dragged, has no parent and is back where it
        // started.
        Assert.NotNull(meat1.GetComponent<Drag3>());
        Assert.Null(meat1.Transform.Parent);
        Assert.Equal(home, meat1.Transform.Position);

        host.Drag(host.PointOf(meat1), host.PointOf("GrilStove"), 12);
        Assert.Equal("GrilStove", meat1.Transform.Parent?.GameObject.Name);
        host.Seconds(0.6f);
        host.Drag(host.PointOf("Meat2"), host.PointOf("GrilStove"), 12);
        host.Seconds(1.2f);
        // p1 turns true only after both pieces are on the grill, and from then on the plate
        // accepts the meat.
        Assert.True(GameManager.Instance.p1);
        host.Seconds(2.1f);
        Assert.Equal("rt_meat_grilled", meat1.GetComponent<SpriteRenderer>()!.Sprite);
        // in the grilled picture's own colours: the darkening on the grill does not outlast it
        Assert.All(new[] { meat1, w.Find("Meat2")! }, m => Assert.Equal(Color.White, m.GetComponent<SpriteRenderer>()!.Color));

        // The same press as before, but with p1 set the glove now points at the plate instead of
        // the grill.
        host.Press(host.PointOf(meat1));
        Assert.True(Vector3.Distance(w.Find("Plate")!.Transform.Position + new Vector3(0, 1 - HintPointer.HandToTip, 0), host.HintPosition()) < 1e-3f);
        host.MoveTo(host.PointOf("Plate"), 12);
        host.Release();
        Assert.Equal("Plate", meat1.Transform.Parent?.GameObject.Name);
    }

    // ---------------- wrong moves ----------------

    /// <summary>A wrong move made at one moment of the recipe, after which the autoplayer must still finish it.</summary>
    [Theory]
    [InlineData("radish into the bowl")]
    [InlineData("double press on the knife")]
    [InlineData("tree piece off screen")]
    [InlineData("tree piece on the olive bowl")]
    [InlineData("raw meat on the plate")]
    [InlineData("mint leaf back on its bowl")]
    [InlineData("green far away")]
    public void After_a_wrong_move_the_salad_can_still_be_finished(string move) =>
        WrongMoveRun.Finishes(SceneNames.XmasTreeRadishSaladIndex, 4, host => Try(host, move));

    /// <summary>
    /// True once the object exists and carries the given drag component, which is how the recipe
    /// marks a piece as ready to be moved; a missing object gives false.
    /// </summary>
    private static bool Offered<T>(World w, string name) where T : Component => w.Find(name)?.GetComponent<T>() != null;

    /// <summary>
    /// Makes the named move if the recipe has reached its moment. True means the move was made;
    /// false means not yet, and the recipe plays on until a later call finds the moment.
    /// </summary>
    private static bool Try(HeadlessHost host, string move)
    {
        var w = host.World;
        switch (move)
        {
            case "radish into the bowl" when Offered<Drag>(w, "RadishWhole") && w.Find("Mixingbowl")!.Transform.Position.Y > -3f:
                host.Drag(host.PointOf("RadishWhole"), host.PointOf("Mixingbowl"), 10);
                return true;
            // Reached when the radish is ready but the bowl is still below y -3. Setting it at
            // -2.26 lets the case above match on a later call.
            case "radish into the bowl" when Offered<Drag>(w, "RadishWhole"):
                w.Find("Mixingbowl")!.Transform.Position = new Vector3(-2.23f, -2.26f, 0); // as if it stood there already
                return false;
            // The button must be enabled for the first tap to count; the second follows without
            // waiting for the cut to finish.
            case "double press on the knife" when w.Find("CuttingKnife") is { ActiveInHierarchy: true } knife && knife.GetComponent<Button>()!.Enabled:
                host.Tap(host.PointOf(knife));
                host.Tap(host.PointOf(knife));
                return true;
            case "tree piece off screen" when Offered<DragDecorTree>(w, "cucumber3"):
                host.Drag(host.PointOf("cucumber3"), new Vector3(7f, 0, 0), 10);
                return true;
            case "tree piece on the olive bowl" when Offered<DragDecorTree>(w, "cucumber2"):
                host.Drag(host.PointOf("cucumber2"), new Vector3(-6f, -1.82f, 0), 10);
                return true;
            // Tied to p1 being false, because once the meat is grilled the plate is the right
            // place for it.
            case "raw meat on the plate" when Offered<Drag3>(w, "Meat1") && !GameManager.Instance.p1:
                host.Drag(host.PointOf("Meat1"), host.PointOf("Plate"), 10);
                return true;
            case "mint leaf back on its bowl" when Offered<Drag3>(w, "Mint3"):
                host.Drag(host.PointOf("Mint3"), host.PointOf("MintBowl") + new Vector3(0.8f, 0, 0), 10);
                return true;
            case "green far away" when Offered<Drag3>(w, "Green2"):
                host.Drag(host.PointOf("Green2"), new Vector3(-4.9f, 3.2f, 0), 10);
                return true;
        }
        return false;
    }
}
