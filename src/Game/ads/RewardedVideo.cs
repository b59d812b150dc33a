namespace SnowyKitchen.Game.Ads;

/// <summary>
/// A watch-a-video-to-unlock button laid over an item button that starts disabled. The reward
/// unlocks the item for good, stored as 1 under this object's name, so the same offer in every
/// recipe's serving table shares one unlock. With no ad to play, the no-internet picture shows
/// for a second. An offer with a pop-up asks first: its button opens the pop-up, whose "yes"
/// plays the video.
/// </summary>
public sealed class RewardedVideo : Component
{
    public Button myButton = null!;
    public Button OrignalButton = null!;
    public GameObject? VideoAdPopUp;
    public GameObject nointernet = null!;
    [Sprite] public string? videoIconSprite;
    public string placementId = "rewardedVideo";
    public bool adAvailable;
    public bool isAllowedtoShowAd;

    protected override void Start()
    {
        myButton = GetComponent<Button>()!;
        if (World.Services.Preferences.GetInt(Name) == 1)
        {
            myButton.Interactable = false;
            GameObject.SetActive(false);
            VideoAdPopUp?.SetActive(false);
            EnableAnimator();
            OrignalButton.Interactable = true;
            return;
        }
        myButton.AddListener(VideoAdPopUp != null ? ShowVideoAdPopUp : OnPressed);
    }

    private bool answered;

    public void OnPressed()
    {
        // Every press gets an answer: if no advert plays and none reports failing, say "no video" anyway.
        answered = false;
        Invoke(nameof(NoAnswer), 2f);
        // Without an ad manager there is nothing to play: the same as no ad being available.
        if (AdCalls.instance is not { IsDestroyed: false } ads)
        {
            unsucesfull();
            return;
        }
        ads.ShowRewardedAd(Sucess, unsucesfull);
    }

    private void NoAnswer()
    {
        if (!answered) unsucesfull();
    }

    public void Sucess()
    {
        answered = true;
        World.Log.Info("-----------------------------Video completed - Offer a reward to the player-----------------------");
        World.Log.Info("here" + Name);
        World.Services.Preferences.SetInt(Name, 1);
        myButton.Interactable = false;
        GameObject.SetActive(false);
        VideoAdPopUp?.SetActive(false);
        OrignalButton.Interactable = true;
        EnableAnimator();
        isAllowedtoShowAd = false;
    }

    public void unsucesfull()
    {
        answered = true;
        nointernet.SetActive(true);
        Invoke(nameof(turnoffimage), 1f);
    }

    public void turnoffimage() => nointernet.SetActive(false);

    public void ShowVideoAdPopUp()
    {
        VideoAdPopUp?.SetActive(true);
        World.Log.Info(Name);
    }

    public void OnNoButtonPressed()
    {
        isAllowedtoShowAd = false;
        VideoAdPopUp?.SetActive(false);
    }

    public void loadRewardedListener() { }

    public void onRewardedVideoCompleted() { }

    private void EnableAnimator()
    {
        var animator = OrignalButton.GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
    }
}
