using System.Runtime.CompilerServices;

namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// The ad overlays of one world, shared by both simulated networks: one screen canvas for the
/// banners and at most one full-screen ad. Everything is kept across scene loads and drawn
/// above the game (sort orders from 1000 up). A full-screen ad covers the whole screen, the
/// banners beside the view too: they are away while it is up (their room stays kept).
/// </summary>
internal sealed class AdScreen
{
    public const int BannerSortOrder = 1000;
    public const int FullScreenSortOrder = 1010;

    private static readonly ConditionalWeakTable<World, AdScreen> Screens = new();

    private readonly World world;
    private Canvas? banners;
    private FullScreenAdOverlay? fullScreen;
    private int nextMessage;

    private AdScreen(World world) => this.world = world;

    public static AdScreen Of(World world) => Screens.GetValue(world, static w => new AdScreen(w));

    public bool FullScreenUp => fullScreen is { IsDestroyed: false };

    public string NextMessage() => HouseAds.Messages[nextMessage++ % HouseAds.Messages.Length];

    public Transform BannerLayer
    {
        get
        {
            if (banners is { IsDestroyed: false }) return banners.Transform;
            var root = world.CreateObject("AdBanners");
            world.DontDestroyOnLoad(root);
            banners = root.AddComponent(new Canvas { SortOrder = BannerSortOrder, BesideView = true });
            root.SetActive(!FullScreenUp);
            return banners.Transform;
        }
    }

    /// <summary>Puts the overlay up, unless another full-screen ad is up already (then null).</summary>
    public FullScreenAdOverlay? OpenFullScreen(FullScreenAdOverlay overlay)
    {
        if (FullScreenUp) return null;
        var root = world.CreateObject("AdFullScreen");
        world.DontDestroyOnLoad(root);
        root.AddComponent(new Canvas { SortOrder = FullScreenSortOrder });
        if (banners is { IsDestroyed: false }) banners.GameObject.SetActive(false);
        return fullScreen = root.AddComponent(overlay);
    }

    /// <summary>The game's own cover over everything (the sleepy snowman) puts the banners away too, or lets them back; their room stays kept.</summary>
    public void BannersAway(bool away)
    {
        if (banners is { IsDestroyed: false }) banners.GameObject.SetActive(!away && !FullScreenUp);
    }

    /// <summary>The full-screen ad is going: the banners come back.</summary>
    public void FullScreenClosing()
    {
        if (banners is { IsDestroyed: false }) banners.GameObject.SetActive(true);
    }

    /// <summary>
    /// Where a banner of this size sits for a position, in screen-canvas units. A strip at the
    /// top or bottom stands just past that edge of the frame, in a band of its own beside the
    /// picture, so it never hides a scene's edge; the medium rectangle, which the loading screen
    /// leaves room for, stays on the picture.
    /// </summary>
    public static (Vector3 Centre, Vector2 Size) Place(AdSize size, AdPosition position)
    {
        var w = size.FullWidth ? Canvas.ReferenceWidth : size.Width;
        var h = size.Height;
        var right = (Canvas.ReferenceWidth - w) / 2f;
        var top = size == AdSize.MediumRectangle ? (Canvas.ReferenceHeight - h) / 2f : (Canvas.ReferenceHeight + h) / 2f;
        var centre = position switch
        {
            AdPosition.Top => new Vector3(0, top, 0),
            AdPosition.Bottom => new Vector3(0, -top, 0),
            AdPosition.TopLeft => new Vector3(-right, top, 0),
            AdPosition.TopRight => new Vector3(right, top, 0),
            AdPosition.BottomLeft => new Vector3(-right, -top, 0),
            AdPosition.BottomRight => new Vector3(right, -top, 0),
            _ => Vector3.Zero,
        };
        return (centre, new Vector2(w, h));
    }
}
