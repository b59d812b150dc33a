/*
 * Loads one primary rewarded ad and runs the caller's success or fail action once the show is
 * decided. ShowRewardedAd stores both actions, then the primary reward callback or the fallback's
 * OnShowComplete leads to RunSuccessAction. When neither network can serve, RunFailAction runs at
 * once.
 */
namespace SnowyKitchen.Game.Ads;

/// <summary>Rewarded videos: the primary unit first, the fallback placement when it is not loaded; one outcome per show.</summary>
public sealed partial class AdCalls
{
    public IRewardedAd? rewardedAd;
    public string myRewPlacementId = "Rewarded_Android";
    public string Primary_Rewarded_Android = "";
    /// <summary>
    /// Chooses the network in ShowRewardedAd: the load callback sets it true on success and false
    /// on failure, and false sends the show to the fallback.
    /// </summary>
    public bool isRewardedAdLoaded;
    public Action? successAction;
    public Action? failAction;

    public void CreateAndLoadRewardedAd()
    {
        if (rewardedAd != null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        Info("Loading the rewarded ad.");
        PrimaryClient.LoadRewarded(Primary_Rewarded_Android, new AdRequestBuilder().Build(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                World.Log.Error($"Rewarded ad failed to load an ad with error : {error}");
                isRewardedAdLoaded = false;
                return;
            }
            Info($"Rewarded ad loaded with response : {ad.ResponseInfo}");
            rewardedAd = ad;
            isRewardedAdLoaded = true;
            ad.OnAdFullScreenContentClosed += () =>
            {
                CreateAndLoadRewardedAd();
                Info("Rewarded ad full screen content closed.");
            };
        });
    }

    public void ShowRewardedAd(Action? Success, Action? Fail)
    {
        try
        {
            // Stored before either network is called, because their callbacks find the actions
            // only through these fields. A new show replaces a pair still waiting from an earlier
            // one.
            successAction = Success;
            failAction = Fail;
            Info("Adcall Show Rewarded Video Called");
            if (!isRewardedAdLoaded)
            {
                Info("Primary rewarded ad not loaded; trying the fallback rewarded ad");
                if (FallbackClient.IsInitialized)
                {
                    FallbackClient.Show(myRewPlacementId, this);
                    Info("Fallback rewarded ad shown");
                }
                else
                {
                    // The caller hears of the failure immediately; the load that follows serves a
                    // later show, not this one.
                    RunFailAction();
                    CreateAndLoadRewardedAd();
                    Info("Fallback rewarded ad could not be shown: the fallback network is not initialised");
                }
            }
            else if (rewardedAd != null && rewardedAd.CanShowAd())
            {
                // The reward hangs on this callback, not on the ad closing; closing only triggers
                // the next load. The reward's type and amount are ignored.
                rewardedAd.Show(_ =>
                {
                    RunSuccessAction();
                    Info("Rewarded Ad Reward Given");
                });
                Info("Primary rewarded ad shown");
            }
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
            Info("Inside Show Rewarded Exception");
        }
    }

    public void loadFallbackRewarded() => FallbackClient.Load(myRewPlacementId, this);

    /// <summary>
    /// Goes through ShowRewardedAd, so a loaded primary ad still comes first. Once an outcome has
    /// run, the stored actions are null and this shows an ad with nothing to run.
    /// </summary>
    public void showFallbackRewarded() => ShowRewardedAd(successAction, failAction);

    // One outcome per show: whichever action runs first clears both, so a late or repeated
    // network callback cannot reward twice or reward and fail the same show.
    private void RunSuccessAction()
    {
        // Copied and cleared before it runs, so an action that itself calls ShowRewardedAd keeps
        // the new pair it stores.
        var action = successAction;
        successAction = null;
        failAction = null;
        RunRewardAction(action);
    }

    private void RunFailAction()
    {
        var action = failAction;
        successAction = null;
        failAction = null;
        RunRewardAction(action);
    }

    // The offer that asked may have gone with its scene while the ad was loading or up.
    private void RunRewardAction(Action? action)
    {
        if (action == null) return;
        // Target is the component for its own instance methods; an action whose target is anything
        // else skips this check and runs.
        if (action.Target is Component { IsDestroyed: true } gone)
        {
            Info($"Reward action of {gone.GetType().Name} skipped: its object is gone");
            return;
        }
        // An exception from the action is logged here, so the caller carries on, for example to
        // reload the fallback placement.
        try
        {
            action();
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
        }
    }
}
