using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Lays the loading screen out for the picture it shows: online, the big banner takes the
/// bottom-left corner, so the scenery turns round (the house and its door to the right) and the
/// bar and its words move right of the banner, where the child sees the bar fill.
/// </summary>
public sealed class LoadingAdLayout : Component
{
    /// <summary>The picture shown when online; its being enabled is what says "online".</summary>
    public UiImage OnlineArt = null!;
    public Transform Scenery = null!;
    public Transform Bar = null!;
    public Vector3 BarOffline;
    public Vector3 BarOnline;

    private bool? laidOutOnline;

    protected override void Update()
    {
        var online = OnlineArt.Enabled;
        if (online == laidOutOnline) return;
        laidOutOnline = online;
        Scenery.LocalScale = new Vector3(online ? -1f : 1f, 1f, 1f);
        Bar.LocalPosition = online ? BarOnline : BarOffline;
    }
}
