/*
 * Exercises the play-time limit by stepping headless worlds and reading the clock that PlayTime.Of
 * returns for a world. Most tests get a host from Game, let seconds pass with Play, then compare
 * TimeIsUp, Played and Paused on either side of the limit. The dish test drives an AutoplaySession
 * frame by frame instead, so it can catch the moment the time runs out. The last two tests look at
 * where the limit comes from: the stored preference or a value fixed for the run.
 */
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

/// <summary>The play-time limit: what counts as play, that it never ends a dish, and that only a grown-up gives more.</summary>
public sealed class PlayTimeTests
{
    private readonly MemoryLog log = new();

    /// <summary>
    /// A negative minutes skips PlayTime.Fix, so the limit is read from the preferences; zero is
    /// still fixed, as no limit. One frame has run by the time the host is returned.
    /// </summary>
    private HeadlessHost Game(int scene = SceneNames.MainMenuIndex, int minutes = 1, MemoryPreferences? prefs = null)
    {
        var w = GameHost.CreateWorld(new Services { Log = log, Preferences = prefs ?? new MemoryPreferences() }, scene);
        if (minutes >= 0) PlayTime.Fix(w, minutes);
        var host = new HeadlessHost(w);
        host.Frame();
        return host;
    }

    /// <summary>
    /// Runs whole frames until their sum reaches the given seconds, so it may overshoot by a frame;
    /// the tests keep a margin around the limit for that.
    /// </summary>
    private static void Play(HeadlessHost host, float seconds)
    {
        for (var t = 0f; t < seconds; t += HeadlessHost.FixedDelta) host.Frame();
    }

    [Fact]
    public void The_limit_never_ends_a_dish_the_snowman_comes_after_its_serving_table_and_pauses_the_game()
    {
        // These starting values fail the checks after the loop if the time never runs out:
        // underway stays true and played stays 0.
        var served = -1f;
        var underwayWhenUp = true;
        var playedWhenUp = 0f;
        var session = new AutoplaySession(() =>
        {
            var w = GameHost.CreateWorld(new Services { Log = log, Network = new FixedNetworkStatus(true) });
            PlayTime.Fix(w, 1);
            return w;
        }, [2]);
        while (session.BeforeFrame(HeadlessHost.FixedDelta))
        {
            var w = session.Current;
            w.Step(HeadlessHost.FixedDelta);
            var clock = PlayTime.Of(w)!;
            // Keeps the time of the first step on which NextScene is active; the negative start
            // value marks "not served yet".
            if (served < 0f && w.Find("NextScene") is { ActiveInHierarchy: true }) served = w.UnscaledTime;
            // playedWhenUp is still 0 only on the first frame with the time up, so the state is
            // captured once, at that moment.
            if (clock.TimeIsUp && playedWhenUp == 0f)
            {
                playedWhenUp = clock.Played;
                underwayWhenUp = clock.DishUnderway;
                Assert.True(w.Paused);
                Assert.Same(clock.Snowman!.Canvas, w.ModalCanvas);
                Assert.True(served > 0f && w.UnscaledTime - served >= PlayTime.Beat, "the snowman came before the dish was served and celebrated");
            }
        }

        var result = Assert.Single(session.Results);
        Assert.True(result.Completed, result.Line); // the dish was served; the demo stopped at the snowman
        Assert.False(underwayWhenUp);
        Assert.True(playedWhenUp > 60f); // the pasta salad takes longer than the minute: it was finished first
        Assert.Contains(log.Lines, l => l.Contains("play limit of 1 min reached in GreekPastaSalad; the dish is finished first"));
        Assert.Contains(log.Lines, l => l.Contains("the sleepy snowman shows after"));
    }

    [Fact]
    public void Between_dishes_he_comes_when_the_time_is_up_and_only_the_grown_up_check_gives_more()
    {
        var host = Game();
        Play(host, 59f);
        var clock = PlayTime.Of(host.World)!;
        Assert.False(clock.TimeIsUp);
        // 59 s and then 1.5 s make about 60.5 s, just past the one-minute limit.
        Play(host, 1.5f);
        Assert.True(clock.TimeIsUp);
        Assert.True(host.World.Paused);

        // Taps, Escape and a closed or failed check leave him where he is.
        host.Tap("SnowmanPicture");
        host.Escape();
        host.Tap("SnowmanGrownUps");
        host.Tap("GateClose");
        host.Tap("SnowmanGrownUps");
        GateKeys.Enter(host, GateKeys.WrongAnswer(host));
        Assert.True(clock.TimeIsUp);
        Assert.Equal(SceneNames.MainMenuIndex, host.World.ActiveSceneIndex);

        // One wrong answer has left the check open, so the right one can be entered without
        // tapping SnowmanGrownUps again.
        GateKeys.Pass(host);
        Assert.False(clock.TimeIsUp);
        Assert.False(host.World.Paused);
        Assert.Null(host.World.ModalCanvas);
        // Passing starts the count over: under 1 s here, under 59 s after the next 58, and past 60
        // with the 3 after that.
        Assert.True(clock.Played < 1f);

        // Another limit's length, then he comes again.
        Play(host, 58f);
        Assert.False(clock.TimeIsUp);
        Play(host, 3f);
        Assert.True(clock.TimeIsUp);
    }

    [Fact]
    public void He_stays_through_a_scene_load_so_nothing_behind_him_ends_him()
    {
        var host = Game();
        Play(host, 61f);
        host.World.LoadScene(SceneNames.SelectionIndex);
        host.Frame();
        host.Frame();
        Assert.Equal(SceneNames.SelectionIndex, host.World.ActiveSceneIndex);
        Assert.True(PlayTime.Of(host.World)!.TimeIsUp);
        Assert.True(host.World.Paused);
    }

    [Fact]
    public void Time_under_the_grown_up_check_counts_as_play_time_away_does_not()
    {
        var host = Game();
        var clock = PlayTime.Of(host.World)!;
        var before = clock.Played;
        // Frames still run while Away is set, but Played must not move at all.
        host.World.Away = true;
        Play(host, 30f);
        Assert.Equal(before, clock.Played);
        host.World.Away = false;

        // The check pauses the world, yet Played still grows by the 30 s; the 0.1 s either way
        // allows for whole frames.
        ParentalGate.Ask(host.World, () => { });
        Play(host, 30f);
        Assert.True(host.World.Paused);
        Assert.InRange(clock.Played - before, 29.9f, 30.1f);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(15, 15, false)]
    [InlineData(60, 60, false)]
    [InlineData(20, 0, true)]  // no choice of the corner's: said, and no limit
    [InlineData(-5, 0, true)]
    public void The_kept_limit_is_one_of_the_corners_choices(int kept, int used, bool said)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PlayTime.LimitKey, kept);
        // With minutes at -1 nothing is fixed, so Minutes has to come from the value stored under
        // LimitKey.
        var host = Game(minutes: -1, prefs: prefs);
        Assert.Equal(used, PlayTime.Of(host.World)!.Minutes);
        Assert.Equal(said, log.Errors.Any(e => e.Contains(PlayTime.LimitKey)));
    }

    [Fact]
    public void The_command_lines_limit_holds_whatever_the_corner_keeps()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PlayTime.LimitKey, 15);
        // Zero is fixed for this run, so the 30 set below reaches the preferences but leaves
        // Minutes at 0.
        var host = Game(minutes: 0, prefs: prefs);
        PlayTime.SetLimit(host.World, 30);
        Assert.Equal(30, prefs.GetInt(PlayTime.LimitKey)); // kept for the next game
        Assert.Equal(0, PlayTime.Of(host.World)!.Minutes); // not for this run
    }
}
