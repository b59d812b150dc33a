namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The grown-ups' corner, opened from the main menu behind the parental gate: the music and
/// effects volumes, all sound (M), full screen (F11), the grown-up check before outside links,
/// the play-time limit, opening the album's folder, and forgetting the stickers and unlocks
/// after a second question (then, as a question of its own, emptying the album). Every change is applied at
/// once and kept; the corner shows what the keys changed too, since both go through
/// <see cref="PlayerSettings"/>. The gate always stands in front of it, whatever its own switch
/// says, because the corner can forget what a child has earned.
/// </summary>
public sealed class GrownUpsCorner : Component
{
    public const string OnSprite = "corner_toggle_on";
    public const string OffSprite = "corner_toggle_off";
    public const string ChoiceSprite = "corner_choice";
    public const string ChoiceLitSprite = "corner_choice_lit";

    public MainMenu Menu = null!;
    /// <summary>The corner's own canvas, inactive until it opens.</summary>
    public Canvas Panel = null!;
    public UiImage MusicFill = null!;
    public UiImage EffectsFill = null!;
    public UiImage SoundSwitch = null!;
    public UiImage FullScreenSwitch = null!;
    public UiImage GateSwitch = null!;
    public GameObject Confirm = null!;
    /// <summary>The play-time choices, in the order of <see cref="PlayTime.Choices"/>.</summary>
    public UiImage[] PlayChoices = [];
    /// <summary>Asked after the forget question when the album holds pictures.</summary>
    public GameObject AlbumConfirm = null!;
    public UiText AlbumCount = null!;
    public GameObject ForgetButton = null!;
    /// <summary>Says that the forgetting is done, in the forget button's place.</summary>
    public GameObject Note = null!;
    public UiText NoteText = null!;
    /// <summary>The unlocks' preference keys (the video offers of the serving tables).</summary>
    public string[] UnlockKeys = [];

    private bool gateOn;
    private bool forgotStickers;
    private bool emptiedAlbum;
    // What the corner keeps, which a run with a limit of its own (the command line's) does not follow.
    private int playLimit;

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
        AlbumConfirm.SetActive(false);
        ForgetButton.SetActive(true);
        Note.SetActive(false);
        forgotStickers = emptiedAlbum = false;
        playLimit = PlayTime.Kept(World);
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

    public void CancelForget()
    {
        Confirm.SetActive(false);
        AskEmptyAlbum();
    }

    public void Forget()
    {
        Stickers.ForgetAll(World.Services.Preferences, UnlockKeys);
        Confirm.SetActive(false);
        forgotStickers = true;
        ShowForgotten();
        World.Log.Info("grown-ups' corner: stickers and unlocks forgotten");
        AskEmptyAlbum();
    }

    /// <summary>The pictures are the child's own work, so they go only on a question of their own.</summary>
    private void AskEmptyAlbum()
    {
        var pictures = AlbumFolder.Of(World.Services)?.Pages().Count ?? 0;
        if (pictures == 0) return;
        AlbumCount.Text = pictures == 1 ? "Its one picture goes for good." : $"Its {pictures} pictures go for good.";
        AlbumConfirm.SetActive(true);
    }

    public void KeepAlbum() => AlbumConfirm.SetActive(false);

    public void EmptyAlbum()
    {
        AlbumConfirm.SetActive(false);
        if (AlbumFolder.Of(World.Services) is not { } album) return;
        album.Empty();
        emptiedAlbum = true;
        ShowForgotten();
    }

    private void ShowForgotten()
    {
        ForgetButton.SetActive(false);
        Note.SetActive(true);
        NoteText.Text = forgotStickers && emptiedAlbum ? "Forgotten; the album is empty." : forgotStickers ? "Stickers and unlocks are forgotten." : "The album is empty.";
    }

    /// <summary>The album's folder in the desktop's file browser, made first if no dish has been kept yet.</summary>
    public void OpenAlbumFolder()
    {
        if (AlbumFolder.Of(World.Services) is not { } album)
        {
            World.Log.Info("grown-ups' corner: this game keeps no album on disk");
            return;
        }
        try
        {
            Directory.CreateDirectory(album.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"grown-ups' corner: the album folder {album.Path} cannot be made ({e.Message})");
            return;
        }
        World.Log.Info(World.Services.Urls.OpenFolder(album.Path) ? $"grown-ups' corner: album folder {album.Path} opened" : $"grown-ups' corner: album folder {album.Path} could not be opened");
    }

    public void SetPlayLimit(int minutes)
    {
        PlayTime.SetLimit(World, minutes);
        playLimit = PlayTime.Kept(World);
        Show();
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        // Escape steps back: out of the question first, then out of the corner.
        if (World.Input.EscapeReleased && World.ModalCanvas == Panel)
        {
            if (AlbumConfirm.ActiveSelf) KeepAlbum();
            else if (Confirm.ActiveSelf) CancelForget();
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
        for (var i = 0; i < PlayChoices.Length; i++) PlayChoices[i].Sprite = PlayTime.Choices[i] == playLimit ? ChoiceLitSprite : ChoiceSprite;
    }

    // A scene load takes the corner with it; the game gets its input back.
    protected override void OnDestroy() => World.Modals.Remove(Panel);
}
