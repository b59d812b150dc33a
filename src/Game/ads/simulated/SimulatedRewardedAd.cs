namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>A loaded rewarded ad of the simulated primary network: a skip ends it without the reward.</summary>
public sealed class SimulatedRewardedAd : SimulatedFullScreenAd, IRewardedAd
{
    public static readonly Reward Snowflakes = new("snowflakes", 1);

    internal SimulatedRewardedAd(SimulatedPrimaryAdClient client, string unitId) : base(client, unitId)
    {
    }

    public void Show(Action<Reward> onUserEarnedReward) => Open(FullScreenAdKind.Rewarded, () => onUserEarnedReward(Snowflakes));
}
