using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Scene 19: fills the bar in two timed halves, asks for an interstitial half-way, keeps the big
/// banner up while online, then opens the scene stored in <see cref="GameManager.SceneNum"/>.
/// </summary>
public sealed class LoadingScene : Component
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
            KelpAdHandler.showMREC();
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

    public void ComplateLoading()
    {
        World.Tweens.FillAmount(fillBar, 1f, 2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            KelpAdHandler.hideMREC();
            World.LoadScene(GameManager.Instance.SceneNum);
        });
    }
}
