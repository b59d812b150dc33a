/*
 * Works through the client's full-screen overlay, handing it separate callbacks for the reward and
 * for the close, and permits a single show through the Shown and Destroyed flags.
 */
namespace SnowyKitchen.Game;

/// <summary>A loaded rewarded ad of the simulated primary network: a skip ends it without the reward.</summary>
public sealed class SimulatedRewardedAd : IRewardedAd
{
    public static readonly Reward Snowflakes = new("snowflakes", 1);

    private readonly SimulatedPrimaryAdClient client;

    internal SimulatedRewardedAd(SimulatedPrimaryAdClient client, string unitId)
    {
        this.client = client;
        UnitId = unitId;
    }

    public event Action? OnAdFullScreenContentClosed;

    public string UnitId { get; }
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }
    public string ResponseInfo => $"house ad for {UnitId}";

    public bool CanShowAd() => !Shown && !Destroyed;

    public void Show(Action<Reward> onUserEarnedReward)
    {
        if (!CanShowAd()) return;
        // The reward callback pays the fixed Snowflakes; the close callback ignores its argument
        // and only raises the event, so listeners cannot tell from it whether a reward was earned.
        var overlay = client.OpenFullScreen(FullScreenAdKind.Rewarded, UnitId,
            () => onUserEarnedReward(Snowflakes),
            _ => OnAdFullScreenContentClosed?.Invoke());
        // Marked as used only if an overlay opened, so a refused show leaves the ad available.
        if (overlay != null) Shown = true;
    }

    public void Destroy() => Destroyed = true;
}
