using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Ads;

/// <summary>
/// The static door through which every scene asks for ads. It forwards to the live
/// <see cref="AdCalls"/>; a world without one (a scene started on its own, in a test or with
/// --scene) simply gets no ads.
/// </summary>
public static class KelpAdHandler
{
    private static bool RemoveAds => AdCalls.instance is { } ads && RemoveAdsFlag.IsSet(ads.World.Services.Preferences);

    /// <summary>Does its work on the first call of the process only; the main menu calls it on every start.</summary>
    public static void initializeSDK(bool consent)
    {
        if (RemoveAds)
        {
            if (GameConstants.firstTimeCheck) return;
            GameConstants.firstTimeCheck = true;
            Analytics.initialize(1);
            return;
        }
        if (GameConstants.firstTimeCheck) return;
        GameConstants.firstTimeCheck = true;
        if (AdCalls.instance is { } ads)
        {
            var consentData = new FallbackMetaData("gdpr");
            consentData.Set("consent", consent);
            ads.FallbackClient.SetMetaData(consentData);
            ads.initializeSDK();
        }
        Analytics.initialize(1);
    }

    public static void showBanner() => AdCalls.instance?.ShowBanner();

    public static void hideBanner() => AdCalls.instance?.RemoveBanner();

    public static void showMREC() => AdCalls.instance?.showBigBanner();

    public static void hideMREC() => AdCalls.instance?.hideBigBanner();

    // The five interstitial calls are one; the name only says on which occasion it was asked for.
    public static void showPlayButtonInterstitial() => ShowInterstitial();
    public static void showExitInterstitial() => ShowInterstitial();
    public static void showSuccessInterstitial() => ShowInterstitial();
    public static void showFailureInterstitial() => ShowInterstitial();
    public static void showPauseInterstitial() => ShowInterstitial();

    private static void ShowInterstitial()
    {
        if (RemoveAds) return;
        AdCalls.instance?.showInterstitial();
    }

    public static void loadRewaredVideo() { }

    public static void showRewardedVideo() { }

    /// <summary>
    /// Registers the quit handler. The engine has no start-of-application hook, so the ad manager
    /// calls this when it first becomes live in a process (in scene 0, before anything can quit).
    /// </summary>
    private static (IApplication App, Action Handler)? quitHook;

    /// <summary>
    /// Registers the quit handler of this game. A fresh game in the same process (the demo's next
    /// recipe, a test) replaces the handler of the one before, so the exit is logged once.
    /// </summary>
    internal static void RunOnStart(World world)
    {
        if (quitHook is { } old) old.App.Quitting -= old.Handler;
        Action handler = () => Quit(world);
        world.Services.Application.Quitting += handler;
        quitHook = (world.Services.Application, handler);
    }

    private static void Quit(World world) => Analytics.LogEvent("GameExitted", world.ActiveSceneName, 1);
}
