/*
 * Runs the cutting station, cuttingVegies, through a headless host in a one-scene world and checks
 * press counts, slice positions, sprites, sorting orders and log lines. Station builds the scene
 * with a given number of vegetables, and the test then starts the work with CallForCuttingVegies.
 * From there ToTheKnife brings vegetable k to the moment when the chopping knife can be pressed,
 * and PlayOne goes on through the presses and the drop into the bowl. Vegetables have to be played
 * in index order from 0, because the station offers them one after another. Cheers are counted on
 * the GameManager singleton, so they belong to the process and not to a host.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class CuttingStationTests
{
    /// <summary>A bare station: a board, a bowl waiting off screen, both knives and N vegetables.</summary>
    private static HeadlessHost Station(int vegetables, string sceneName = "Fixture0")
    {
        // The tests compare the cheer count with absolute numbers, so what an earlier test left in
        // statics has to go before this world is built.
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue().Add(0, sceneName, w =>
        {
            Fixtures.Basics(w);
            w.CreateObject(SceneParts.Background);
            w.CreateObject("CuttingSound").AddComponent(new AudioSource { Clip = "chop" });
            // The board lies on the same point as the drop target EmptyForVegies. With its
            // collider off, the contact there is left to the target.
            Fixtures.Item(w, "CuttingBoard", new Vector3(2.7f, -1.6f, 0), 0.1f).GetComponent<BoxCollider>()!.Enabled = false;
            Fixtures.Item(w, "EmptyForVegies", new Vector3(2.7f, -1.6f, 0), 1.2f);
            // Starts below the view at y -4.9; the station is expected to bring it up to y -2.26
            // once the first vegetable is cut.
            Fixtures.Item(w, "Mixingbowl", new Vector3(-2.23f, -4.9f, 0), 1.6f);
            var knife1 = Fixtures.Item(w, "Knife1", new Vector3(0.15f, -4.92f, 0), 0.8f);
            // The drag knife starts with its collider off; ToTheKnife reaches for it after the
            // vegetable has been laid on the board.
            knife1.GetComponent<BoxCollider>()!.Enabled = false;
            knife1.AddComponent(new colider());
            var canvas = SceneKit.WorldCanvas(w, "KnifeCanvas");
            var knife2 = w.CreateObject("Knife2", canvas.Transform);
            knife2.Transform.Position = new Vector3(3.5f, -0.5f, 0);
            knife2.AddComponent(new UiImage { Size = new Vector2(80, 80) });
            var chop = knife2.AddComponent(new Animator());
            // One chop swings to -20 degrees at 0.15 s and is back at 0.3 s, so the pauses of 0.55
            // s and 0.7 s after a press outlast it.
            chop.Clips.Add(new AnimationClip { Length = 0.3f, Rotation = [(0f, 0f), (0.15f, -20f), (0.3f, 0f)] });
            chop.Enabled = false;
            var button = knife2.AddComponent(new Button { Interactable = false });
            knife2.SetActive(false);

            var station = new cuttingVegies { knife1 = knife1, knife2 = knife2, indication = w.Find("Indication")! };
            // Taps on Knife2 reach the station through this listener. It is added here because the
            // button is made before the station it has to call.
            button.AddListener(station.BtnOFCuttingVegie);
            // The three station lists are filled in step: entry k of each belongs to the same
            // vegetable, as whole, as sliced parent and as the sprite its cut slices take.
            for (var k = 0; k < vegetables; k++)
            {
                var whole = Fixtures.Item(w, "Whole" + k, new Vector3(-6.6f, -2.29f, 0), 0.9f);
                whole.Tag = "veg";
                whole.AddComponent(new colider());
                station.AllCompleteVegies.Add(whole);
                var uncut = Fixtures.Item(w, "Uncut" + k, new Vector3(2.7f, -1.6f, 0), 1f);
                // Four slices at x offsets -0.3, -0.1, 0.1 and 0.3 leave three gaps, which fits
                // the three presses the tests expect.
                for (var s = 0; s < 4; s++)
                    SceneKit.Prop(w, $"Slice{k}_{s}", "whole", -0.3f + 0.2f * s, 0, 3, uncut);
                uncut.SetActive(false);
                station.AllUnCuttVegies.Add(uncut);
                station.AllChangeAbleSprites.Add("cut" + k);
            }
            // The station is attached last, when its references and lists are filled, so its
            // start-up code cannot meet them half built.
            w.CreateObject("CuttingScene").AddComponent(station);
        });
        var world = new World(catalogue, new Services());
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.Frame();
        return host;
    }

    private static cuttingVegies StationOf(HeadlessHost host) => host.World.Find("CuttingScene")!.GetComponent<cuttingVegies>()!;

    /// <summary>
    /// Reads a process-wide counter, so the number is meaningful for the world that Station built
    /// last.
    /// </summary>
    private static int Cheers(HeadlessHost host) => GameManager.Instance.snd;

    /// <summary>Plays one vegetable the way a child would; returns the slices' x before and after the cutting.</summary>
    /// <summary>The vegetable onto the board, then the drag knife onto it: the chopping knife is ready.</summary>
    private static void ToTheKnife(HeadlessHost host, int k)
    {
        // PointOf gives a position as it is at the call, so each drag is preceded by a pause that
        // lets the objects come to rest.
        host.Seconds(0.6f);
        host.Drag(host.PointOf("Whole" + k), host.PointOf("EmptyForVegies"), 10);
        host.Seconds(1.2f);
        host.Drag(host.PointOf("Knife1"), host.PointOf("EmptyForVegies"), 10);
        host.Seconds(0.7f);
    }

    /// <summary>
    /// Slice positions are read when the knife is ready and again when it has gone, before the drag
    /// to the bowl. Presses is the number of taps that took.
    /// </summary>
    private static (float[] Before, float[] After, int Presses) PlayOne(HeadlessHost host, int k)
    {
        ToTheKnife(host, k);
        var uncut = host.World.Find("Uncut" + k)!;
        var before = Enumerable.Range(0, 4).Select(s => uncut.Transform.GetChild(s).Position.X).ToArray();
        var presses = 0;
        var knife = host.World.Find("Knife2")!;
        // The knife disappearing marks the end of the cutting. The cap of 10 keeps a knife that
        // stays from hanging the test: the caller then sees 10 presses instead of 3.
        while (knife.ActiveInHierarchy && presses < 10)
        {
            host.Tap(host.PointOf(knife));
            presses++;
            host.Seconds(0.7f);
        }
        var after = Enumerable.Range(0, 4).Select(s => uncut.Transform.GetChild(s).Position.X).ToArray();
        host.Seconds(0.6f);
        host.Drag(host.PointOf(uncut), host.PointOf("Mixingbowl"), 10);
        host.Seconds(0.6f);
        return (before, after, presses);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_vegetable_takes_three_presses_and_the_last_drop_ends_the_station(int n)
    {
        var host = Station(n);
        StationOf(host).CallForCuttingVegies();
        for (var k = 0; k < n; k++)
        {
            var (_, _, presses) = PlayOne(host, k);
            Assert.Equal(3, presses);
            Assert.Equal(k + 1, Cheers(host)); // one cheer per drop into the bowl
            // A drop hands its four slices to the bowl as children, so three vegetables leave 12.
            Assert.Equal(4 * (k + 1), host.World.Find("Mixingbowl")!.Transform.ChildCount);
        }
        Assert.Equal("returnBack", ((MemoryLog)host.World.Log).Lines[^1]);
        // One line per vegetable that has a successor: 2 for n = 3 and 0 for n = 1. The call made
        // by the test itself therefore adds none.
        Assert.Equal(n - 1, ((MemoryLog)host.World.Log).Lines.Count(l => l == "CallForCuttingVegies"));
    }

    [Fact]
    public void The_third_press_changes_slices_two_and_three_without_moving_slice_two()
    {
        var host = Station(1);
        StationOf(host).CallForCuttingVegies();
        ToTheKnife(host, 0);
        var uncut = host.World.Find("Uncut0")!.Transform;
        string Sprite(int s) => uncut.GetChild(s).GameObject.GetComponent<SpriteRenderer>()!.Sprite!;
        var knife = host.World.Find("Knife2")!;
        var x = new float[4];
        for (var press = 1; press <= 3; press++)
        {
            // Positions are read afresh before each press, so the check below measures what that
            // press alone moved.
            for (var s = 0; s < 4; s++) x[s] = uncut.GetChild(s).Position.X;
            host.Tap(host.PointOf(knife));
            if (press == 3)
            {
                // Look at the frame of the cut, before the slices slide together for the bowl.
                Assert.True(host.RunUntil(() => !knife.ActiveSelf, 1));
                break;
            }
            host.Seconds(0.55f);
            if (press < 3)
            {
                // Press 1 moves slice 0 left by 0.5 while slice 1 is still whole; press 2 does the
                // same with slices 1 and 2.
                Assert.Equal(x[press - 1] - 0.5f, uncut.GetChild(press - 1).Position.X, 3);
                Assert.Equal("whole", Sprite(press));
            }
        }
        Assert.InRange(uncut.GetChild(2).Position.X, x[2] - 0.05f, x[2] + 0.05f);
        Assert.Equal(new[] { "cut0", "cut0", "cut0", "cut0" }, Enumerable.Range(0, 4).Select(Sprite));
    }

    [Fact]
    public void The_bowl_comes_in_after_the_first_vegetable_only()
    {
        var host = Station(2);
        var bowl = host.World.Find("Mixingbowl")!;
        StationOf(host).CallForCuttingVegies();
        PlayOne(host, 0);
        Assert.Equal(new Vector3(-2.23f, -2.26f, 0), bowl.Transform.Position);
        // Moved by hand to a place the station would not choose, so a second entrance would show
        // as a changed position.
        bowl.Transform.Position = new Vector3(-2.0f, -2.0f, 0); // a later vegetable leaves it where it is
        PlayOne(host, 1);
        Assert.Equal(new Vector3(-2.0f, -2.0f, 0), bowl.Transform.Position);
    }

    // In "BakedPotatoes2", which calls its controller back, the slices sort at 5: see the baked-potato tests.
    [Theory]
    [InlineData("Fixture0", 2)]
    public void Outside_the_callback_table_the_last_drop_cheers_and_returns_and_slices_sort_by_scene(string scene, int order)
    {
        var host = Station(1, scene);
        StationOf(host).CallForCuttingVegies();
        PlayOne(host, 0);
        var log = (MemoryLog)host.World.Log;
        Assert.Equal("returnBack", log.Lines[^1]);
        Assert.Empty(log.Errors);
        Assert.Equal(1, Cheers(host));
        // After the drop the slices are children of the bowl, so that is where their sorting order
        // is read.
        Assert.All(host.World.Find("Mixingbowl")!.Transform.Children,
            s => Assert.Equal(order, s.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder));
    }

    [Fact]
    public void A_call_after_the_last_vegetable_only_counts_on()
    {
        var host = Station(1);
        var station = StationOf(host);
        station.CallForCuttingVegies();
        PlayOne(host, 0);
        station.CallForCuttingVegies();
        host.Seconds(1);
        // The index has moved from 0 to 1, one past the single vegetable, and the whole vegetable
        // has not been made draggable again.
        Assert.Equal(1, station.i);
        Assert.Null(host.World.Find("Whole0")!.GetComponent<Drag>());
    }

    [Fact]
    public void A_slice_picked_up_and_let_go_keeps_its_sorting_orders()
    {
        var host = Station(1);
        StationOf(host).CallForCuttingVegies();
        ToTheKnife(host, 0);
        for (var i = 0; i < 3; i++)
        {
            host.Tap(host.PointOf("Knife2"));
            host.Seconds(0.7f);
        }
        var uncut = host.World.Find("Uncut0")!;
        var orders = new List<SpriteRenderer>();
        uncut.GetComponentsInChildren(orders);
        var before = orders.Select(r => r.SortingOrder).ToArray();
        // The pick-up adds 100 to every renderer under the vegetable, which keeps their order
        // among themselves. The finger then lets go at (3.5, 2.5), far from the bowl, so the
        // release has to take the 100 off again.
        host.Press(host.PointOf(uncut));
        Assert.Equal(before.Select(o => o + 100), orders.Select(r => r.SortingOrder));
        host.MoveTo(new Vector3(3.5f, 2.5f, 0), 5);
        host.Release();
        Assert.Equal(before, orders.Select(r => r.SortingOrder));
    }
}
