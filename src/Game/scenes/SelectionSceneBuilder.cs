/*
 * Builds the recipe-choice screen by creating objects in the given World and wiring them to three
 * scripts. Build makes the SelectionScene and StickerShelf first, because the card buttons call
 * the one and Sticker fills the other, and adds both to the background only after the cards, home
 * button and hint exist. RateUs then sets up a separate canvas whose buttons call a RateUsScript.
 * Recipes are numbered from 1 throughout, and that number links a card's press, its object names
 * and its shelf entries.
 */
using SnowyKitchen.Game.Shell;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 1: the eight recipe cards on the kitchen shelves. A recipe not in the build yet is greyed.</summary>
public static class SelectionSceneBuilder
{
    /// <summary>
    /// Position is meaning here: entry n - 1 belongs to recipe n, so reordering the list changes
    /// which recipe a picture opens.
    /// </summary>
    private static readonly (string Picture, string Name)[] Cards =
    [
        ("card_garlic_roast", "Garlic Roast"), ("card_pasta_salad", "Pasta Salad"), ("card_red_cabbage", "Red Cabbage"),
        ("card_radish_tree", "Radish Tree"), ("card_egg_snowman", "Egg Snowman"), ("card_baked_potatoes", "Potatoes"),
        ("card_gingerbread", "Gingerbread"), ("card_strawberry_cake", "Strawberry Cake"),
    ];

    /// <summary>
    /// Card centres. Columns lie 230 apart and rows 272, so cards of 210 by 250 leave gaps of 20
    /// and 22. Four columns by two rows hold eight cards; a ninth would index past Rows.
    /// </summary>
    private static readonly float[] Columns = [-345, -115, 115, 345];
    private static readonly float[] Rows = [119, -153];

    public static void Build(World w)
    {
        var bg = Prop(w, "bg", "select_bg", 0, 0, -100);
        CommonObjects.Sound(w, "NotYetSound", "pop", volume: 0.5f);
        var selection = new SelectionScene();
        var shelf = new StickerShelf { LandSound = CommonObjects.Sound(w, "StickerSound", "sparkle", volume: 0.7f).GetComponent<AudioSource>() };
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());

        for (var n = 1; n <= Cards.Length; n++)
        {
            // The lambda below needs its own copy: a for loop has one shared n, which is 9 by the
            // time a card is pressed.
            var recipe = n;
            // A recipe counts as ready when the catalogue holds its first scene. One that isn't
            // still gets a working button, but no sticker.
            var ready = w.Catalogue.Contains(RecipeBook.FirstScene(n));
            // Fills row by row: recipe 6 gives 5 % 4 = 1 and 5 / 4 = 1, so it stands at (-115,
            // -153).
            var x = Columns[(n - 1) % 4];
            var y = Rows[(n - 1) / 4];
            var card = ImageButton(w, canvas, "Cook" + n, ready ? "card_frame" : "card_frame_locked", x, y, 210, () => selection.buttonChoice(recipe));
            card.GameObject.GetComponent<UiImage>()!.Size = new Vector2(210, 250);
            var picture = w.CreateObject("Dish" + n, card.GameObject.Transform);
            picture.Transform.LocalPosition = new Vector3(0, 28, 0);
            // Takes no presses, so a tap on the dish reaches the card's button behind it.
            picture.AddComponent(new UiImage
            {
                Sprite = Cards[n - 1].Picture, Size = new Vector2(170, 140), RaycastTarget = false,
                Color = ready ? Color.White : new Color(0.75f, 0.75f, 0.78f, 0.8f),
            });
            var label = w.CreateObject("Name" + n, card.GameObject.Transform);
            label.Transform.LocalPosition = new Vector3(0, -77, 0);
            label.AddComponent(new UiText { Text = Cards[n - 1].Name, FontSize = 24, Size = new Vector2(175, 40), Color = Palette.Snow });
            if (ready) Sticker(w, card.GameObject, n, Cards[n - 1].Picture, shelf);
        }

        var home = ImageButton(w, canvas, "Home", "ui_btn_home", -448, 280, 100, selection.homeBtnCalling);
        home.GameObject.GetComponent<UiImage>()!.Size = new Vector2(100, 100);

        // The hand reaches down to 265 - 60 = 205, over the first card's top edge at 119 + 125 =
        // 244, so it must let presses through.
        var hint = w.CreateObject("SelectionHint", canvas.Transform);
        hint.Transform.LocalPosition = new Vector3(-300, 265, 0);
        hint.AddComponent(new UiImage { Sprite = "hint_hand", Size = new Vector2(100, 120), RaycastTarget = false });
        hint.AddComponent(Clips.Bob("bob", 0.9f, 16));

        AlbumBookPanel.Button(w, canvas);

        selection.indication = hint;
        bg.AddComponent(selection);
        bg.AddComponent(shelf);
        RateUs(w);
    }

    /// <summary>
    /// A served dish's sticker, stuck on the card's top right corner: a gold star with the dish on
    /// it and a red badge with the number of servings. Hidden until the shelf finds it earned.
    /// </summary>
    private static void Sticker(World w, GameObject card, int recipe, string dish, StickerShelf shelf)
    {
        // Centred at (78, 98) on a card reaching 105 and 125 from its middle, the 112-wide star
        // overhangs the corner. Dish and badge are its children, so they tilt and hide with it.
        var star = UiKit.Picture(w, card, "Sticker" + recipe, "sticker_star", 78, 98, 112, 112).GameObject;
        star.Transform.LocalEulerAngles = new Vector3(0, 0, -12);
        UiKit.Picture(w, star, "StickerDish" + recipe, dish, 0, -2, 64, 52);
        var badge = UiKit.Picture(w, star, "StickerBadge" + recipe, "sticker_badge", 30, -42, 70, 48).GameObject;
        var count = UiKit.Label(w, badge, "StickerCount" + recipe, "", 0, 2, 30, 66, Palette.Snow);
        star.SetActive(false);
        shelf.StickerObjects[recipe] = star;
        shelf.CountLabels[recipe] = count;
    }

    /// <summary>
    /// The rate-us offer, counting this scene's starts: a dimming over everything but the adverts,
    /// and the panel with "rate" and "later" (inactive until asked).
    /// </summary>
    private static void RateUs(World w)
    {
        var rateUs = new RateUsScript { isCounterBased = true, afterHowMuchIteration = 4 };
        var canvas = w.CreateObject("RateUsCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 20 });
        // Starts at zero alpha and takes no presses, so the cards stay visible and usable while no
        // offer is up.
        var dim = w.CreateObject("RateUsDim", canvas.Transform);
        // A plain colour, not a picture: it dims every button and the glove alike, and it reaches
        // past the frame so that its rounded corners are cut off with the view.
        var dimImage = dim.AddComponent(new UiImage
        {
            Size = new Vector2(Canvas.ReferenceWidth + 80, Canvas.ReferenceHeight + 80), Color = RateUsScript.Dim.WithAlpha(0f), RaycastTarget = false,
        });

        var popUp = w.CreateObject("RateUsPopUp", canvas.Transform);
        // The panel blocks presses, so a tap between its buttons doesn't fall through to a card.
        Picture(w, popUp, "RateUsPanel", "ui_panel", 0, 0, 600, 420, blocks: true);
        Picture(w, popUp, "RateUsStars", "rate_stars", 0, 115, 330, 110);
        var question = w.CreateObject("RateUsQuestion", popUp.Transform);
        question.Transform.LocalPosition = new Vector3(0, 32, 0);
        question.AddComponent(new UiText { Text = "Do you like Snowy Kitchen?", FontSize = 36, Size = new Vector2(520, 50), Color = Palette.Ink });
        var rate = ImageButton(w, popUp, "rate", "ui_btn_rate", -115, -52, 110, rateUs.rateUsButton);
        Caption(w, rate.GameObject, "RateCaption", "Rate");
        var later = ImageButton(w, popUp, "later", "rate_btn_later", 115, -52, 110, rateUs.WillRateUsLaterButton);
        Caption(w, later.GameObject, "LaterCaption", "Later");
        popUp.SetActive(false);

        rateUs.blackTexture = dimImage;
        rateUs.rateUsPopUp = popUp;
        // The script gets an object of its own: under the popup, it would be switched off along
        // with it.
        w.CreateObject("RateUs").AddComponent(rateUs);
    }


    private static void Picture(World w, GameObject parent, string name, string sprite, float x, float y, float width, float height, bool blocks = false)
    {
        var go = w.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.AddComponent(new UiImage { Sprite = sprite, Size = new Vector2(width, height), RaycastTarget = blocks });
    }

    /// <summary>
    /// Places the text below the button's centre: for a button at -52 the caption is centred at
    /// -136 in the popup, above the panel's lower edge at -210.
    /// </summary>
    private static void Caption(World w, GameObject button, string name, string text)
    {
        var go = w.CreateObject(name, button.Transform);
        go.Transform.LocalPosition = new Vector3(0, -84, 0);
        go.AddComponent(new UiText { Text = text, FontSize = 30, Size = new Vector2(160, 40), Color = Palette.Ink });
    }
}
