/*
 * Plays the primary ad network for the manager's tests without threads or delays. Load calls
 * record the unit id, ask Fills whether to succeed, and answer through the callback before
 * returning. Work passed to RunOnMainThread waits in a list until Update, so a test must run a
 * frame to see its effect.
 */
using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>
/// A primary network that answers every load at once (filling the units the test lets fill)
/// and runs main-thread work from its Update in the next frame, as the real contract asks.
/// </summary>
internal sealed class FakePrimaryAdClient : Component, IPrimaryAdClient
{
    public static readonly PrimaryTestUnits Tests = new("test-interstitial", "test-banner", "test-rewarded");

    private readonly List<Action> mainThread = new();

    public int Initializations { get; private set; }
    public List<string> Requests { get; } = new();
    public Func<string, bool> Fills { get; set; } = _ => true;
    public List<FakeInterstitialAd> Interstitials { get; } = new();
    public List<FakeRewardedAd> RewardedAds { get; } = new();

    public PrimaryTestUnits TestUnits => Tests;

    protected override void Update()
    {
        // Copied and cleared before running, so an action that queues more work does not disturb
        // the loop; that work waits for the next Update.
        var due = mainThread.ToArray();
        mainThread.Clear();
        foreach (var a in due) a();
    }

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        Initializations++;
        // Answers inside the call; a delay arises only if the caller passes its work to
        // RunOnMainThread.
        onComplete(new InitializationStatus(true, "fake"));
    }

    public void RunOnMainThread(Action action) => mainThread.Add(action);

    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        // Recorded before Fills is asked, so refused loads count as requests too.
        Requests.Add(unitId);
        if (!Fills(unitId))
        {
            onLoaded(null, new AdError(AdError.NoFillCode, "No fill."));
            return;
        }
        var ad = new FakeInterstitialAd(unitId);
        Interstitials.Add(ad);
        onLoaded(ad, null);
    }

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
        Requests.Add(unitId);
        if (!Fills(unitId))
        {
            onLoaded(null, new AdError(AdError.NoFillCode, "No fill."));
            return;
        }
        var ad = new FakeRewardedAd(unitId);
        RewardedAds.Add(ad);
        onLoaded(ad, null);
    }

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position)
    {
        // Banners do not consult Fills, so a view is created even for a unit the test refuses.
        Requests.Add(unitId);
        return new FakeBannerView(unitId);
    }
}
