/*
 * Records shows and destruction without side effects, so any reaction seen in a test comes from
 * the ad's user.
 */
using SnowyKitchen.Game;

namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>An interstitial whose readiness the test sets and whose closing the test triggers.</summary>
internal sealed class FakeInterstitialAd(string unitId) : IInterstitialAd
{
    public string UnitId { get; } = unitId;
    public bool Showable { get; set; } = true;
    public int Shows { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action? OnAdFullScreenContentClosed;

    public string ResponseInfo => "fake " + UnitId;

    /// <summary>
    /// Destroying wins over the test's setting, so a destroyed ad is never showable.
    /// </summary>
    public bool CanShowAd() => Showable && !Destroyed;

    public void Show() => Shows++;

    public void Destroy() => Destroyed = true;

    /// <summary>
    /// Leaves Destroyed alone; cleaning up is the subscriber's job.
    /// </summary>
    public void Close() => OnAdFullScreenContentClosed?.Invoke();
}
