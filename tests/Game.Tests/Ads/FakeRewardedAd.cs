/*
 * Splits a rewarded show into steps the test makes in any order: Show keeps the callback, Earn
 * pays out and Close raises the event.
 */
using SnowyKitchen.Game;

namespace SnowyKitchen.Game.Tests.Ads;

internal sealed class FakeRewardedAd(string unitId) : IRewardedAd
{
    private Action<Reward>? earned;

    public string UnitId { get; } = unitId;
    public bool Showable { get; set; } = true;
    public int Shows { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action? OnAdFullScreenContentClosed;

    public string ResponseInfo => "fake " + UnitId;

    public bool CanShowAd() => Showable && !Destroyed;

    public void Show(Action<Reward> onUserEarnedReward)
    {
        Shows++;
        earned = onUserEarnedReward;
    }

    public void Destroy() => Destroyed = true;

    /// <summary>
    /// Does nothing before Show; afterwards the callback is kept, so each call pays again.
    /// </summary>
    public void Earn() => earned?.Invoke(new Reward("test", 1));

    public void Close() => OnAdFullScreenContentClosed?.Invoke();
}
