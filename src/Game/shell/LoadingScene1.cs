using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>The loading bar as an overlay inside a scene: the same two halves, then it hides itself.</summary>
public sealed class LoadingScene1 : Component
{
    public UiImage fillBar = null!;
    public UiImage loading = null!;
    public UiImage loadingAd = null!;
    public static int sceneInd;

    protected override void Start()
    {
        World.Camera.Aspect = 1.5f;
        if (World.Services.Network.IsOnline)
        {
            loadingAd.Enabled = true;
            loading.Enabled = false;
        }
        FillBarFilling();
    }

    public void FillBarFilling()
    {
        fillBar.FillAmount = 0f;
        World.Tweens.FillAmount(fillBar, 0.5f, 2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            ComplateLoading();
            KelpAdHandler.showSuccessInterstitial();
        });
    }

    public void ComplateLoading() =>
        World.Tweens.FillAmount(fillBar, 1f, 2f).SetEase(Ease.Linear).OnComplete(() => GameObject.SetActive(false));
}
