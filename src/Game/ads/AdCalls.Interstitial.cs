/*
 * Keeps up to three primary interstitials ready in numbered slots and shows the first that can be
 * shown. RequestInterstitial fills a slot, and closing the ad requests the same slot again, so a
 * shown unit refills itself. When no slot is ready, showInterstitial turns to the fallback
 * placement and requests all three slots anew.
 */
namespace SnowyKitchen.Game.Ads;

/// <summary>Interstitials: three primary units in a fixed priority, then the fallback network's placement.</summary>
public sealed partial class AdCalls
{
    public IInterstitialAd? interstitial1;
    public IInterstitialAd? interstitial2;
    public IInterstitialAd? interstitial3;
    public string myIntPlacementId = "Interstitial_Android";
    public string Primary_Interstitial_Android = "";
    public string Primary_Interstitial2_Android = "";
    public string Primary_Interstitial3_Android = "";

    public void RequestInterstitial1() => RequestInterstitial(1);
    public void RequestInterstitial2() => RequestInterstitial(2);
    public void RequestInterstitial3() => RequestInterstitial(3);

    /// <summary>
    /// The slot is emptied before the load starts, so Ready returns false for it until the callback
    /// stores the new ad. After a failed load it stays null until another request, such as the one
    /// showInterstitial makes when nothing is ready. The unit id is read at this call, so the id
    /// fields must be set beforehand.
    /// </summary>
    private void RequestInterstitial(int n)
    {
        var old = Interstitial(n);
        if (old != null)
        {
            old.Destroy();
            SetInterstitial(n, null);
        }
        Info($"Loading the interstitial ad{n}.");
        PrimaryClient.LoadInterstitial(InterstitialUnit(n), new AdRequestBuilder().Build(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                World.Log.Error($"interstitial ad{n} failed to load an ad with error : {error}");
                return;
            }
            Info($"Interstitial ad{n} loaded with response : {ad.ResponseInfo}");
            SetInterstitial(n, ad);
            // The handler keeps its own n: closing the ad of slot 2 calls RequestInterstitial(2),
            // which destroys that closed ad, still held in the slot, before loading the next.
            ad.OnAdFullScreenContentClosed += () =>
            {
                Info($"Interstitial ad{n} full screen content closed.");
                RequestInterstitial(n);
            };
        });
    }

    /// <summary>
    /// Any number other than 1 or 2 means the third slot. The setter and the unit lookup below
    /// follow the same mapping and must change together with this one.
    /// </summary>
    private IInterstitialAd? Interstitial(int n) => n switch
    {
        1 => interstitial1,
        2 => interstitial2,
        _ => interstitial3,
    };

    private void SetInterstitial(int n, IInterstitialAd? ad)
    {
        switch (n)
        {
            case 1: interstitial1 = ad; break;
            case 2: interstitial2 = ad; break;
            default: interstitial3 = ad; break;
        }
    }

    private string InterstitialUnit(int n) => n switch
    {
        1 => Primary_Interstitial_Android,
        2 => Primary_Interstitial2_Android,
        _ => Primary_Interstitial3_Android,
    };

    private static bool Ready(IInterstitialAd? ad) => ad != null && ad.CanShowAd();

    /// <summary>A fixed priority, not a rotation: unit 1 whenever it is ready, then 2, then 3, then the fallback.</summary>
    public void showInterstitial()
    {
        try
        {
            if (RemoveAds) return;
            // With slot 1 empty and slots 2 and 3 both ready, slot 2 is shown and slot 3 keeps its
            // ad for a later call.
            var ready = Ready(interstitial1) ? interstitial1
                : Ready(interstitial2) ? interstitial2
                : Ready(interstitial3) ? interstitial3
                : null;
            if (ready != null)
            {
                ready.Show();
                // Leaving here keeps the requests below from destroying the ad just shown, along
                // with the others still waiting in their slots.
                return;
            }
            if (FallbackClient.IsInitialized)
            {
                FallbackClient.Show(myIntPlacementId, this);
            }
            else
            {
                Info("No Interstital was Loaded");
                loadFallbackInterstitial();
            }
            RequestInterstitial1();
            RequestInterstitial2();
            RequestInterstitial3();
            Info("Primary interstitials were not loaded; requesting all three again");
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
        }
    }

    public void loadFallbackInterstitial() => FallbackClient.Load(myIntPlacementId, this);

    /// <summary>
    /// Skips the primary slots entirely, and when the fallback network is not initialised it
    /// neither shows nor loads anything.
    /// </summary>
    public void showFallbackInterstitial()
    {
        try
        {
            if (RemoveAds) return;
            if (!FallbackClient.IsInitialized) return;
            Info($"Showing the fallback interstitial of game {FallbackIdAndroid}");
            FallbackClient.Show(myIntPlacementId, this);
        }
        catch (Exception e)
        {
            World.Log.Error(e.Message);
        }
    }
}
