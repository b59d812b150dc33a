namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Asks the player to rate the game: counts the starts of its scene across the process and, on
/// every N-th one, dims the screen, shows the panel and stops game time until "rate" or
/// "later". Never asks once rated, nor offline (the count goes on all the same). While the panel
/// is up it is the only thing that takes presses, so neither Escape nor a tap behind it can
/// leave the scene with the game still paused.
/// </summary>
public sealed class RateUsScript : Component
{
    public const string RatedKey = "IsWeRated";
    private const float FadeSeconds = 0.5f;

    /// <summary>The night blue the screen fades to, at half strength, behind the question.</summary>
    public static readonly Color Dim = Color.Hex("#101a38");

    public static RateUsScript? instance;

    /// <summary>Countdown shared by every instance for the whole process.</summary>
    public static int iterationCounter;

    public UiImage blackTexture = null!;
    public GameObject rateUsPopUp = null!;
    public bool isCounterBased;
    public int afterHowMuchIteration = 4;

    private Tween fadeIn;
    private bool stoppedTime;
    private Canvas? heldCanvas;

    /// <summary>The panel is up and the game paused by it.</summary>
    public bool IsShown => heldCanvas != null;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (!isCounterBased) return;
        if (iterationCounter == 1) ShowRateUsPopUp();
        iterationCounter--;
        if (iterationCounter <= 0) iterationCounter = afterHowMuchIteration;
    }

    public void ShowRateUsPopUp()
    {
        var services = World.Services;
        if (services.Preferences.GetInt(RatedKey) != 0 || !services.Network.IsOnline) return;
        blackTexture.RaycastTarget = true;
        // Real time: the fades must run whatever the time scale is.
        fadeIn = World.Tweens.UiColor(blackTexture, Dim.WithAlpha(0.5f), FadeSeconds).SetUnscaled().OnComplete(() =>
        {
            fadeIn = default;
            rateUsPopUp.SetActive(true);
            World.TimeScale = 0f;
            stoppedTime = true;
            HoldInput();
        });
    }

    public void rateUsButton()
    {
        World.TimeScale = 1f;
        stoppedTime = false;
        // The panel goes first, so the parental gate comes up over a game that has its input back.
        HideRateUs();
        // Rated only once the store page really opened: a gate closed, failed or a browser that
        // would not start leaves the question to be asked again.
        var preferences = World.Services.Preferences;
        SafeLinks.Open(World, StoreListing.Url, () => preferences.SetInt(RatedKey, 1));
    }

    public void WillRateUsLaterButton()
    {
        World.TimeScale = 1f;
        stoppedTime = false;
        HideRateUs();
    }

    public void HideRateUs()
    {
        fadeIn.Kill();
        fadeIn = default;
        blackTexture.RaycastTarget = false;
        World.Tweens.UiColor(blackTexture, Dim.WithAlpha(0f), FadeSeconds).SetUnscaled();
        rateUsPopUp.SetActive(false);
        GiveInputBack();
    }

    private void HoldInput()
    {
        var canvas = blackTexture.Canvas;
        if (canvas == null) return;
        heldCanvas = canvas;
        // Time stands still through the time scale, as the panel has always done it.
        World.Modals.Push(canvas, pauses: false);
    }

    private void GiveInputBack()
    {
        if (heldCanvas != null) World.Modals.Remove(heldCanvas);
        heldCanvas = null;
    }

    // Whatever takes the scene away while the panel is up must not leave the next scene frozen.
    protected override void OnDestroy()
    {
        if (stoppedTime && World.TimeScale == 0f) World.TimeScale = 1f;
        stoppedTime = false;
        GiveInputBack();
        if (instance == this) instance = null;
    }
}
