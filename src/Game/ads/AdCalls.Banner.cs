namespace SnowyKitchen.Game.Ads;

/// <summary>Banners: one strip (or two) and the big banner that waits hidden for the loading screen.</summary>
public sealed partial class AdCalls
{
    public IBannerView? bannerView1;
    public IBannerView? bannerView2;
    public IBannerView? BigBannerView;
    public string Primary_Banner_Android1 = "";
    public string Primary_Banner_Android2 = "";
    public string Primary_Big_Banner_Android = "";
    public AdSizes _bannerType;
    public AdPosition _bannerPosition1 = AdPosition.Top;
    public AdPosition _bannerPosition2 = AdPosition.Bottom;
    public bool TwoBanners;
    public bool isBigBannerLoaded;

    private AdSize BannerSize => _bannerType == AdSizes.Banner ? AdSize.Banner : AdSize.SmartBanner;

    /// <summary>
    /// The strips' room beside the view is kept from the first frame on, in every scene, loaded
    /// or not: a banner that arrives a moment into a scene, or a scene without one, would
    /// otherwise shrink or grow the whole picture under the child's finger.
    /// </summary>
    private void KeepBannerRoom()
    {
        if (RemoveAds) return;
        var room = World.CreateObject("BannerRoom");
        World.DontDestroyOnLoad(room);
        var canvas = room.AddComponent(new Canvas { BesideView = true });
        foreach (var position in TwoBanners ? [_bannerPosition1, _bannerPosition2] : new[] { _bannerPosition1 })
        {
            if (position is AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight) canvas.KeepAbove = BannerSize.Height;
            else if (position is AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight) canvas.KeepBelow = BannerSize.Height;
        }
    }

    /// <summary>
    /// A new view replaces the previous one, which is destroyed: otherwise every banner request
    /// (each main-menu start) would leave one more strip on screen that nothing can remove.
    /// </summary>
    public void RequestBanner1()
    {
        Info("Banner Ad 1 Req");
        bannerView1?.Destroy();
        bannerView1 = PrimaryClient.CreateBannerView(Primary_Banner_Android1, BannerSize, _bannerPosition1);
        bannerView1.LoadAd(new AdRequestBuilder().Build());
    }

    public void RequestBanner2()
    {
        Info("Banner Ad 2 Req");
        bannerView2?.Destroy();
        bannerView2 = PrimaryClient.CreateBannerView(Primary_Banner_Android2, BannerSize, _bannerPosition2);
        bannerView2.LoadAd(new AdRequestBuilder().Build());
    }

    public void ShowBanner()
    {
        RequestBanner1();
        if (TwoBanners) RequestBanner2();
    }

    public void RemoveBanner()
    {
        try
        {
            bannerView1?.Destroy();
            bannerView1 = null;
            bannerView2?.Destroy();
            bannerView2 = null;
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
        }
    }

    public void RequestBigBanner()
    {
        Info("Big Banner Ad Req");
        BigBannerView = PrimaryClient.CreateBannerView(Primary_Big_Banner_Android, AdSize.MediumRectangle, AdPosition.BottomLeft);
        BigBannerView.OnBannerAdLoaded += BigBannerAdLoaded;
        BigBannerView.LoadAd(new AdRequestBuilder().Build());
    }

    /// <summary>The big banner waits hidden until a loading screen asks for it.</summary>
    public void BigBannerAdLoaded()
    {
        Info("Big Banner Ad Loaded");
        BigBannerView?.Hide();
        isBigBannerLoaded = true;
    }

    public void showBigBanner()
    {
        if (RemoveAds || !isBigBannerLoaded) return;
        BigBannerView?.Show();
    }

    public void hideBigBanner()
    {
        if (RemoveAds || !isBigBannerLoaded) return;
        BigBannerView?.Hide();
    }
}
