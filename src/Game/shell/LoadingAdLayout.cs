namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Lays the loading screen out for the picture it shows: online, the big banner takes the
/// bottom-left corner, so the scenery turns round (the house and its door to the right) and the
/// bar and its words move right of the banner, where the child sees the bar fill. The screen's
/// first frame, drawn before the loading bar starts and switches the pictures, is already laid
/// out for the network as it is, so nothing jumps a frame later.
/// </summary>
public sealed class LoadingAdLayout : Component
{
    /// <summary>The picture shown when online; its being enabled is what says "online".</summary>
    public UiImage OnlineArt = null!;
    public UiImage OfflineArt = null!;
    public Transform Scenery = null!;
    public Transform Bar = null!;
    public Vector3 BarOffline;
    public Vector3 BarOnline;

    private bool? laidOutOnline;

    protected override void Awake()
    {
        if (!World.Services.Network.IsOnline) return;
        OnlineArt.Enabled = true;
        OfflineArt.Enabled = false;
        Update();
    }

    protected override void Update()
    {
        var online = OnlineArt.Enabled;
        if (online == laidOutOnline) return;
        laidOutOnline = online;
        Scenery.LocalScale = new Vector3(online ? -1f : 1f, 1f, 1f);
        Bar.LocalPosition = online ? BarOnline : BarOffline;
    }
}
