namespace SnowyKitchen.Game.Ads;

/// <summary>A loaded primary-network rewarded ad; it is shown at most once.</summary>
public interface IRewardedAd
{
    /// <summary>The player closed the ad, rewarded or not; game time and input are back by then.</summary>
    event Action? OnAdFullScreenContentClosed;

    string ResponseInfo { get; }

    bool CanShowAd();

    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs on the main thread once the player has earned it.</summary>
    void Show(Action<Reward> onUserEarnedReward);

    void Destroy();
}
