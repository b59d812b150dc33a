using SnowyKitchen.Game.Shell;
using static SnowyKitchen.Game.Scenes.SceneKit;
using static SnowyKitchen.Game.Scenes.UiKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 0: the title screen, holding the ad manager and the music that live for the whole game.</summary>
public static class MainMenuSceneBuilder
{
    private const string PrivacyText =
        "Snowy Kitchen keeps everything on this computer.\n" +
        "No personal data is collected or sent anywhere.\n" +
        "Play statistics stay in a local file in the game's data folder.\n" +
        "The adverts are Snowy Kitchen's own pictures, not from other companies.";

    public static void Build(World w)
    {
        AdObjects.Build(w);
        var music = w.CreateObject("BgSound");
        music.AddComponent(new AudioSource { Clip = "music", Loop = true, Volume = 0.35f, PlayOnAwake = true, Music = true });
        music.AddComponent(new BgSoundController());
        // The promotion table is empty here: it comes from promo.json in the data folder, if there is one.
        w.CreateObject("cpManager").AddComponent(new cpManager());

        Prop(w, "MenuBackground", "menu_bg", 0, 0, -100);
        var snowman = Prop(w, "SnowmanChef", "menu_snowman_chef", -3.6f, -0.55f, 5);
        snowman.AddComponent(Clips.Sway(0.06f, 2.4f));
        var ginger = Prop(w, "Gingerbread", "menu_gingerbread", 3.6f, -1.0f, 5);
        ginger.AddComponent(Clips.Sway(0.1f, 1.6f));
        foreach (var (x, y) in new[] { (-1.5f, 2.2f), (1.2f, 1.6f), (0.3f, 2.5f) })
        {
            var star = Prop(w, "Twinkle", "sparkle", x, y, -50, scale: 0.8f);
            star.AddComponent(new BlinkEffect());
        }

        var menu = new MainMenu();
        var canvasGo = w.CreateObject("Canvas");
        canvasGo.AddComponent(new Canvas());

        var banner = Image(w, canvasGo, "TitleBanner", "menu_title_banner", 0, 235, 600, 140);
        var title = w.CreateObject("Title", banner.Transform);
        title.Transform.LocalPosition = new Vector3(0, 3, 0);
        title.AddComponent(new UiText { Text = "Snowy Kitchen", FontSize = 62, Size = new Vector2(380, 60), Color = Palette.Snow, Outline = 4 });

        var play = ImageButton(w, canvasGo, "Play", "ui_btn_play", 0, -130, 180, menu.loadscene);
        play.GameObject.AddComponent(Clips.Pulse("idle", 1.2f, 1.06f));
        var rate = ImageButton(w, canvasGo, "Rate", "ui_btn_rate", 180, -160, 130, menu.rate_us);
        rate.GameObject.AddComponent(Clips.Pulse("idle", 1.6f, 1.08f));
        var privacyButton = ImageButton(w, canvasGo, "PrivacyBtn", "ui_btn_privacy", -450, -285, 90, menu.PrivacyPolicy);
        for (var i = 0; i < PromoSlots.Length; i++) PromoSlot(w, canvasGo, i, PromoSlots[i]);
        GrownUpsCorner corner = null!;
        ImageButton(w, canvasGo, "GrownUpsBtn", "ui_btn_grownups", 450, -285, 90, () => corner.Ask());

        // The exit box: a dimmed screen with a panel asking whether to leave.
        var box = w.CreateObject("ExitBox", canvasGo.Transform);
        Image(w, box, "ExitDim", "ui_dim", 0, 0, 1020, 680);
        Image(w, box, "ExitPanel", "ui_panel", 0, 0, 600, 420);
        Label(w, box, "ExitQuestion", "Leave the kitchen?", 0, 90, 56, 560, Palette.Ink);
        var yes = ImageButton(w, box, "Yes", "ui_btn_yes", -120, -80, 160, menu.Yess);
        yes.GameObject.GetComponent<UiImage>()!.Size = new Vector2(160, 90);
        var no = ImageButton(w, box, "No", "ui_btn_no", 120, -80, 160, menu.Noo);
        no.GameObject.GetComponent<UiImage>()!.Size = new Vector2(160, 90);
        box.SetActive(false);

        // The privacy policy panel and its close button.
        var policy = w.CreateObject("PrivacyPanel", canvasGo.Transform);
        Image(w, policy, "PrivacyDim", "ui_dim", 0, 0, 1020, 680);
        Image(w, policy, "PrivacyBoard", "ui_panel", 0, 0, 760, 520);
        Label(w, policy, "PrivacyTitle", "Privacy", 0, 175, 54, 560, Palette.Ink);
        var body = Label(w, policy, "PrivacyText", PrivacyText, 0, 5, 23, 600, Palette.Ink);
        body.Size = new Vector2(640, 300);
        policy.SetActive(false);
        var close = ImageButton(w, canvasGo, "CloseBtn", "ui_btn_close", 340, 225, 90, menu.CloseBtn);
        close.GameObject.SetActive(false);

        menu.box = box;
        menu.play = play.GameObject;
        menu.rate = rate.GameObject;
        menu.Yes = yes.GameObject;
        menu.No = no.GameObject;
        menu.Policy = policy;
        menu.CloseBtns = close.GameObject;
        menu.txt = title;
        menu.Privacybtn = privacyButton.GameObject;
        w.CreateObject("MenuController").AddComponent(menu);
        // After the menu, so that Escape closing the corner does not also open the exit box.
        corner = GrownUpsCornerPanel.Build(w, menu, DecorationPanel.OfferNames);
    }

    /// <summary>Where the promotion slots sit, under the play button; slot i shows entry i of the table.</summary>
    private static readonly float[] PromoSlots = [-120, 0, 120];

    /// <summary>A promotion slot: hidden until its picture is known, then a framed picture that opens the entry's link.</summary>
    private static void PromoSlot(World w, GameObject canvas, int entry, float x)
    {
        var slot = new LoadCp { CpID = entry };
        var go = w.CreateObject("CpSlot" + (entry + 1), canvas.Transform);
        go.Transform.LocalPosition = new Vector3(x, -282, 0);
        slot.YourRawImage = go.AddComponent(new RawImage { Size = new Vector2(84, 84) });
        go.AddComponent(new Button { Interactable = false }).AddListener(slot.OpenLink);
        var frame = w.CreateObject("CpFrame" + (entry + 1), go.Transform);
        frame.AddComponent(new UiImage { Sprite = "promo_frame", Size = new Vector2(104, 104), RaycastTarget = false });
        frame.SetActive(false);
        go.AddComponent(slot);
    }
}
