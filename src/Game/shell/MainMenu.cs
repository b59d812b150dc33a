/*
 * Runs the menu as a small set of states held in `check` and in which objects are active. Start
 * prepares the camera and ads, and Update watches for Escape. The exit box and the policy view
 * each hide the play and privacy buttons and clear `check`, and their closing methods, Noo and
 * CloseBtn, put these back. Starting play clears `check` too, then changes scene after a short
 * delay.
 */
using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Scene 0: initialises ads and analytics once per process, shows the banner and offers play,
/// rate, the privacy policy and, on Escape, the exit box.
/// </summary>
public sealed class MainMenu : Component
{
    public GameObject box = null!;
    /// <summary>
    /// True while Escape may open the exit box; false while the box or the policy is up, and once
    /// play is pressed.
    /// </summary>
    public bool check = true;
    public GameObject play = null!;
    public GameObject rate = null!;
    public GameObject Yes = null!;
    public GameObject No = null!;
    public GameObject Policy = null!;
    public GameObject CloseBtns = null!;
    public GameObject txt = null!;
    public GameObject Privacybtn = null!;

    protected override void Start()
    {
        World.Camera.Aspect = Camera.PictureAspect;
        KelpAdHandler.initializeSDK(true);
        // Asked for by name a second later, so the banner request comes after the SDK call above.
        Invoke(nameof(ShowBaner), 1f);
    }

    private void ShowBaner() => KelpAdHandler.showBanner();

    protected override void Update()
    {
        if (World.EscapeReleased && check)
        {
            check = false;
            box.SetActive(true);
            play.SetActive(false);
            // Only the button is switched off, so `rate` itself stays active; it must carry a
            // Button, whereas SetAnimators tolerates a missing Animator.
            rate.GetComponent<Button>()!.Enabled = false;
            SetAnimators(false);
            Privacybtn.SetActive(false);
        }
        // Landscape is the only orientation on the desktop.
    }

    private void SetAnimators(bool on)
    {
        var r = rate.GetComponent<Animator>();
        if (r != null) r.Enabled = on;
        var p = play.GetComponent<Animator>();
        if (p != null) p.Enabled = on;
    }

    public void loadscene()
    {
        // Both buttons are locked before the 1.5-second wait, so a second press cannot queue
        // another scene load.
        play.GetComponent<Button>()!.Interactable = false;
        rate.GetComponent<Button>()!.Interactable = false;
        Analytics.LogLevelStart(SceneNames.MainMenu);
        World.Log.Info("loadscene");
        Privacybtn.SetActive(false);
        check = false;
        GameManager.Instance.SceneNum = 1;
        Invoke(nameof(CallingSCene), 1.5f);
    }

    private void CallingSCene() => World.LoadScene(SceneNames.SelectionIndex);

    public void rate_us()
    {
        World.Log.Info("rate");
        SafeLinks.Open(World, StoreListing.Url);
    }

    public void Noo()
    {
        box.SetActive(false);
        World.Log.Info("no");
        check = true;
        play.SetActive(true);
        rate.GetComponent<Button>()!.Enabled = true;
        SetAnimators(true);
        Privacybtn.SetActive(true);
    }

    public void Yess()
    {
        World.Log.Info("yes");
        World.Services.Application.Quit();
    }

    public void PrivacyPolicy()
    {
        Policy.SetActive(true);
        CloseBtns.SetActive(true);
        check = false;
        play.SetActive(false);
        rate.GetComponent<Button>()!.Enabled = false;
        Privacybtn.SetActive(false);
    }

    public void CloseBtn()
    {
        Policy.SetActive(false);
        CloseBtns.SetActive(false);
        play.SetActive(true);
        var r = rate.GetComponent<Animator>();
        if (r != null) r.Enabled = true;
        rate.GetComponent<Button>()!.Enabled = true;
        Privacybtn.SetActive(true);
        check = true;
    }
}
