using SnowyKitchen.Game.Ads;
using SnowyKitchen.Game.Mechanics;
using static SnowyKitchen.Game.Scenes.SceneKit;
using static SnowyKitchen.Game.Scenes.UiKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// The serving table that ends every recipe: the dish stays in the kitchen, a category menu
/// slides in on the right, and the chosen plate, cutlery and sprinkles appear around the dish.
/// Inactive until the recipe's last step.
/// </summary>
public static class DecorationPanel
{
    /// <summary>
    /// These are also the object names that Build looks up again with Find, so a name changed here
    /// must be changed there too. The four arrays are read by the same category index and must keep
    /// the same order.
    /// </summary>
    private static readonly string[] Categories = ["Spoon", "Topings", "Plates"];
    private static readonly string[] CategorySprites = ["deco_menu_cutlery", "deco_menu_sprinkles", "deco_menu_plate"];
    private static readonly string[] GridNames = ["CutleryGrid", "SprinklesGrid", "PlateGrid"];
    private static readonly string[] ChoicePrefix = ["CutleryChoice", "SprinklesChoice", "PlateChoice"];
    // Four free choices and, last, the premium one that a video unlocks (never first: the first is the one the autoplayer picks).
    private static readonly float[] Slots = [188, 100, 12, -76, -164];
    /// <summary>
    /// Slots lie 88 apart, so a size of 80 leaves a gap of 8 between neighbours.
    /// </summary>
    private const float SlotSize = 80f;
    /// <summary>The offers' object names, which are also their preference keys: one per premium item, the same in every recipe.</summary>
    public static readonly string[] OfferNames = ["GoldCutleryVideo", "RainbowSprinklesVideo", "GoldPlateVideo"];

    public static GameObject Build(World w, float dishX = -0.13f, float dishY = -2.15f)
    {
        var deco = w.CreateObject("DecoScene");
        var panel = new DecorScene();

        // Around the dish, in the world: plate under it, plate top, cutlery beside, sprinkles over.
        var plate = Prop(w, "InstPlate", "deco_plate_1", dishX, -4.9f, 0, deco, scale: 1.3f);
        plate.SetActive(false);
        var plateTop = Prop(w, "InstPlate2", "deco_platetop_1", dishX + 0.01f, dishY - 0.03f, 2, deco, scale: 1.3f);
        plateTop.SetActive(false);
        var spoon = Prop(w, "InstSpoon", "deco_spoon_1", dishX - 2.45f, dishY + 0.3f, 6, deco);
        spoon.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
        spoon.SetActive(false);
        var fork = Prop(w, "InstFolk", "deco_fork_1", dishX + 2.45f, dishY + 0.3f, 6, deco);
        fork.Transform.LocalEulerAngles = new Vector3(0, 0, -12);
        fork.SetActive(false);
        var sprinkles = Prop(w, "InstSprinkles", "deco_sprinkles_1_a", dishX, dishY + 0.55f, 20, deco);
        sprinkles.SetActive(false);
        var sprinkles2 = Prop(w, "InstSprinkles2", "deco_sprinkles_1_a", dishX + 0.15f, dishY + 0.65f, 21, deco, scale: 0.85f);
        sprinkles2.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        sprinkles2.SetActive(false);
        var confetti = Prop(w, "FinalPars", null, 0, 0.8f, 0, deco);
        var celebration = confetti.AddComponent(new ParticleSystem
        {
            Texture = "confetti", StartColor = Palette.Red, StartColor2 = Palette.Gold, Burst = 80, Rate = 25,
            Loop = false, Duration = 3f, Speed = 6f, SpeedJitter = 0.5f, Direction = 90, Spread = 120, Gravity = 5f,
            Lifetime = 2f, StartSize = 0.25f, EndSize = 0.2f, EndAlpha = 0.2f, SpinSpeed = 360, EmitRadius = 1.5f, SortingOrder = 9500,
        });

        var canvas = w.CreateObject("DecoCanvas", deco.Transform);
        // The glove points at the panel's buttons, so it must draw over them.
        canvas.AddComponent(new Canvas { SortOrder = 10, UnderOverlay = true });

        var header = w.CreateObject("DecoHeader", canvas.Transform);
        header.Transform.LocalPosition = new Vector3(-80, 228, 0); // below the banner strip at the top
        header.AddComponent(new UiText { Text = "Decorate your dish!", FontSize = 44, Size = new Vector2(700, 60), Color = Palette.Snow, Outline = 4 });
        ImageButton(w, canvas, "DecoRate", "ui_btn_rate", -450, 280, 80, panel.rate_us);

        // The category menu, on screen at x = 395; the item grids wait off screen at x = 687.
        var menu = Card(w, canvas, "MainSelection", 395, -49, 170, 470);
        for (var c = 0; c < Categories.Length; c++)
        {
            var category = c;
            var button = ImageButton(w, menu, Categories[c], CategorySprites[c], 0, 150 - 150 * c, 120, () => panel.SelectionFromMainMenu(category));
            if (c == 2) button.AddListener(panel.CAllingInitialStep);
        }

        var grid = Card(w, canvas, "SecondGrid", 687, -49, 190, 470);
        var offers = new RewardedVideo[GridNames.Length];
        for (var c = 0; c < GridNames.Length; c++)
        {
            var categoryGrid = w.CreateObject(GridNames[c], grid.Transform);
            Button premium = null!;
            for (var i = 0; i < Slots.Length; i++)
            {
                var item = i;
                var slot = ImageButton(w, categoryGrid, ChoicePrefix[c] + (i + 1), "deco_item_slot", 0, Slots[i], SlotSize, () => panel.SelectionFromSecondGrid(item));
                Thumbnails(w, slot.GameObject, c, i);
                if (i == Slots.Length - 1) premium = slot;
            }
            premium.Interactable = false;
            premium.GameObject.AddComponent(Clips.Sparkle());
            offers[c] = VideoOffer(w, categoryGrid, OfferNames[c], premium, c);
            categoryGrid.SetActive(false);
        }

        var nextSelection = ImageButton(w, canvas, "NextSelection", "ui_btn_next", 395, -262, 100, panel.NextBtnCalling).GameObject;
        nextSelection.SetActive(false);
        var nextScene = ImageButton(w, canvas, "NextScene", "ui_btn_next", 400, -200, 150, panel.NExtSceneBtnCalling).GameObject;
        nextScene.SetActive(false);

        var wellDone = w.CreateObject("Loadingscene", canvas.Transform);
        // In the heading's place, which it takes over: the dish below, heads and all, stays in sight.
        wellDone.Transform.LocalPosition = new Vector3(0, 232, 0);
        wellDone.AddComponent(new UiImage { Sprite = "menu_title_banner", Size = new Vector2(600, 140), RaycastTarget = false });
        var cheer = w.CreateObject("WellDoneText", wellDone.Transform);
        cheer.AddComponent(new UiText { Text = "Bon appetit!", FontSize = 58, Size = new Vector2(380, 60), Color = Palette.Snow, Outline = 4 });
        wellDone.AddComponent(Clips.Pulse("pop", 1.2f, new Vector3(1.06f, 1.06f, 1), rest: new Vector3(0.96f, 0.96f, 1)));
        wellDone.SetActive(false);

        panel.MainSelection = menu;
        panel.Spoon = w.Find("Spoon");
        panel.Topings = w.Find("Topings");
        panel.Plates = w.Find("Plates");
        panel.SecondGrid = grid;
        panel.InstSpoon = spoon;
        panel.InstFolk = fork;
        panel.InstPlate = plate;
        panel.InstSprinkles = sprinkles;
        panel.InstSprinkles2 = sprinkles2;
        panel.InstPlate2 = plateTop;
        panel.ListOfSpoon = [.. Spoons];
        panel.ListOfFolk = [.. Forks];
        panel.ListOfPlate = [.. Plates];
        panel.ListOfPlateTop = ["deco_platetop_1", "deco_platetop_2", "deco_platetop_3", "deco_platetop_4", "premium_platetop"];
        panel.ListOfSprinkles = [.. Sprinkles];
        panel.NextSelection = nextSelection;
        panel.NextScene = nextScene;
        panel.Loadingscene = wellDone;
        panel.Heading = header;
        panel.FinalPars = celebration;

        // Over the panel: the no-internet picture and the golden plate's "watch a video?" question.
        var noInternet = NoInternet(w, canvas);
        var popUp = VideoPopUp(w, canvas, offers[2]);
        foreach (var offer in offers) offer.nointernet = noInternet;
        offers[2].VideoAdPopUp = popUp;

        deco.AddComponent(panel);
        deco.SetActive(false);
        return deco;
    }

    /// <summary>
    /// Each of these arrays needs one entry per slot, with the premium item last, because
    /// Thumbnails indexes them by slot number and a shorter one would fail with an index out of
    /// range. Spoons and Forks are also paired by position.
    /// </summary>
    private static readonly string[] Spoons = ["deco_spoon_1", "deco_spoon_2", "deco_spoon_3", "deco_spoon_4", "premium_spoon"];
    private static readonly string[] Forks = ["deco_fork_1", "deco_fork_2", "deco_fork_3", "deco_fork_4", "premium_fork"];
    private static readonly string[] Plates = ["deco_plate_1", "deco_plate_2", "deco_plate_3", "deco_plate_4", "premium_plate"];
    private static readonly string[] Sprinkles = ["deco_sprinkles_1_a", "deco_sprinkles_2_a", "deco_sprinkles_3_a", "deco_sprinkles_4_a", "premium_sprinkles_a"];

    /// <summary>
    /// The watch-a-video button over a premium item: the item's own picture in full colour (the
    /// locked item under it is greyed), with a padlock and the video badge.
    /// </summary>
    private static RewardedVideo VideoOffer(World w, GameObject categoryGrid, string name, Button item, int category)
    {
        var go = w.CreateObject(name, categoryGrid.Transform);
        // Same place and size as the locked slot, so the offer covers it completely.
        go.Transform.LocalPosition = item.Transform.LocalPosition;
        go.AddComponent(new UiImage { Sprite = "deco_item_slot", Size = new Vector2(SlotSize, SlotSize) });
        go.AddComponent(new Button());
        Thumbnails(w, go, category, Slots.Length - 1);
        // Lock and badge sit in opposite corners and reach slightly past the slot: the badge's
        // centre at 22 plus half its width of 50 makes 47, against the slot's half width of 40.
        Picture(w, go, "OfferLock", "deco_lock", -24, 24, 36, 36);
        Picture(w, go, "OfferVideo", "ui_btn_video", 22, -20, 50, 50);
        return go.AddComponent(new RewardedVideo { OrignalButton = item, videoIconSprite = "ui_btn_video" });
    }

    /// <summary>Shown for a second when no video can be played.</summary>
    private static GameObject NoInternet(World w, GameObject canvas)
    {
        var go = Picture(w, canvas, "NoInternet", "premium_no_internet", 0, 40, 260, 200).GameObject;
        var label = w.CreateObject("NoInternetText", go.Transform);
        label.Transform.LocalPosition = new Vector3(0, -125, 0);
        label.AddComponent(new UiText { Text = "No video right now", FontSize = 34, Size = new Vector2(360, 56), Color = Palette.Snow, Outline = 4 });
        go.SetActive(false);
        return go;
    }

    /// <summary>The golden plate asks first: a picture of the prize, the video sign, and yes or no.</summary>
    private static GameObject VideoPopUp(World w, GameObject canvas, RewardedVideo offer)
    {
        var popUp = w.CreateObject("GoldPlatePopUp", canvas.Transform);
        // Laid down from back to front: the dim over the full reference canvas, the panel, then
        // the question, pictures and buttons.
        Image(w, popUp, "PopUpDim", "ui_dim", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        Image(w, popUp, "PopUpPanel", "ui_panel", 0, 0, 600, 420);
        var question = w.CreateObject("PopUpQuestion", popUp.Transform);
        question.Transform.LocalPosition = new Vector3(0, 140, 0);
        question.AddComponent(new UiText { Text = "Watch a video for the golden plate?", FontSize = 30, Size = new Vector2(520, 44), Color = Palette.Ink });
        Picture(w, popUp, "PopUpPrize", "premium_plate", -60, 45, 260, 115);
        Picture(w, popUp, "PopUpVideo", "ui_btn_video", 165, 45, 90, 90);
        var yes = ImageButton(w, popUp, "VideoYes", "ui_btn_yes", -120, -105, 160, offer.OnPressed);
        // ImageButton takes a single size, so the image is set to 160 by 90 afterwards.
        yes.GameObject.GetComponent<UiImage>()!.Size = new Vector2(160, 90);
        var no = ImageButton(w, popUp, "VideoNo", "ui_btn_no", 120, -105, 160, offer.OnNoButtonPressed);
        no.GameObject.GetComponent<UiImage>()!.Size = new Vector2(160, 90);
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>The little picture on choice <paramref name="item"/>: the spoon and fork pair, the sprinkles or the plate.</summary>
    private static void Thumbnails(World w, GameObject slot, int category, int item)
    {
        // The measures below are written for a slot of 100 units and scaled to the real one. At
        // 80, k is 0.8, so a spoon at x -16 sized 22 by 80 ends up at -12.8 and 17.6 by 64.
        const float k = SlotSize / 100f;
        void Thumb(string sprite, float x, float width, float height, float rotation = 0f)
        {
            var go = w.CreateObject("Thumb", slot.Transform);
            go.Transform.LocalPosition = new Vector3(x * k, 0, 0);
            go.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
            // Not a raycast target, so a tap on the picture reaches the button on the slot beneath
            // it.
            go.AddComponent(new UiImage { Sprite = sprite, Size = new Vector2(width * k, height * k), RaycastTarget = false });
        }
        switch (category)
        {
            case 0:
                Thumb(Spoons[item], -16, 22, 80, 15);
                Thumb(Forks[item], 16, 22, 80, -15);
                break;
            case 1:
                Thumb(Sprinkles[item], 0, 90, 52);
                break;
            // Category 2, the plates; the matching plate top isn't pictured.
            default:
                Thumb(Plates[item], 0, 90, 40);
                break;
        }
    }
}
