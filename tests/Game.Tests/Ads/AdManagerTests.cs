/*
 * Drives the ad manager over fake networks and checks which unit it shows, what it requests again,
 * and which callbacks and log lines follow. A test builds an AdFixture, usually calls Initialised
 * so that the queued initialisation answer loads the units in the next frame, then sets the fakes'
 * readiness and calls the manager or the KelpAdHandler facade. The fakes record requests and shows
 * in order, so the assertions compare lists. The manager and the remove-ads key are static, and
 * AdFixture.Create resets the process statics, so a test creates its fixture before it touches
 * them.
 */
using SnowyKitchen.Game.Ads;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests.Ads;

public class AdManagerTests
{
    /// <summary>
    /// Absent means the manager's field is null, Used means it still holds a unit whose CanShowAd
    /// answers false, and Ready is a loaded unit left alone.
    /// </summary>
    public enum UnitState { Absent, Ready, Used }

    /// <summary>
    /// Puts one unit slot into the given state after loading. Ready has no case because a fresh
    /// fake is already showable.
    /// </summary>
    private static void Arrange(AdFixture f, int n, UnitState state)
    {
        switch (state)
        {
            case UnitState.Absent:
                if (n == 1) f.Ads.interstitial1 = null;
                else if (n == 2) f.Ads.interstitial2 = null;
                else f.Ads.interstitial3 = null;
                break;
            case UnitState.Used:
                f.Unit(n).Showable = false;
                break;
        }
    }

    /// <summary>
    /// In the fourth row unit 1 is used up and unit 2 is ready, so int-2 is shown although the
    /// fallback is up as well: the fallback counts only when no primary unit can show.
    /// </summary>
    [Theory]
    [InlineData(UnitState.Ready, UnitState.Ready, UnitState.Ready, false, "int-1")]
    [InlineData(UnitState.Ready, UnitState.Absent, UnitState.Used, false, "int-1")]
    [InlineData(UnitState.Absent, UnitState.Ready, UnitState.Ready, false, "int-2")]
    [InlineData(UnitState.Used, UnitState.Ready, UnitState.Absent, true, "int-2")]
    [InlineData(UnitState.Used, UnitState.Absent, UnitState.Ready, false, "int-3")]
    [InlineData(UnitState.Absent, UnitState.Used, UnitState.Used, true, "fallback")]
    [InlineData(UnitState.Used, UnitState.Absent, UnitState.Used, false, "nothing")]
    [InlineData(UnitState.Absent, UnitState.Absent, UnitState.Absent, false, "nothing")]
    public void An_interstitial_comes_from_the_first_ready_unit_in_fixed_order_then_from_the_fallback(
        UnitState u1, UnitState u2, UnitState u3, bool fallbackUp, string expected)
    {
        var f = AdFixture.Create().Initialised();
        // Copied before Arrange and the show, because Arrange can null the manager's reference and
        // a reload appends new fakes to the same list. The copy keeps index i on the original unit
        // i + 1.
        var loaded = f.Primary.Interstitials.ToArray();
        Arrange(f, 1, u1);
        Arrange(f, 2, u2);
        Arrange(f, 3, u3);
        f.Fallback.IsInitialized = fallbackUp;
        // Initialising has already made requests, so the counts taken here let the checks look at
        // just what the show itself adds.
        var requestsBefore = f.Primary.Requests.Count;
        var fallbackLoadsBefore = f.Fallback.Loads.Count;

        f.Ads.showInterstitial();

        var shown = loaded.Where(a => a.Shows > 0).Select(a => a.UnitId).ToArray();
        var newRequests = f.Primary.Requests.Skip(requestsBefore).ToArray();
        var newFallbackLoads = f.Fallback.Loads.Skip(fallbackLoadsBefore).ToArray();
        if (expected.StartsWith("int-"))
        {
            Assert.Equal(new[] { expected }, shown);
            Assert.Empty(newRequests);
            Assert.Empty(f.Fallback.Shows);
            return;
        }

        Assert.Empty(shown);
        // Nothing primary was ready: all three units are asked for again, each destroying the
        // unit it still held.
        Assert.Equal(new[] { "int-1", "int-2", "int-3" }, newRequests);
        var states = new[] { u1, u2, u3 };
        // An absent unit's fake stays undestroyed, since the manager no longer had a reference to
        // it; a used one was still held and must be destroyed on reload.
        for (var i = 0; i < 3; i++)
            Assert.Equal(states[i] != UnitState.Absent, loaded[i].Destroyed);
        // The fake network answers inside the load call, so the replacements are already in the
        // manager's fields here.
        Assert.All(new[] { 1, 2, 3 }, n => Assert.False(f.Unit(n).Destroyed));
        if (expected == "fallback")
        {
            Assert.Equal(new[] { "Interstitial_Android" }, f.Fallback.Shows);
            // A fallback that could show is not asked to load in the same call; in the other
            // branch it is asked to load once and the miss is logged.
            Assert.Empty(newFallbackLoads);
            Assert.Equal(0, f.Count("No Interstital was Loaded"));
        }
        else
        {
            Assert.Empty(f.Fallback.Shows);
            Assert.Equal(new[] { "Interstitial_Android" }, newFallbackLoads);
            Assert.Equal(1, f.Count("No Interstital was Loaded"));
        }
    }

    [Fact]
    public void A_closed_unit_reloads_itself_and_keeps_its_place_at_the_front()
    {
        var f = AdFixture.Create().Initialised();
        // Keep the old unit in hand, because closing it makes the manager replace the one that
        // Unit(1) returns.
        var first = f.Unit(1);
        f.Ads.showInterstitial();
        first.Close();

        Assert.True(first.Destroyed);
        Assert.NotSame(first, f.Unit(1));
        Assert.Equal(1, f.Count("Interstitial ad1 full screen content closed."));
        // One load comes from initialising and the second from the close.
        Assert.Equal(2, f.Count("Loading the interstitial ad1."));

        f.Ads.showInterstitial();
        // The replacement is a new fake whose count starts at 0, so 1 here means the second show
        // went to unit 1 again and not on to unit 2.
        Assert.Equal(1, f.Unit(1).Shows);
        Assert.Equal(0, f.Unit(2).Shows);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_unit_that_fails_to_load_stays_absent_and_says_so_as_an_error(int n)
    {
        var f = AdFixture.Create();
        // The filter must be set before Initialised, since the loads are requested and answered
        // during the frame it runs.
        f.Primary.Fills = unit => unit != "int-" + n;
        f.Initialised();

        Assert.Null(n switch { 1 => f.Ads.interstitial1, 2 => f.Ads.interstitial2, _ => f.Ads.interstitial3 });
        Assert.Equal(new[] { $"interstitial ad{n} failed to load an ad with error : No fill." }, f.Log.Errors);
        Assert.Equal(0, f.Count($"Interstitial ad{n} loaded with response : fake int-{n}"));
    }

    /// <summary>
    /// The ways a rewarded show can go: which network serves it, and how that ad ends.
    /// </summary>
    public enum RewardRoute
    {
        PrimaryEarned,
        PrimaryClosedEarly,
        PrimaryUsedUp,
        FallbackCompleted,
        FallbackSkipped,
        FallbackCompletesTwice,
        NothingAvailable,
    }

    /// <summary>
    /// A skipped fallback show pays the reward just as a completed one does, and a repeated
    /// completion pays once. A used-up primary ad runs neither action, while having no ad at all
    /// runs the fail action.
    /// </summary>
    [Theory]
    [InlineData(RewardRoute.PrimaryEarned, 1, 0)]
    [InlineData(RewardRoute.PrimaryClosedEarly, 0, 0)]
    [InlineData(RewardRoute.PrimaryUsedUp, 0, 0)]
    [InlineData(RewardRoute.FallbackCompleted, 1, 0)]
    [InlineData(RewardRoute.FallbackSkipped, 1, 0)]
    [InlineData(RewardRoute.FallbackCompletesTwice, 1, 0)]
    [InlineData(RewardRoute.NothingAvailable, 0, 1)]
    public void A_rewarded_show_runs_its_success_or_fail_action_at_most_once(RewardRoute route, int rewards, int failures)
    {
        var f = AdFixture.Create();
        var primaryFills = route is RewardRoute.PrimaryEarned or RewardRoute.PrimaryClosedEarly or RewardRoute.PrimaryUsedUp;
        // Refuses just the rewarded unit on the fallback and empty routes, so interstitials load
        // as usual.
        f.Primary.Fills = unit => unit != "rew" || primaryFills;
        f.Initialised();
        f.Fallback.IsInitialized = route is RewardRoute.FallbackCompleted or RewardRoute.FallbackSkipped or RewardRoute.FallbackCompletesTwice;
        if (route == RewardRoute.PrimaryUsedUp) f.Primary.RewardedAds[0].Showable = false;
        var offer = Offer.In(f.World);
        // Taken after initialising, so that the empty route can prove the show asks for exactly
        // one more rewarded ad.
        var rewardedLoads = f.Primary.Requests.Count(u => u == "rew");

        f.Ads.ShowRewardedAd(offer.Sucess, offer.unsucesfull);
        // PrimaryUsedUp and NothingAvailable have no case because no ad is on screen to earn,
        // close or complete.
        switch (route)
        {
            case RewardRoute.PrimaryEarned:
                f.Primary.RewardedAds[0].Earn();
                f.Primary.RewardedAds[0].Close();
                break;
            case RewardRoute.PrimaryClosedEarly:
                f.Primary.RewardedAds[0].Close();
                break;
            case RewardRoute.FallbackCompleted:
                f.Fallback.Complete(FallbackShowCompletionState.Completed);
                break;
            case RewardRoute.FallbackSkipped:
                f.Fallback.Complete(FallbackShowCompletionState.Skipped);
                break;
            case RewardRoute.FallbackCompletesTwice:
                f.Fallback.Complete(FallbackShowCompletionState.Completed);
                f.Fallback.Complete(FallbackShowCompletionState.Completed);
                break;
        }

        Assert.Equal(rewards, offer.Rewards);
        Assert.Equal(failures, offer.Failures);
        if (route == RewardRoute.NothingAvailable)
            Assert.Equal(rewardedLoads + 1, f.Primary.Requests.Count(u => u == "rew"));
        if (route is RewardRoute.PrimaryEarned or RewardRoute.PrimaryClosedEarly)
        {
            Assert.True(f.Primary.RewardedAds[0].Destroyed);
            Assert.Equal(1, f.Count("Rewarded ad full screen content closed."));
        }
        // On the routes where the rewarded unit is refused, its load error is expected; an error
        // of another kind fails the test.
        Assert.DoesNotContain(f.Log.Errors, e => !e.StartsWith("Rewarded ad failed to load"));
    }

    [Fact]
    public void The_reward_of_an_offer_whose_object_is_gone_is_skipped_without_an_error()
    {
        var f = AdFixture.Create().Initialised();
        var offer = Offer.In(f.World);
        f.Ads.ShowRewardedAd(offer.Sucess, offer.unsucesfull);
        // The offer is destroyed between the show and the reward, so the stored action points at
        // an object that is gone when Earn fires.
        f.World.Destroy(offer.GameObject);

        f.Primary.RewardedAds[0].Earn();

        Assert.Equal(0, offer.Rewards);
        Assert.Empty(f.Log.Errors);
        // This line shows that the reward step was reached, so the zero count comes from skipping
        // the action and not from a lost callback.
        Assert.Equal(1, f.Count("Rewarded Ad Reward Given"));
    }

    [Fact]
    public void The_fallback_rewarded_show_without_stored_actions_completes_quietly()
    {
        var f = AdFixture.Create(); // nothing loaded: the stored actions are still null
        f.Fallback.IsInitialized = true;

        f.Ads.showFallbackRewarded();
        f.Fallback.Complete(FallbackShowCompletionState.Completed);

        Assert.Equal(new[] { "Rewarded_Android" }, f.Fallback.Shows);
        Assert.Empty(f.Log.Errors);
        Assert.Equal(1, f.Count("Fallback OnShowComplete"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Initialising_twice_sets_the_consent_and_touches_each_network_once(bool consent)
    {
        var f = AdFixture.Create();
        KelpAdHandler.initializeSDK(consent);
        // The opposite consent is passed on purpose: the metadata check below expects one entry
        // carrying the first call's value, so a repeated call must not overwrite it.
        KelpAdHandler.initializeSDK(!consent);
        Assert.Empty(f.Primary.Requests); // the initialisation answer waits for the main thread
        f.Host.Frame();
        KelpAdHandler.initializeSDK(consent);

        Assert.Equal(1, f.Primary.Initializations);
        Assert.Equal(1, f.Fallback.Initializations);
        var data = Assert.Single(f.Fallback.MetaData);
        Assert.Equal("gdpr", data.Category);
        Assert.Equal(consent, data.Values["consent"]);
        Assert.Equal(1, f.Count("Analytics initialize 1"));
        // This is the order in which the manager loads. banner-2 is missing because TwoBanners was
        // not switched on.
        Assert.Equal(new[] { "rew", "int-1", "int-2", "int-3", "banner-1", "big" }, f.Primary.Requests);
    }

    [Fact]
    public void With_the_remove_ads_flag_at_1_no_network_starts_and_no_interstitial_shows_but_analytics_starts_once()
    {
        var prefs = new MemoryPreferences();
        var f = AdFixture.Create(preferences: prefs);
        // Set after Create, which resets the process statics, and before the first initializeSDK
        // call, so that call already sees the flag.
        GameConstants.removeAds = "NoAds";
        prefs.SetInt("NoAds", 1);

        KelpAdHandler.initializeSDK(true);
        KelpAdHandler.initializeSDK(true);
        f.Host.Frame();
        // Even with units loaded behind the flag's back, nothing is shown.
        f.Ads.initComplete(new InitializationStatus(true, "test"));
        f.Host.Frame();
        KelpAdHandler.showSuccessInterstitial();
        f.Ads.showInterstitial();
        f.Ads.showFallbackInterstitial();

        Assert.Equal(0, f.Primary.Initializations);
        Assert.Equal(0, f.Fallback.Initializations);
        Assert.Empty(f.Fallback.MetaData);
        Assert.Equal(new[] { "rew" }, f.Primary.Requests); // the rewarded ad is still wanted
        Assert.Empty(f.Fallback.Shows);
        Assert.True(GameConstants.firstTimeCheck);
        Assert.Equal(1, f.Count("Analytics initialize 1"));
    }

    /// <summary>
    /// With no key assigned the flag reads 0, so ads behave as if not removed: the interstitial
    /// shows, and the recording preferences must see no write.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void The_unassigned_remove_ads_key_reads_as_0_and_is_never_written(string? key)
    {
        var prefs = new RecordingPreferences();
        var f = AdFixture.Create(preferences: prefs);
        GameConstants.removeAds = key;
        f.Initialised();

        KelpAdHandler.showSuccessInterstitial();
        f.Ads.showBigBanner();

        Assert.Equal(0, RemoveAdsFlag.Read(prefs));
        Assert.Equal(1, f.Unit(1).Shows);
        Assert.Empty(prefs.Writes);
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void A_second_ad_manager_removes_itself_and_the_first_keeps_its_ads()
    {
        var f = AdFixture.Create().Initialised();
        var first = f.Ads;
        var unit = first.interstitial1;
        // Leaving for the empty scene and coming back builds scene 0 again, and with it a second
        // AdCalls object beside the surviving first.
        f.World.LoadScene(1);
        f.Host.Frame();
        f.World.LoadScene(0);
        f.Host.Frame();

        Assert.Same(first, AdCalls.instance);
        Assert.Same(unit, first.interstitial1);
        Assert.Single(f.World.Objects, o => o.Name == "AdCalls" && !o.IsDestroyed);
        // Initialising again must reach the first manager, whose network has already started, so
        // its count stays at 1.
        KelpAdHandler.initializeSDK(true);
        Assert.Equal(1, first.GetComponent<FakePrimaryAdClient>()!.Initializations);
    }

    /// <summary>
    /// With test ids the three banners share one id, so the list can prove only their number; the
    /// second row also proves the order, with banner-2 after the big banner.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "test-interstitial", "test-interstitial", "test-interstitial" }, "test-rewarded", new[] { "test-banner", "test-banner", "test-banner" })]
    [InlineData(false, new[] { "int-1", "int-2", "int-3" }, "rew", new[] { "banner-1", "big", "banner-2" })]
    public void Test_mode_puts_the_network_test_ids_on_every_unit_and_the_fallback_in_test_mode(
        bool testAds, string[] interstitials, string rewarded, string[] banners)
    {
        // The fixture applies these settings before it adds the component to its object, so the
        // manager starts with them in place.
        var f = AdFixture.Create(ads => { ads.TestAds = testAds; ads.TwoBanners = true; }).Initialised();

        Assert.Equal(interstitials, f.Primary.Interstitials.Select(a => a.UnitId));
        Assert.Equal(rewarded, Assert.Single(f.Primary.RewardedAds).UnitId);
        // The big banner's id does not contain "banner", so it is matched by name.
        Assert.Equal(banners, f.Primary.Requests.Where(u => u.Contains("banner") || u == "big"));
        Assert.Equal(testAds, f.Fallback.InitializedInTestMode);
    }
}
