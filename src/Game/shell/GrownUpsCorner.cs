using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The grown-ups' corner, opened from the main menu behind the parental gate: the music and
/// effects volumes, all sound (M), full screen (F11), the grown-up check before outside links,
/// and forgetting the stickers and unlocks after a second question. Every change is applied at
/// once and kept; the corner shows what the keys changed too, since both go through
/// <see cref="PlayerSettings"/>. The gate always stands in front of it, whatever its own switch
/// says, because the corner can forget what a child has earned.
/// </summary>
public sealed class GrownUpsCorner : Component
{
    public const string OnSprite = "corner_toggle_on";
    public const string OffSprite = "corner_toggle_off";

    public MainMenu Menu = null!;
    /// <summary>The corner's own canvas, inactive until it opens.</summary>
    public Canvas Panel = null!;
    public UiImage MusicFill = null!;
    public UiImage EffectsFill = null!;
    public UiImage SoundSwitch = null!;
    public UiImage FullScreenSwitch = null!;
    public UiImage GateSwitch = null!;
    public GameObject Confirm = null!;
    public GameObject ForgetButton = null!;
    /// <summary>Says that the forgetting is done, in the forget button's place.</summary>
    public GameObject Note = null!;
    /// <summary>The unlocks' preference keys (the video offers of the serving tables).</summary>
    public string[] UnlockKeys = [];

    private bool gateOn;

    public bool IsOpen => Panel.GameObject.ActiveSelf;

    /// <summary>The menu's button: only from the idle menu, and only past the gate.</summary>
    public void Ask()
    {
        if (!Menu.check || IsOpen) return;
        ParentalGate.Ask(World, Open);
    }

    public void Open()
    {
        if (IsOpen) return;
        Panel.GameObject.SetActive(true);
        World.Modals.Push(Panel, pauses: false);
        Confirm.SetActive(false);
        ForgetButton.SetActive(true);
        Note.SetActive(false);
        gateOn = ParentalGateSetting.IsOn(World.Services);
        Show();
        World.Log.Info("grown-ups' corner opened");
    }

    public void Close()
    {
        if (!IsOpen) return;
        World.Modals.Remove(Panel);
        Panel.GameObject.SetActive(false);
        World.Log.Info("grown-ups' corner closed");
    }

    public void SetMusic(int level)
    {
        PlayerSettings.SetMusicLevel(World, level);
        Show();
    }

    public void SetEffects(int level)
    {
        PlayerSettings.SetEffectsLevel(World, level);
        Show();
    }

    public void ToggleSound()
    {
        PlayerSettings.ToggleSound(World);
        Show();
    }

    public void ToggleFullScreen()
    {
        PlayerSettings.ToggleFullScreen(World);
        Show();
    }

    public void ToggleGate()
    {
        if (ParentalGateSetting.Set(World.Services, !gateOn)) gateOn = !gateOn;
        Show();
    }

    public void AskForget() => Confirm.SetActive(true);

    public void CancelForget() => Confirm.SetActive(false);

    public void Forget()
    {
        Stickers.ForgetAll(World.Services.Preferences, UnlockKeys);
        Confirm.SetActive(false);
        ForgetButton.SetActive(false);
        Note.SetActive(true);
        World.Log.Info("grown-ups' corner: stickers and unlocks forgotten");
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        // Escape steps back: out of the question first, then out of the corner.
        if (World.Input.EscapeReleased && World.ModalCanvas == Panel)
        {
            if (Confirm.ActiveSelf) CancelForget();
            else Close();
            return;
        }
        Show(); // M and F11 may have changed something while the corner is open
    }

    private void Show()
    {
        var audio = World.Audio;
        MusicFill.FillAmount = PlayerSettings.MusicLevel(World) / (float)PlayerSettings.Levels;
        EffectsFill.FillAmount = PlayerSettings.EffectsLevel(World) / (float)PlayerSettings.Levels;
        SoundSwitch.Sprite = audio.Muted ? OffSprite : OnSprite;
        FullScreenSwitch.Sprite = World.Display.FullScreen ? OnSprite : OffSprite;
        GateSwitch.Sprite = gateOn ? OnSprite : OffSprite;
    }

    // A scene load takes the corner with it; the game gets its input back.
    protected override void OnDestroy() => World.Modals.Remove(Panel);
}
