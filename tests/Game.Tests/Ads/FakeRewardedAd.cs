using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>A rewarded ad whose reward and closing the test triggers.</summary>
internal sealed class FakeRewardedAd(string unitId) : FakeFullScreenAd(unitId), IRewardedAd
{
    private Action<Reward>? earned;

    public void Show(Action<Reward> onUserEarnedReward)
    {
        Shows++;
        earned = onUserEarnedReward;
    }

    public void Earn() => earned?.Invoke(new Reward("test", 1));
}
