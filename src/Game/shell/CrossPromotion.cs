namespace SnowyKitchen.Game.Shell;

/// <summary>Brings up a promotion object on request (bound to a button in the scene data).</summary>
public sealed class CrossPromotion : Component
{
    public GameObject[] AdsArray = [];

    public void CallCrossPromoAd()
    {
        if (AdsArray.Length > 0) AdsArray[0].SetActive(true);
    }
}
