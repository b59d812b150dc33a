/*
 * Checks what becomes of objects, timers and persistent components when a world changes scene. The
 * tests build a headless host from scene builders through TestWorld, ask for a load by scene index
 * and then run a frame before they look at the result. What survived is found by object name, by
 * counters or by the static instance. Busy and Music keep their state in static fields, so the
 * tests that use them reset the field first.
 */
using System.Collections;
using System.Numerics;

namespace SnowyKitchen.Engine.Tests;

public class SceneLoadTests
{
    private sealed class Busy : Component
    {
        public static int Calls;
        protected override void Start()
        {
            // Three kinds of work are left running here: a call due after 1 s, a sequence without
            // end and a 2 s tween. Each would raise Calls if it outlived the load.
            Invoke(nameof(Later), 1f);
            StartCoroutine(Forever());
            World.Tweens.Move(GameObject, new Vector3(5, 0, 0), 2f).OnComplete(() => Calls++);
        }

        private void Later() => Calls++;

        private IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
                Calls++;
            }
        }
    }

    [Fact]
    public void A_load_kills_the_old_scenes_tweens_delayed_calls_and_sequences()
    {
        Busy.Calls = 0;
        var host = TestWorld.Host(w => w.CreateObject("busy").AddComponent(new Busy()), w => w.CreateObject("calm"));
        host.Frames(5);
        host.World.LoadScene(1);
        host.Frame();
        var before = Busy.Calls;

        // Three seconds outlast both the 1 s call and the 2 s tween, so a survivor of any kind
        // would change the count.
        host.Seconds(3);

        Assert.Equal(before, Busy.Calls);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
        Assert.Equal(0, host.World.Scheduler.PendingDelayedCalls);
        Assert.Equal(0, host.World.Scheduler.RunningSequences);
        Assert.Null(host.World.Find("busy"));
    }

    [Fact]
    public void The_last_request_of_a_frame_wins()
    {
        var host = TestWorld.Host(w => { }, w => w.CreateObject("one"), w => w.CreateObject("two"));
        host.World.LoadScene(2);
        host.World.LoadScene(1);
        host.Frame();
        Assert.Equal("Scene1", host.World.ActiveSceneName);
        Assert.NotNull(host.World.Find("one"));
        Assert.Null(host.World.Find("two"));
    }

    [Fact]
    public void Objects_kept_on_load_survive_with_their_children()
    {
        var host = TestWorld.Host(w =>
        {
            var keeper = w.CreateObject("keeper");
            // The child is not marked itself, so it has to survive through its parent.
            w.CreateObject("child", keeper.Transform);
            w.DontDestroyOnLoad(keeper);
            w.CreateObject("scenery");
        }, w => { });
        host.World.LoadScene(1);
        host.Frame();
        Assert.NotNull(host.World.Find("keeper"));
        Assert.NotNull(host.World.Find("child"));
        Assert.Null(host.World.Find("scenery"));
    }

    private sealed class Music : Component
    {
        public static Music? Instance;
        protected override void Awake() => PersistentCopy.KeepFirst(ref Instance, this);
    }

    [Fact]
    public void Only_the_first_copy_of_a_persistent_component_is_kept_across_loads()
    {
        Music.Instance = null;
        static void MenuWithMusic(World w) => w.CreateObject("music").AddComponent(new Music());
        var stale = TestWorld.Create(MenuWithMusic); // a world that has gone: its copy does not count
        var host = TestWorld.Host(MenuWithMusic, w => { });
        var first = Music.Instance!;
        // The copy in the host's world must have taken the static field, although the one in stale
        // got there earlier.
        Assert.NotSame(stale, first.World);

        host.World.LoadScene(1);
        host.Frame();
        host.World.LoadScene(0); // the menu again, with its own copy
        host.Frame();
        Assert.Same(first, Music.Instance);
        Assert.False(first.IsDestroyed);
        // The right instance alone would not rule out a leftover second object, so the objects are
        // counted too.
        Assert.Single(host.World.Objects, o => o.Name == "music");
    }
}
