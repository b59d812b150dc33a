using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The process-wide state of the game in one place, so a fresh run (a new game in the same
/// test process, or the autoplayer's next recipe run from scratch) starts as a new process would.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> Resets = new();

    /// <summary>Components with process-wide counters register how to clear them.</summary>
    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void ResetProcess()
    {
        GameManager.instance = null;
        GameConstants.firstTimeCheck = false;
        GameConstants.removeAds = null;
        BgSoundController.instance = null;
        RateUsScript.instance = null;
        RateUsScript.iterationCounter = 0;
        cpManager.instance = null;
        ParentalGate.ResetProcess();
        Stickers.justAwarded = 0;
        AdCalls.ResetProcess();
        AnalyticsClient.ResetProcess();
        lock (Resets)
            foreach (var r in Resets) r();
    }
}
