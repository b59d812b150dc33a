/*
 * Drives the simulated primary and fallback ad networks through headless frames and checks what
 * reaches the game: answers, overlays, banners, rewards and log lines. Most tests build a world
 * with SimulatedAds.Host, set an override or format, and then either call a network directly or
 * let Initialised start both through the facade. Time passes only as the test steps frames, so
 * latencies and countdowns come out the same on each run. Overrides and flags have to be set
 * before Initialised, because the first adverts are loaded during it.
 */
using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Tests.Ads;

public class SimulatedNetworkTests
{
    [Fact]
    public void Main_thread_work_runs_in_the_next_frame_even_when_posted_before_the_dispatcher_updates()
    {
        // Holds the frame number in which each posted action ran, the outer one first and the
        // nested one second.
        var ran = new List<long>();
        long posted = -1;
        var host = SimulatedAds.Host(beforeAds: w =>
        {
            // This probe updates before the ad objects, so the dispatcher still has its turn
            // to come in the frame the work is posted.
            SceneProbe.In(w);
            w.Find("Probe")!.GetComponent<SceneProbe>()!.OnUpdate = p =>
            {
                // The probe updates each frame, but the work must be posted once; -1 means not
                // posted yet.
                if (posted >= 0) return;
                posted = p.World.FrameCount;
                SimulatedAds.Primary.RunOnMainThread(() =>
                {
                    ran.Add(p.World.FrameCount);
                    // Posting from inside a posted action must wait one more frame, so work that
                    // keeps reposting itself cannot hold up a single frame.
                    SimulatedAds.Primary.RunOnMainThread(() => ran.Add(p.World.FrameCount));
                });
            };
        });

        // Three frames leave room for both actions, and for a wrong third run to show up in the
        // list.
        host.Frames(3);

        Assert.Equal(new[] { posted + 1, posted + 2 }, ran);
    }

    [Fact]
    public void A_load_answers_after_its_latency_in_real_time_while_game_time_is_stopped()
    {
        var host = SimulatedAds.Host();
        SimulatedAds.Primary.Interstitial = new SimulatedAdFormat { Latency = 0.5f };
        // A pausing modal stops game time, so an answer can only come if the latency is counted in
        // real time.
        host.World.Modals.Push(host.World.CreateObject("Overlay").AddComponent(new Canvas()), pauses: true);
        IInterstitialAd? ad = null;
        var answers = 0;
        SimulatedAds.Primary.LoadInterstitial("unit", new AdRequestBuilder().Build(), (a, _) => { ad = a; answers++; });

        // At 60 frames a second the 0.5 s latency is 30 frames: nothing after 29, the answer on
        // the next one.
        host.Frames(29);
        Assert.Equal(0, answers);
        host.Frame();
        Assert.Equal(1, answers);
        Assert.True(ad!.CanShowAd());
    }

    [Theory]
    [InlineData(1f, null, null)]
    [InlineData(0f, null, "No fill.")]
    [InlineData(1f, "Server busy.", "Server busy.")]
    public void A_primary_load_fills_or_fails_as_its_format_says(float fillRate, string? failure, string? error)
    {
        var host = SimulatedAds.Host();
        // With no latency the answer is due in the very next frame, so one Frame call is enough
        // below.
        SimulatedAds.Primary.Rewarded = new SimulatedAdFormat { FillRate = fillRate, Failure = failure, Latency = 0f };
        (IRewardedAd? Ad, AdError? Error)? answer = null;
        SimulatedAds.Primary.LoadRewarded("unit", new AdRequestBuilder().Build(), (a, e) => answer = (a, e));
        host.Frame();

        Assert.NotNull(answer);
        // Exactly one of ad and error may be set: an expected error means no ad, and no expected
        // error means there is one.
        Assert.Equal(error == null, answer.Value.Ad != null);
        Assert.Equal(error, answer.Value.Error?.Message);
    }

    [Theory]
    [InlineData(SimulatedAdOverride.None, true, true, 0.5f)]
    [InlineData(SimulatedAdOverride.Off, false, false, 0.5f)]
    [InlineData(SimulatedAdOverride.Fail, false, true, 0.5f)]
    [InlineData(SimulatedAdOverride.Slow, true, true, SimulatedAdSettings.SlowLatency)]
    public void The_command_line_override_decides_fill_and_latency_of_both_networks(
        SimulatedAdOverride value, bool primaryFills, bool fallbackFills, float seconds)
    {
        var host = SimulatedAds.Host();
        SimulatedAdSettings.Use(host.World, value);
        var recorder = new FallbackRecorder();
        // The fallback network is started by hand here, since this test does not go through
        // Initialised; its "init" line comes before the load answer in the recorder.
        SimulatedAds.Fallback.Initialize("game", false, recorder);
        host.RunUntil(() => SimulatedAds.Fallback.IsInitialized, 2f);
        SimulatedAds.Primary.Interstitial = new SimulatedAdFormat { Latency = 0.5f };
        // Both formats ask for 0.5 s, so a different measured time, as in the Slow case, can only
        // come from the override.
        SimulatedAds.Fallback.Interstitial = new SimulatedAdFormat { Latency = 0.5f };

        bool? primary = null;
        SimulatedAds.Primary.LoadInterstitial("unit", new AdRequestBuilder().Build(), (a, _) => primary = a != null);
        SimulatedAds.Fallback.Load("Interstitial_Android", recorder);
        var frames = 0;
        // The limit turns an answer that never comes into a failed assertion instead of an endless
        // loop.
        while (primary == null && frames < 1000)
        {
            host.Frame();
            frames++;
        }

        Assert.Equal(primaryFills, primary);
        // Compared to two decimals, because the time is a sum of whole frames: 30 frames of 1/60 s
        // give 0.5.
        Assert.Equal(seconds, frames * HeadlessHost.FixedDelta, 2);
        // The loop stops at the primary answer, so this also requires the fallback, asked in the
        // same frame with the same latency, to have answered by then.
        Assert.Equal(fallbackFills ? "loaded Interstitial_Android" : "failed Interstitial_Android NoFill", recorder.Calls[^1]);
    }

    [Fact]
    public void Offline_no_advert_of_either_network_fills_and_the_game_goes_on_without_one()
    {
        // Offline, Initialised does not wait for the fallback network to become ready, as it never
        // will; it waits for the pending answers alone.
        var host = SimulatedAds.Host(online: false).Initialised();
        var recorder = new FallbackRecorder();
        // The game's own listener got the first answer, so a second start with the recorder makes
        // the refusal visible to the test.
        SimulatedAds.Fallback.Initialize("again", false, recorder);
        host.Seconds(1f);
        Assert.Equal(["init failed Internal"], recorder.Calls);
        Assert.False(SimulatedAds.Fallback.IsInitialized);

        KelpAdHandler.showBanner();
        KelpAdHandler.showMREC();
        KelpAdHandler.showSuccessInterstitial();
        host.Seconds(2f);
        // Counts cannot be negative, so a sum of zero means that none of the three is on screen.
        Assert.Equal(0, host.OnScreen("AdBanner") + host.OnScreen("AdBigBanner") + host.OnScreen("AdFullScreen"));
        Assert.False(host.World.Paused);
        Assert.Contains("interstitial ad1 failed to load an ad with error : " + SimulatedAdSettings.OfflineError, ((MemoryLog)host.World.Log).Lines);
    }

    [Theory]
    [InlineData("off", SimulatedAdOverride.Off)]
    [InlineData("fail", SimulatedAdOverride.Fail)]
    [InlineData(" Slow ", SimulatedAdOverride.Slow)]
    [InlineData("on", SimulatedAdOverride.None)]
    [InlineData("", SimulatedAdOverride.None)]
    [InlineData(null, SimulatedAdOverride.None)]
    public void The_ads_option_takes_off_fail_or_slow(string? text, SimulatedAdOverride expected)
    {
        // The return value says whether an override was recognised: "on", empty and null give
        // false together with None, while " Slow " shows that spaces and case do not matter.
        Assert.Equal(expected != SimulatedAdOverride.None, SimulatedAdSettings.TryParse(text, out var value));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData(SimulatedAdOverride.None, "Interstitial ad1 full screen content closed.")]
    [InlineData(SimulatedAdOverride.Fail, "Fallback interstitial finished; loading it again")]
    public void An_interstitial_holds_game_time_and_the_scene_input_until_its_close_button_is_pressed(SimulatedAdOverride value, string closedLine)
    {
        var host = SimulatedAds.Host(SceneProbe.In);
        // Set before the networks start, so that with Fail the primary interstitials never load
        // and the same show call ends up at the fallback network.
        SimulatedAdSettings.Use(host.World, value);
        host.Initialised();
        var world = host.World;
        var probe = world.Find("Probe")!.GetComponent<SceneProbe>()!;

        KelpAdHandler.showSuccessInterstitial();
        host.Frame();
        var overlay = world.FindComponent<FullScreenAdOverlay>()!;
        Assert.Equal(FullScreenAdKind.Interstitial, overlay.Kind);
        Assert.True(world.Paused);
        Assert.Same(overlay.GetComponent<Canvas>(), world.ModalCanvas);
        // The ad's canvas has to lie above the game's own canvases, or they could cover it and its
        // close button.
        Assert.True(world.ModalCanvas!.SortOrder >= 1000);

        // Read once the ad is up; the exact comparison below fails if even one frame of game time
        // slips through.
        var gameTime = probe.GameTime;
        host.Tap(Vector3.Zero); // the probe lies under the ad
        host.Escape();
        // The close button appears after 3 s: still hidden at about 2.5 s, there at about 3.1 s.
        host.Seconds(2.5f);
        Assert.False(overlay.CloseButton.ActiveSelf);
        host.Seconds(0.6f);
        Assert.True(overlay.CloseButton.ActiveSelf);
        Assert.Equal(gameTime, probe.GameTime);
        Assert.Equal(0, probe.Presses);
        Assert.Equal(0, probe.Escapes);

        host.Tap(overlay.CloseButton);
        Assert.True(overlay.IsDestroyed);
        Assert.False(world.Paused);
        Assert.Null(world.ModalCanvas);
        // A count of one also catches a close that is reported twice.
        Assert.Equal(1, host.Count(closedLine));
        // The same tap as under the ad now lands, which proves that the ad stopped the earlier one
        // and not a missed aim.
        host.Tap(Vector3.Zero);
        Assert.Equal(1, probe.Presses);
        Assert.True(probe.GameTime > gameTime);
    }

    [Fact]
    public void A_closed_primary_interstitial_is_replaced_by_a_fresh_one_that_shows_next_time()
    {
        var host = SimulatedAds.Host().Initialised();
        var first = AdCalls.instance!.interstitial1;
        KelpAdHandler.showSuccessInterstitial();
        host.Frame();
        // Just past the 3 s countdown, so the close button can be pressed.
        host.Seconds(3.1f);
        host.Tap(host.World.FindComponent<FullScreenAdOverlay>()!.CloseButton);

        // The slot is empty between closing and the new load, so waiting for it to fill and then
        // comparing with the first ad shows that a new one was loaded.
        Assert.True(host.RunUntil(() => AdCalls.instance!.interstitial1 != null, 2f));
        Assert.NotSame(first, AdCalls.instance!.interstitial1);
        Assert.True(AdCalls.instance.interstitial1!.CanShowAd());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_primary_rewarded_ad_rewards_when_its_countdown_runs_out_and_not_when_skipped(bool watch, int rewards)
    {
        var host = SimulatedAds.Host().Initialised();
        var offer = Offer.In(host.World);
        // The two methods are the reward and failure callbacks; the offer only counts how often
        // each is called.
        AdCalls.instance!.ShowRewardedAd(offer.Sucess, offer.unsucesfull);
        host.Frame();
        var overlay = host.World.FindComponent<FullScreenAdOverlay>()!;
        Assert.Equal(FullScreenAdKind.Rewarded, overlay.Kind);

        if (watch)
        {
            // The rewarded countdown is 5 s. The reward is checked before the close button is
            // pressed, so it comes from the countdown and not from closing.
            host.Seconds(5.1f);
            Assert.Equal(1, offer.Rewards);
            Assert.False(overlay.SkipButton!.ActiveSelf);
            host.Tap(overlay.CloseButton);
        }
        else
        {
            host.Seconds(2f);
            host.Tap(overlay.SkipButton!);
        }

        Assert.Equal(rewards, offer.Rewards);
        // Skipping gives no reward, yet it is not reported as a failure either.
        Assert.Equal(0, offer.Failures);
        Assert.False(host.World.Paused);
        Assert.Equal(1, host.Count("Rewarded ad full screen content closed."));
        Assert.True(host.RunUntil(() => AdCalls.instance.rewardedAd != null, 3f));
    }

    [Theory]
    [InlineData(true, "Skipped")]
    [InlineData(false, "Completed")]
    public void The_fallback_rewarded_placement_rewards_once_whether_skipped_or_completed(bool skip, string state)
    {
        var host = SimulatedAds.Host();
        SimulatedAdSettings.Use(host.World, SimulatedAdOverride.Fail);
        host.Initialised();
        var offer = Offer.In(host.World);
        // With Fail the primary network has no rewarded ad, so the show call below has to fall
        // back.
        Assert.False(AdCalls.instance!.isRewardedAdLoaded);

        AdCalls.instance.ShowRewardedAd(offer.Sucess, offer.unsucesfull);
        host.Frame();
        var overlay = host.World.FindComponent<FullScreenAdOverlay>()!;
        if (skip)
        {
            // Skipped after a single frame and still rewarded, unlike a primary ad, which pays
            // only for a full countdown.
            host.Tap(overlay.SkipButton!);
        }
        else
        {
            host.Seconds(5.1f);
            host.Tap(overlay.CloseButton);
        }

        Assert.Equal(1, offer.Rewards);
        Assert.Equal(0, offer.Failures);
        Assert.Equal(1, host.Count($"Fallback rewarded ad finished ({state}); reward given, loading it again"));
        Assert.True(host.RunUntil(() => SimulatedAds.Fallback.IsLoaded("Rewarded_Android"), 2f));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Every_banner_request_replaces_the_strip_on_screen_and_removing_clears_them(bool twoBanners, int strips)
    {
        var host = SimulatedAds.Host();
        // Has to be set before Initialised, which already requests the banners.
        AdCalls.instance!.TwoBanners = twoBanners;
        host.Initialised();
        Assert.Equal(strips, host.OnScreen("AdBanner"));
        var first = (SimulatedBannerView)AdCalls.instance.bannerView1!;
        // Just above the picture, in a band of its own: the scene's top edge stays in sight.
        Assert.Equal(Canvas.ReferenceHeight / 2 + 25, first.Strip!.Transform.Position.Y);
        // The strip is 50 high, which is why its centre stands 25 above the picture's top edge;
        // the second band is kept only when there are two banners.
        Assert.Equal(new ViewBands(50, twoBanners ? 50 : 0), ViewBands.Of(host.World));

        // Two requests in a row, the second before the first can settle, must not leave a strip
        // behind: the count stays at one per banner.
        KelpAdHandler.showBanner();
        KelpAdHandler.showBanner();
        host.Seconds(1f);
        Assert.Equal(strips, host.OnScreen("AdBanner"));
        Assert.NotSame(first, AdCalls.instance.bannerView1);

        KelpAdHandler.hideBanner();
        host.Seconds(1f);
        Assert.Equal(0, host.OnScreen("AdBanner"));
        // The strip's room stays kept, so the picture does not grow now and shrink at the next banner.
        Assert.Equal(50, ViewBands.Of(host.World).Above);
    }

    [Fact]
    public void The_big_banner_loads_hidden_and_shows_bottom_left_across_scene_loads_until_hidden()
    {
        var host = SimulatedAds.Host();
        // A request made too early is dropped and not remembered, so the banner is still hidden
        // once it has loaded.
        KelpAdHandler.showMREC(); // nothing has loaded yet
        host.Initialised();
        var view = (SimulatedBannerView)AdCalls.instance!.BigBannerView!;
        Assert.True(AdCalls.instance.isBigBannerLoaded);
        Assert.False(view.IsOnScreen);

        KelpAdHandler.showMREC();
        // The strip must outlive the scene that was active when it was shown, so it is checked
        // after a scene change.
        host.World.LoadScene(1);
        host.Frame();
        Assert.True(view.IsOnScreen);
        Assert.Equal(new Vector3(-360, -215, 0), view.Strip!.Transform.Position);
        Assert.Equal(new Vector2(300, 250), view.Strip.GetComponent<UiImage>()!.Size);

        KelpAdHandler.hideMREC();
        Assert.False(view.IsOnScreen);
    }

    [Fact]
    public void Test_mode_shows_ads_of_the_network_test_units_marked_as_tests()
    {
        // The callback runs after the ad objects are built and before the networks start, so the
        // first loads already use the test units.
        var host = SimulatedAds.Host(w => w.Find("AdCalls")!.GetComponent<AdCalls>()!.TestAds = true);
        host.Initialised();
        var ads = AdCalls.instance!;

        Assert.Equal(SimulatedPrimaryAdClient.Tests.Interstitial, ((SimulatedInterstitialAd)ads.interstitial3!).UnitId);
        Assert.Equal(SimulatedPrimaryAdClient.Tests.Rewarded, ((SimulatedRewardedAd)ads.rewardedAd!).UnitId);
        Assert.Equal(SimulatedPrimaryAdClient.Tests.Banner, ((SimulatedBannerView)ads.BigBannerView!).UnitId);
        Assert.True(SimulatedAds.Fallback.TestMode);
        // The call below fills this list with the texts of the strip and its children, wherever
        // the mark sits among them.
        var texts = new List<UiText>();
        ((SimulatedBannerView)ads.bannerView1!).Strip!.GetComponentsInChildren(texts);
        Assert.Contains(texts, t => t.Text == "Test ad");
    }
}
