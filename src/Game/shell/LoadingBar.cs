using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The progress bar that both loading components run: two timed halves with an interstitial at
/// the half-way point. What happens when it is full is the subclass's.
/// </summary>
public abstract class LoadingBar : Component
{
    public UiImage fillBar = null!;
    public UiImage loading = null!;
    public UiImage loadingAd = null!;

    /// <summary>Whether the big banner is asked for while online.</summary>
    protected abstract bool ShowsBigBanner { get; }

    /// <summary>Runs when the bar is full.</summary>
    protected abstract void Finished();

    protected override void Start()
    {
        World.Camera.Aspect = Camera.PictureAspect;
        if (World.Services.Network.IsOnline)
        {
            loadingAd.Enabled = true;
            loading.Enabled = false;
            if (ShowsBigBanner) KelpAdHandler.showMREC();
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
        World.Tweens.FillAmount(fillBar, 1f, 2f).SetEase(Ease.Linear).OnComplete(Finished);
}
