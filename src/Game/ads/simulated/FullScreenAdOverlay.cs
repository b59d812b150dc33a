using SnowyKitchen.Game.Scenes;

namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// A full-screen house ad over a dimmed screen. While it is up, game time stops and presses
/// reach only this overlay (so Escape and the scene behind it are ignored); closing it gives
/// both back before the network hears of it. Its countdown runs in real time. An interstitial
/// shows its close button when the countdown has run out; a rewarded ad can be skipped until
/// then, and rewards when it runs out.
/// </summary>
public sealed class FullScreenAdOverlay : Component
{
    private const float Epsilon = 1e-4f;

    public FullScreenAdKind Kind;
    public float Countdown = 3f;
    public string Message = "";
    public bool TestAd;

    /// <summary>A rewarded ad's countdown ran out: the reward is earned.</summary>
    public Action? Earned;

    /// <summary>The player closed it; true when the countdown had run out, false when skipped.</summary>
    public Action<bool>? Closed;

    public Action? Clicked;

    private Canvas canvas = null!;
    private float left;
    private int secondsShown = -1;
    private bool closed;
    private UiText countdownText = null!;

    public bool CountdownDone { get; private set; }
    public GameObject CloseButton { get; private set; } = null!;
    public GameObject? SkipButton { get; private set; }

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? GameObject.AddComponent(new Canvas { SortOrder = AdScreen.FullScreenSortOrder });
        World.Modals.Push(canvas, pauses: true);
        left = Countdown;
        Build();
        ShowSeconds();
    }

    private void Build()
    {
        var w = World;
        var t = Transform;
        // Past the frame, so that the dimming's rounded corners are cut off with the view.
        HouseAdArt.Panel(w, "AdDim", t, Vector3.Zero, new Vector2(Canvas.ReferenceWidth + 80, Canvas.ReferenceHeight + 80), HouseAds.Night);
        var card = HouseAdArt.Card(w, "AdCard", t, new Vector3(0, 20, 0), new Vector2(680, 440), HouseAdArt.FullScreenCard, Message, TestAd);
        card.AddComponent(new Button()).AddListener(() => Clicked?.Invoke());
        countdownText = HouseAdArt.Label(w, "AdCountdown", t, new Vector3(0, -265, 0), new Vector2(600, 60), "", 38, Palette.Snow, 2);

        CloseButton = HouseAdArt.Picture(w, "AdClose", t, new Vector3(440, 270, 0), new Vector2(100, 100), "ui_btn_close");
        CloseButton.AddComponent(new Button()).AddListener(() => Close(true));
        CloseButton.GetComponent<Button>()!.IdlePulse = true;
        CloseButton.SetActive(false);
        if (Kind == FullScreenAdKind.Rewarded)
            SkipButton = LabelledButton("AdSkip", new Vector3(390, -265, 0), new Vector2(200, 86), "ad_btn_skip", "Skip", 40, () => Close(false));
    }

    private GameObject LabelledButton(string name, Vector3 at, Vector2 size, string sprite, string label, float fontSize, Action onClick)
    {
        var go = HouseAdArt.Picture(World, name, Transform, at, size, sprite);
        go.AddComponent(new Button()).AddListener(onClick);
        // Raised a little, onto the button's face above its edge.
        HouseAdArt.Label(World, name + "Label", go.Transform, new Vector3(0, 3, 0), size, label, fontSize, Palette.Snow, 3);
        return go;
    }

    protected override void Update()
    {
        if (CountdownDone || closed) return;
        left -= World.UnscaledDeltaTime;
        if (left > Epsilon)
        {
            ShowSeconds();
            return;
        }
        CountdownDone = true;
        countdownText.Text = Kind == FullScreenAdKind.Rewarded ? "Reward earned!" : "";
        SkipButton?.SetActive(false);
        CloseButton.SetActive(true);
        if (Kind == FullScreenAdKind.Rewarded) Earned?.Invoke();
    }

    // The text changes once a second, so the string is made once a second.
    private void ShowSeconds()
    {
        var seconds = Math.Max(1, (int)MathF.Ceiling(left - Epsilon));
        if (seconds == secondsShown) return;
        secondsShown = seconds;
        countdownText.Text = (Kind == FullScreenAdKind.Rewarded ? "Reward in " : "Close in ") + seconds;
    }

    public void Close(bool completed)
    {
        if (closed) return;
        closed = true;
        GiveBack();
        World.Destroy(GameObject);
        Closed?.Invoke(completed);
    }

    protected override void OnDestroy()
    {
        if (closed) return;
        closed = true;
        GiveBack();
    }

    private void GiveBack()
    {
        World.Modals.Remove(canvas);
        AdScreen.Of(World).FullScreenClosing();
    }
}
