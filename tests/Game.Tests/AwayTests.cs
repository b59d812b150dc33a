/*
 * Sets the world's Away flag in the middle of some activity, keeps stepping frames, clears it and
 * checks that things go on from where they stood. Clocks, tweens, delayed calls, sounds and advert
 * countdowns must all hold still, while a pointer release made meanwhile must be kept for the
 * return. The small component at the end counts delayed rings and pointer releases, so both lost
 * and doubled calls show.
 */
using SnowyKitchen.Game.Ads.Simulated;

namespace SnowyKitchen.Game.Tests;

/// <summary>Leaving the window: nothing moves while away, everything goes on from there on return.</summary>
public class AwayTests
{
    private static void Away(HeadlessHost host, float seconds)
    {
        host.World.Away = true;
        // Frames are still stepped while away, so it is the flag that holds the world still and
        // not a lack of steps.
        host.Seconds(seconds);
        host.World.Away = false;
    }

    [Fact]
    public void A_tween_a_real_time_tween_a_delayed_call_and_a_sound_wait_while_away()
    {
        var host = Fixtures.Host(w =>
        {
            w.CreateObject("bowl").AddComponent(new Counting());
            w.CreateObject("row");
            w.CreateObject("pour").AddComponent(new AudioSource { Clip = "pour" });
        });
        var w = host.World;
        var bowl = w.Find("bowl")!;
        var row = w.Find("row")!;
        var pour = w.Find("pour")!.GetComponent<AudioSource>()!;
        w.Tweens.Move(bowl, new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear);
        // This one ignores game time, so stopping game time alone would not hold it.
        w.Tweens.Move(row, new Vector3(0, 4, 0), 1f).SetEase(Ease.Linear).SetUnscaled();
        var counting = bowl.GetComponent<Counting>()!;
        counting.Invoke(nameof(Counting.Ring), 1f);
        pour.Play(); // lasts the default second

        host.Seconds(0.5f);
        var (time, realTime, frames) = (w.Time, w.UnscaledTime, w.FrameCount);
        var (x, y) = (bowl.Transform.Position.X, row.Transform.Position.Y);
        Away(host, 10f);
        Assert.Equal((time, realTime, frames), (w.Time, w.UnscaledTime, w.FrameCount));
        Assert.Equal((x, y), (bowl.Transform.Position.X, row.Transform.Position.Y));
        Assert.True(pour.IsPlaying);
        Assert.Equal(0, counting.Rings);

        host.Seconds(0.4f);
        // 0.5 s before and 0.4 s after make 0.9 s of a 1 s linear move over 4 units, about 3.6.
        // Had the 10 s counted, it would stand at 4.
        Assert.InRange(bowl.Transform.Position.X, 3.4f, 3.8f); // on from where it stood, not jumped on
        Assert.True(pour.IsPlaying);
        host.Seconds(0.2f);
        Assert.Equal((4f, 4f), (bowl.Transform.Position.X, row.Transform.Position.Y));
        Assert.False(pour.IsPlaying);
        Assert.Equal(1, counting.Rings);
    }

    [Fact]
    public void An_adverts_countdown_stands_while_away()
    {
        var host = Fixtures.Host(Fixtures.Basics);
        var advert = host.World.CreateObject("Advert").AddComponent(new FullScreenAdOverlay { Countdown = 3f });
        host.Seconds(1.5f);
        Away(host, 30f);
        Assert.False(advert.CountdownDone);
        // 1.5 s are left of the 3, and the text rounds up to 2.
        Assert.Equal("Close in 2", host.World.Find("AdCountdown")!.GetComponent<UiText>()!.Text);

        // 2.9 s have counted by now and 3.1 s after the next wait, so the countdown ends between
        // the two checks.
        host.Seconds(1.4f);
        Assert.False(advert.CountdownDone);
        host.Seconds(0.2f);
        Assert.True(advert.CountdownDone);
        Assert.True(advert.CloseButton.ActiveSelf);
    }

    [Fact]
    public void A_release_given_while_away_reaches_the_dragged_thing_on_return()
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            Fixtures.Item(w, "bowl", Vector3.Zero).AddComponent(new Counting());
        });
        var counting = host.World.Find("bowl")!.GetComponent<Counting>()!;
        host.Press(Vector3.Zero);
        host.World.Away = true;
        host.SetPointer(new Vector3(2, 0, 0), false); // let go outside the window
        host.Frames(30);
        Assert.Equal(0, counting.Ups);
        host.World.Away = false;
        host.Frame();
        // The release arrives once, in the first frame back, and frees the gesture; if it were
        // lost, the bowl would stay held with no finger on it.
        Assert.Equal(1, counting.Ups);
        Assert.Null(host.World.GestureOwner);
    }

    private sealed class Counting : Component
    {
        public int Ups;
        public int Rings;

        public void Ring() => Rings++;

        protected override void OnPointerUp() => Ups++;
    }
}
