namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>What the fake full-screen ads share: readiness the test sets, shows counted, and a closing the test triggers.</summary>
internal abstract class FakeFullScreenAd(string unitId)
{
    public string UnitId { get; } = unitId;
    public bool Showable { get; set; } = true;
    public int Shows { get; protected set; }
    public bool Destroyed { get; private set; }

    public event Action? OnAdFullScreenContentClosed;

    public string ResponseInfo => "fake " + UnitId;

    public bool CanShowAd() => Showable && !Destroyed;

    public void Destroy() => Destroyed = true;

    public void Close() => OnAdFullScreenContentClosed?.Invoke();
}
