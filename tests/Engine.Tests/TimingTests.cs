/*
 * Checks the timing of tweens, delayed calls and sequences: when they start, on which frame they
 * end, and what stops or freezes them. The tests set up work on a headless host, step it by frames
 * or seconds, and then read transforms, counters or recorded frame numbers. Frames last 1/60 s, so
 * 0.1 s is 6 frames. The small components Relay, Alarm and Sequencer supply methods to be invoked
 * or run as sequences, and they note when or how often that happened.
 */
using System.Collections;
using System.Numerics;

namespace SnowyKitchen.Engine.Tests;

public class TimingTests
{
    /// <summary>
    /// Gives a host that has not run a frame yet, so frame numbers noted by a test count from 1.
    /// </summary>
    private static (HeadlessHost Host, GameObject Go) OneObject()
    {
        var host = TestWorld.Host(w => w.CreateObject("thing"));
        return (host, host.World.Find("thing")!);
    }

    [Fact]
    public void Tween_takes_its_start_after_the_delay_and_reaches_the_end_it_was_given()
    {
        var (host, go) = OneObject();
        var t = host.World.Tweens.Move(go, new Vector3(4, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Frames(6); // 0.1 s, still in the delay
        go.Transform.Position = new Vector3(2, 0, 0); // moved meanwhile: the tween starts from here
        // Together with the first 0.1 s this makes 1 s: the delay of 0.5 s and half of the move.
        // Half-way from 2 to 4 is 3, whereas a start taken before the delay would give 2. The
        // extra half frame guards against rounding, and one frame more adds only about 0.03.
        host.Seconds(0.4f + 0.5f + 1f / 120);
        Assert.InRange(go.Transform.Position.X, 2.95f, 3.05f);
        host.Seconds(0.6f);
        Assert.Equal(new Vector3(4, 0, 0), go.Transform.Position);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Local_move_starts_in_the_parent_space_of_its_first_update()
    {
        var host = TestWorld.Host(w =>
        {
            var plate = w.CreateObject("plate");
            plate.Transform.Position = new Vector3(10, 0, 0);
            plate.Transform.LocalScale = new Vector3(2, 2, 1);
            w.CreateObject("green").Transform.Position = new Vector3(0, 0, 0);
        });
        var green = host.World.Find("green")!;
        // The tween is made while the object has no parent, and the parent is set before the first
        // frame. The target (1, 1, 0) must therefore be read in the plate's space.
        host.World.Tweens.LocalMove(green, new Vector3(1, 1, 0), 0.5f);
        green.Transform.SetParent(host.World.Find("plate")!.Transform);
        host.Seconds(0.6f);
        Assert.Equal(new Vector3(1, 1, 0), green.Transform.LocalPosition);
        // The plate stands at (10, 0, 0) with scale 2, so local (1, 1, 0) is 10 + 2 * 1 = 12
        // across and 2 * 1 = 2 up.
        Assert.Equal(new Vector3(12, 2, 0), green.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 350f, -10f)]     // 0 -> 350 goes back through 0, not forward 350 degrees
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, -127f, -127f)]
    [InlineData(63.1f, 0f, -63.1f)]
    [InlineData(0f, 180f, 180f)]
    public void Rotation_takes_the_shortest_way(float from, float to, float expectedTravel)
    {
        var (host, go) = OneObject();
        go.Transform.LocalEulerAngles = new Vector3(0, 0, from);
        host.World.Tweens.Rotate(go, new Vector3(0, 0, to), 0.25f).SetEase(Ease.Linear);
        // The turn takes 0.25 s, or 15 frames, so 8 frames are 0.53 of the way. Dividing by the
        // signed travel makes a turn in the wrong direction come out negative.
        host.Frames(8); // about half-way
        var travelled = (go.Transform.LocalEulerAngles.Z - from) / expectedTravel;
        Assert.InRange(travelled, 0.4f, 0.65f);
        host.Frames(10);
        // The angle is not wrapped: from 350 to 10 it ends at 350 + 20 = 370, and from 0 to 350 it
        // ends at -10.
        Assert.Equal(from + expectedTravel, go.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Jump_rises_by_its_power_and_lands_on_the_end()
    {
        var (host, go) = OneObject();
        host.World.Tweens.Jump(go, new Vector3(-6.9f, 1, 0), 0.5f, 1, 0.5f);
        var peak = float.MinValue;
        // The jump takes 30 frames, so 40 go past its end and the landing can be checked as well.
        for (var i = 0; i < 40; i++)
        {
            host.Frame();
            // X divided by its end value is the share of the way covered, and as the end height is
            // 1 it is also the height of the straight path. At X = -3.45 the path is at 0.5, and
            // only what lies above that counts as the jump.
            var line = go.Transform.Position.X / -6.9f; // the straight path from (0, 0) to (-6.9, 1)
            peak = MathF.Max(peak, go.Transform.Position.Y - line);
        }
        Assert.Equal(new Vector3(-6.9f, 1, 0), go.Transform.Position);
        // The lower bound leaves room for a top that falls between two frames; the upper one
        // allows for rounding.
        Assert.InRange(peak, 0.45f, 0.501f);
    }

    [Fact]
    public void A_reused_tween_gets_a_new_generation_and_the_old_handle_cannot_touch_it()
    {
        var (host, go) = OneObject();
        var first = host.World.Tweens.Move(go, Vector3.One, 0.05f);
        // Five frames are about 0.083 s, enough to finish the 0.05 s move, so its state is free
        // before the second tween is made.
        host.Frames(5);
        Assert.False(first.IsActive);

        // The pool hands the finished tween's state straight back out.
        var calls = new List<string>();
        var second = host.World.Tweens.Move(go, Vector3.Zero, 0.1f).OnComplete(() => calls.Add("second"));
        Assert.NotEqual(first.Generation, second.Generation);
        // If the old handle still reached the state, the second tween would wait 10 s, report
        // "stale" or be killed, and the checks below would fail.
        first.SetDelay(10f).OnComplete(() => calls.Add("stale"));
        first.Kill();
        Assert.True(second.IsActive);
        host.Frames(10);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Assert.Equal(new[] { "second" }, calls);
        // A handle that was never given out must read as inactive too.
        Assert.False(default(Tween).IsActive);
    }

    private sealed class Relay : Component
    {
        public readonly List<long> Frames = new();

        public void First()
        {
            Frames.Add(World.FrameCount);
            // Asked for from inside a delayed call, with no delay at all: the case in which it
            // could wrongly run in the same tick.
            Invoke(nameof(Second), 0f);
        }

        public void Second() => Frames.Add(World.FrameCount);
    }

    [Fact]
    public void Delayed_calls_and_tweens_made_during_a_tick_run_from_the_next_tick()
    {
        var (host, go) = OneObject();
        var relay = go.AddComponent(new Relay());
        relay.Invoke(nameof(Relay.First), 0f);
        var tweenFrames = new List<long>();
        var w = host.World;
        // The same question for tweens: a 0 s move whose completion starts another 0 s move.
        w.Tweens.Move(go, Vector3.One, 0f).OnComplete(() =>
        {
            tweenFrames.Add(w.FrameCount);
            w.Tweens.Move(go, Vector3.Zero, 0f).OnComplete(() => tweenFrames.Add(w.FrameCount));
        });
        // Two frames would do for both chains; the third would show a call that ran twice.
        host.Frames(3);
        Assert.Equal([1, 2], relay.Frames);
        Assert.Equal([1, 2], tweenFrames);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, and C# does not allow a less
    /// accessible type there.
    /// </summary>
    public enum Waiting { DelayedCall, Sequence, TweenDelay, Tween }

    [Theory]
    // what waits, for how long, and the frame (at 1/60 s) on which it is over
    [InlineData(Waiting.DelayedCall, 0.1f, 6)]
    [InlineData(Waiting.Sequence, 0.1f, 6)]
    [InlineData(Waiting.TweenDelay, 0.1f, 6)]
    [InlineData(Waiting.Tween, 0.1f, 6)]
    [InlineData(Waiting.Sequence, 0.5f, 30)]
    [InlineData(Waiting.DelayedCall, 1f / 60, 1)]
    public void A_wait_ends_on_the_frame_its_steps_add_up_to_though_their_float_sum_falls_a_hair_short(Waiting what, float seconds, int frame)
    {
        var (host, go) = OneObject();
        var alarm = go.AddComponent(new Alarm());
        var tweens = host.World.Tweens;
        switch (what)
        {
            case Waiting.DelayedCall:
                alarm.Invoke(nameof(Alarm.Ring), seconds);
                break;
            case Waiting.Sequence:
                // Ring is passed as a delegate and runs when the sequence is resumed after its
                // wait.
                alarm.StartCoroutine(Waits(new WaitForSeconds(seconds), alarm.Ring));
                break;
            case Waiting.TweenDelay:
                // A 0 s move after the delay lands on the frame the delay is over.
                tweens.Move(go, Vector3.One, 0f).SetDelay(seconds).OnComplete(alarm.Ring);
                break;
            case Waiting.Tween:
                tweens.Move(go, Vector3.One, seconds).OnComplete(alarm.Ring);
                break;
        }
        // The three frames beyond the expected one let a late or repeated ring show up. Since the
        // whole list is compared, the alarm must ring once and on that very frame.
        host.Frames(frame + 3);
        Assert.Equal([frame], alarm.Rang);
    }

    private sealed class Alarm : Component
    {
        public readonly List<long> Rang = new();

        public void Ring() => Rang.Add(World.FrameCount);
    }

    /// <summary>
    /// Turns any wait object into a sequence that yields it once and then calls back, so the
    /// callback runs on the frame the wait is over.
    /// </summary>
    private static IEnumerator Waits(object wait, Action after)
    {
        yield return wait;
        after();
    }

    [Fact]
    public void Completions_run_in_the_order_the_tweens_finish_and_may_chain()
    {
        var (host, go) = OneObject();
        var order = new List<string>();
        // The slowest tween is made first, so the order of creation cannot pass for the order of
        // finishing. The ends are due at 0.2 s, 0.2 + 0.1 = 0.3 s and 0.5 s.
        host.World.Tweens.Scale(go, Vector3.Zero, 0.5f).OnComplete(() => order.Add("slow"));
        host.World.Tweens.Move(go, Vector3.One, 0.2f).OnComplete(() =>
        {
            order.Add("fast");
            host.World.Tweens.Move(go, Vector3.Zero, 0.1f).OnComplete(() => order.Add("chained"));
        });
        host.Seconds(1);
        Assert.Equal(new[] { "fast", "chained", "slow" }, order);
    }

    [Fact]
    public void Tween_dies_without_its_completion_when_its_target_is_destroyed_and_runs_while_inactive()
    {
        var host = TestWorld.Host(w => { w.CreateObject("gone"); w.CreateObject("hidden"); });
        var calls = 0;
        // The two completions add 1 and 10, so the total tells which of them ran: 10 means the
        // hidden one alone, 11 would mean both.
        host.World.Tweens.Move(host.World.Find("gone")!, Vector3.One, 0.5f).OnComplete(() => calls++);
        var hidden = host.World.Find("hidden")!;
        host.World.Tweens.Move(hidden, Vector3.One, 0.5f).OnComplete(() => calls += 10);
        hidden.SetActive(false);
        // One frame lets both tweens get under way, so the object is destroyed in the middle of
        // its move.
        host.Frame();
        host.World.Destroy(host.World.Find("gone")!);
        host.Seconds(1);
        Assert.Equal(10, calls);
        Assert.Equal(Vector3.One, hidden.Transform.Position);
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens_and_delayed_calls_but_real_time_tweens_go_on()
    {
        var (host, go) = OneObject();
        var probe = go.AddComponent(new Probe());
        host.World.Tweens.Move(go, Vector3.One, 0.5f);
        var other = host.World.CreateObject("fade");
        // The same move as the one above except for SetUnscaled, so a difference between the two
        // objects comes from the time scale.
        host.World.Tweens.Move(other, Vector3.One, 0.5f).SetUnscaled();
        probe.Invoke(nameof(Probe.Ping), 0.2f);
        host.World.TimeScale = 0f;
        // One second is longer than both the 0.5 s moves and the 0.2 s call, so anything that
        // still ran on scaled time would be over.
        host.Seconds(1);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Assert.Equal(Vector3.One, other.Transform.Position);
        // The probe has no label, hence the bare ".ping".
        Assert.DoesNotContain(".ping", probe.Journal);
        host.World.TimeScale = 1f;
        host.Seconds(1);
        Assert.Equal(Vector3.One, go.Transform.Position);
        Assert.Contains(".ping", probe.Journal);
    }

    [Fact]
    public void Delayed_call_is_dropped_when_its_object_is_destroyed_and_kept_while_inactive()
    {
        var host = TestWorld.Host(w => { w.CreateObject("kept"); w.CreateObject("doomed"); });
        var kept = host.World.Find("kept")!.AddComponent(new Probe { Label = "kept" });
        // Both probes write into one journal, and their labels tell the calls apart.
        var doomed = host.World.Find("doomed")!.AddComponent(new Probe { Label = "doomed", Journal = kept.Journal });
        kept.Invoke(nameof(Probe.Ping), 0.5f);
        doomed.Invoke(nameof(Probe.Ping), 0.5f);
        // Both objects change state before the first frame, well ahead of the 0.5 s the calls wait
        // for.
        kept.GameObject.SetActive(false);
        host.World.Destroy(doomed.GameObject);
        host.Seconds(1);
        Assert.Contains("kept.ping", kept.Journal);
        Assert.DoesNotContain("doomed.ping", kept.Journal);
    }

    private sealed class Sequencer : Component
    {
        public int Passes;
        public bool StopAfterFirst;
        /// <summary>
        /// One wait object is shared by all the loops, so the time a loop has waited must not be
        /// mixed up with that of another.
        /// </summary>
        public static readonly WaitForSeconds Tick = new(0.1f);

        public IEnumerator Loop()
        {
            while (true)
            {
                yield return Tick;
                Passes++;
                // A pass that stops adds 1 + 100 = 101. An iterator runs on to its next yield even
                // when it has been stopped from within, so the 100 is still added.
                if (StopAfterFirst)
                {
                    StopAllCoroutines();
                    Passes += 100; // the pass that stopped things runs to its end
                }
            }
        }
    }

    [Fact]
    public void Stopping_sequences_stops_only_that_components_and_lets_the_calling_pass_finish()
    {
        var host = TestWorld.Host(w => w.CreateObject("x"));
        var go = host.World.Find("x")!;
        var a = go.AddComponent(new Sequencer { StopAfterFirst = true });
        var b = go.AddComponent(new Sequencer());
        a.StartCoroutine(a.Loop());
        a.StartCoroutine(a.Loop());
        b.StartCoroutine(b.Loop());
        host.Seconds(1);
        // The total is 101 if the first loop's stop keeps the second from running, and 202 if both
        // get their pass.
        Assert.InRange(a.Passes, 101, 202); // each of a's loops stops itself after one pass
        // A remainder would mean a pass was cut off between the two additions, or that a loop went
        // on after the stop.
        Assert.True(a.Passes % 101 == 0);
        // The other component's loop has to be untouched: 1 s of 0.1 s waits makes 10 passes, give
        // or take one at the edge.
        Assert.InRange(b.Passes, 9, 11);
    }

    [Fact]
    public void Sequences_stop_on_deactivation()
    {
        var host = TestWorld.Host(w => w.CreateObject("x"));
        var go = host.World.Find("x")!;
        var s = go.AddComponent(new Sequencer());
        s.StartCoroutine(s.Loop());
        // Long enough for three passes, so the loop is stopped while it waits for the fourth.
        host.Seconds(0.35f);
        go.SetActive(false);
        var passes = s.Passes;
        // Making the object active again must not bring the sequence back, so the count stays put
        // for the next second.
        go.SetActive(true);
        host.Seconds(1);
        Assert.Equal(passes, s.Passes);
    }
}
