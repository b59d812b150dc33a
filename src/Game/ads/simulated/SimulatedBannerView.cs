/*
 * Loads one banner and keeps its strip as visible as the last Show or Hide call asked. LoadAd
 * passes a callback to the client, which runs it from its own Update once the format's latency is
 * over; the callback builds the strip and raises the loaded event. Show and Hide also work before
 * that answer, because they record the wish in a field that the callback applies.
 */
namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// A banner view of the simulated primary network: a house-ad strip (or, at the medium-rectangle
/// size, a card) that appears in its position once it has loaded, unless it was hidden first.
/// </summary>
public sealed class SimulatedBannerView : IBannerView
{
    private readonly SimulatedPrimaryAdClient client;
    private bool visible = true;

    internal SimulatedBannerView(SimulatedPrimaryAdClient client, string unitId, AdSize size, AdPosition position)
    {
        this.client = client;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public event Action? OnBannerAdLoaded;

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool Loaded { get; private set; }
    public bool Destroyed { get; private set; }

    /// <summary>What the player sees once loaded; null before.</summary>
    public GameObject? Strip { get; private set; }

    public bool IsOnScreen => Strip is { IsDestroyed: false } s && s.ActiveInHierarchy;

    public void LoadAd(AdRequest request)
    {
        if (Destroyed || Loaded) return;
        client.LoadBanner(this, error =>
        {
            // Destroy may be called during the latency; without this check a strip would appear
            // that Destroy could no longer remove.
            if (Destroyed) return;
            if (error != null)
            {
                // Loaded stays false here, so a later LoadAd call can try again.
                client.World.Log.Info($"Simulated primary ad network: banner {UnitId} did not load: {error}");
                return;
            }
            Loaded = true;
            Strip = Build();
            Strip.SetActive(visible);
            // Raised last, so a handler already finds Loaded true and Strip in place.
            OnBannerAdLoaded?.Invoke();
        });
    }

    private GameObject Build()
    {
        var w = client.World;
        var screen = client.Screen;
        var (centre, size) = AdScreen.Place(Size, Position);
        var test = SimulatedPrimaryAdClient.IsTestUnit(UnitId);
        return Size == AdSize.MediumRectangle
            ? HouseAdArt.Card(w, "AdBigBanner", screen.BannerLayer, centre, size, HouseAdArt.BigBannerCard, screen.NextMessage(), test)
            : HouseAdArt.Strip(w, "AdBanner", screen.BannerLayer, centre, size, screen.NextMessage(), test);
    }

    public void Show()
    {
        visible = true;
        if (Strip is { IsDestroyed: false } s) s.SetActive(true);
    }

    public void Hide()
    {
        visible = false;
        if (Strip is { IsDestroyed: false } s) s.SetActive(false);
    }

    public void Destroy()
    {
        // Stays set for good: a pending answer is then dropped and a later LoadAd returns at once.
        Destroyed = true;
        if (Strip is { IsDestroyed: false } s) client.World.Destroy(s);
        Strip = null;
    }
}
