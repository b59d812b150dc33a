/*
 * Builds the roast kitchen in one call, from the backdrop to the sounds and the decorating scene.
 * Each prop is placed at its starting spot, given its layers and boxes, and most get a Colider5
 * that holds the backdrop object. One GarlicRoast is made first, because the stove needs its
 * callback, then filled with references and attached to that same backdrop at the end, so the
 * triggers can reach it through bg. Ingredient adds the parts that draggable props share.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.GarlicRoast;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 2, the lemon garlic roast kitchen. Ingredients wait outside the view until their step.</summary>
public static class LemonGarlicRoastSceneBuilder
{
    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, "kitchen_garlic_bg", 0, 0, -100);
        // Made before any prop because the stove knob takes its StoveBtnCalling method; its fields
        // stay unset until the end of the method.
        var roast = new GarlicRoast();

        // Oven on the right: the door swings open about its left edge.
        var oven = Prop(w, "Oven", "oven", 2.29f, 0.68f, -10);
        Box(oven, 2.32f, 1.12f, 0, 0.18f);
        var door = Prop(w, "OvenDoor", "oven_door", 1.05f, 0.88f, 6, pivot: new Vector2(0, 0.5f));
        door.GetComponent<SpriteRenderer>()!.BackSprite = "oven_door_inside";
        // The door's pivot is its left edge, so the box is shifted by half its width (2.48 / 2 =
        // 1.24) to cover x from 1.05 to 3.53. It starts disabled, leaving the oven's own box
        // active behind it.
        Box(door, 2.48f, 1.16f, 1.24f, 0, enabled: false);
        door.AddComponent(new OvenDoorOpening());
        var ovenButton = Prop(w, "OvenBTn", "oven_button", 2.29f, 1.92f, 6);
        Box(ovenButton, 0.8f, 0.8f, enabled: false);
        ovenButton.AddComponent(new OvenBtn());

        // Stove on the left, with its knob as a button and the flame.
        var (stoveButton, flame) = KitchenStove.Build(w, -1.58f, roast.StoveBtnCalling);

        // The mixing bowl with its layers: yogurt, garlic, mixed sauce, front rim, pouring stream.
        var mixing = Prop(w, "YogurtMixtureBowl", "mixing_bowl", 0, -4.9f, 2);
        // Yogurt and garlic start at scale 0 and have to grow into view, while the sauce above
        // them starts at full size with alpha 0 and has to fade in.
        Layer(w, mixing, "MixYogurt", "mixing_bowl_yogurt", 0, 0.21f, 3, scale: 0);
        Layer(w, mixing, "MixGarlic", "mixing_bowl_garlic", 0, 0.21f, 4, scale: 0);
        Layer(w, mixing, "MixSauce", "mixing_bowl_sauce", 0, 0.21f, 5, alpha: 0);
        Layer(w, mixing, "MixRim", "mixing_bowl_rim", 0, 0.12f, 6);
        CommonObjects.Stream(w, mixing.Transform, new Vector3(-1.04f, 0.25f, 0), "#f0e2b6", lifetime: 0.8f);
        Box(mixing, 2.0f, 1.1f);
        // The bowl gets a box and a trigger but no body, unlike an Ingredient, and the trigger
        // starts switched off while the box stays on.
        mixing.AddComponent(new Colider5 { bg = bg }).Enabled = false;

        var yogurt = Prop(w, "YogurtBowl", "yogurt_bowl", 6.8f, -1.75f, 1);
        Layer(w, yogurt, "YogurtContent", "yogurt_bowl_yogurt", 0, 0.19f, 2);
        // The stream leaves on the side facing the middle: left for this bowl, which waits on the
        // right, and right for the garlic, which waits on the left.
        CommonObjects.Stream(w, yogurt.Transform, new Vector3(-0.70f, 0.06f, 0), Palette.SnowHex, lifetime: 0.5f);
        Ingredient(yogurt, bg, 1.4f, 0.9f);

        var garlic = Prop(w, "GarlicBowl", "garlic_bowl", -6.8f, -1.78f, 1);
        Layer(w, garlic, "GarlicContent", "garlic_bowl_garlic", 0, 0.21f, 2);
        Layer(w, garlic, "GarlicRim", "garlic_bowl_rim", 0, -0.03f, 3);
        CommonObjects.Stream(w, garlic.Transform, new Vector3(0.70f, 0.06f, 0), "#efe0a6", "speck", 0.1f, lifetime: 0.5f);
        Ingredient(garlic, bg, 1.4f, 0.9f);

        var beater = Prop(w, "beater", "beater", -6.8f, -1.78f, 2);
        Layer(w, beater, "BeaterWhisk", "beater_whisk_1", 0, -0.47f, 1);
        beater.AddComponent(Clips.Shake("beat", 0.12f, 0.03f, 0.02f, 2f));
        Ingredient(beater, bg, 1.0f, 1.6f);

        // The pan: inside, four layers that grow as they are poured, stream, front lip, cooked sauce.
        var pan = Prop(w, "Pan", "pan", -6.8f, -2.23f, 10);
        Layer(w, pan, "PanBack", "pan_back", 0.30f, 0.10f, 2);
        Layer(w, pan, "PanSauce", "pan_sauce", 0.30f, 0.06f, 3, scale: 0);
        Layer(w, pan, "PanOil", "pan_oil", 0.30f, 0.06f, 4, scale: 0);
        Layer(w, pan, "PanWater", "pan_water", 0.30f, 0.06f, 5, scale: 0);
        Layer(w, pan, "PanSpices", "pan_spices", 0.30f, 0.06f, 6, scale: 0);
        CommonObjects.Stream(w, pan.Transform, new Vector3(1.16f, 0.10f, 0), "#b86a22", lifetime: 0.6f);
        Layer(w, pan, "PanLip", "pan_lip", 0.30f, -0.07f, 9);
        // Order 7 puts the gravy over the four poured layers (3 to 6) and under the lip (9), so
        // fading it in hides them all.
        Layer(w, pan, "LastLayer", "pan_gravy", 0.30f, 0.06f, 7, alpha: 0);
        Box(pan, 2.2f, 1.0f);
        pan.AddComponent(new Colider5 { bg = bg }).Enabled = false;

        // Oil, jug, shaker and mixing bowl all wait at this same point below the view.
        var oil = Prop(w, "Oil", "oil_bottle", 0, -4.9f, 1);
        Layer(w, oil, "OilInside", "oil_bottle_oil", 0, -0.40f, 2);
        CommonObjects.Stream(w, oil.Transform, new Vector3(0, 0.86f, 0), Palette.GoldHex, lifetime: 0.8f);
        Ingredient(oil, bg, 0.8f, 1.7f);

        var jug = Prop(w, "Jug", "water_jug", 0, -4.9f, 1);
        Layer(w, jug, "JugWater", "water_jug_water", -0.03f, -0.21f, 2);
        CommonObjects.Stream(w, jug.Transform, new Vector3(-0.65f, 0.62f, 0), Palette.SkyHex, lifetime: 0.5f);
        Ingredient(jug, bg, 1.2f, 1.4f);

        var spices = Prop(w, "Spices1", "spices_shaker", 0, -4.9f, 1);
        Ingredient(spices, bg, 0.8f, 1.3f);
        // The pouring shaker already stands at its place in the scene and is hidden by being
        // inactive, not by being out of view.
        Prop(w, "Spices2", "spices_shaker_pouring", -1.95f, -0.85f, 1).SetActive(false);

        // The turkey on its tray, and the sauce boat.
        var tray = Prop(w, "TurkPlate", "roasting_tray", -6.8f, -2.15f, 2);
        Layer(w, tray, "TrayFront", "roasting_tray_front", 0, -0.15f, 5);
        // A child of the tray, so it travels with it; 0.50 is measured from the tray's middle.
        var turkey = Prop(w, "Turkey", "turkey_raw", 0, 0.50f, 3, tray);
        Box(turkey, 1.8f, 1.2f, enabled: false);
        turkey.AddComponent(new Colider5 { bg = bg });
        // Raised by 0.4, the box spans -0.4 to 1.2 around the tray's middle and so encloses the
        // turkey, whose own box starts disabled.
        Ingredient(tray, bg, 2.3f, 1.6f, offsetY: 0.4f);

        // Orders 41 to 43 keep the boat in front of the other props, whose orders here stop at 10.
        var sauce = Prop(w, "Sauce", "sauce_boat", 6.8f, -1.38f, 41);
        Layer(w, sauce, "SauceInside", "sauce_boat_sauce", 0.04f, 0.07f, 42);
        Layer(w, sauce, "SauceRim", "sauce_boat_rim", 0.03f, 0, 43);
        CommonObjects.Stream(w, sauce.Transform, new Vector3(-0.74f, 0.20f, 0), "#f3d9a4", lifetime: 0.45f);
        Ingredient(sauce, bg, 1.5f, 0.9f);

        // Serving plate, and the side plate with the five greens.
        var serving = Prop(w, "decorationplate", "serving_plate", -0.13f, -4.9f, 1);
        Box(serving, 2.4f, 1.0f);
        var side = Prop(w, "Plate3", "side_plate", -6.51f, -2.26f, 1);
        var greens = new (string Sprite, float X, float Y)[]
        {
            ("green_lemon_slice", -0.78f, 0.22f), ("green_cherry_tomatoes", 0, 0.28f), ("green_broccoli", 0.78f, 0.22f),
            ("green_rosemary", -0.4f, -0.16f), ("green_mint", 0.4f, -0.16f),
        };
        for (var i = 0; i < greens.Length; i++)
        {
            var g = Prop(w, "Green" + (i + 1), greens[i].Sprite, greens[i].X, greens[i].Y, 5, side);
            // All five greens share this tag whatever their picture, so it marks the group and not
            // the mint alone.
            g.Tag = "Mint";
            Ingredient(g, bg, 0.8f, 0.8f);
        }

        CommonObjects.HintHand(w);
        CommonObjects.Cheers(w);
        CommonObjects.Sound(w, SceneParts.ClickSound, "click");
        CommonObjects.Sound(w, "WaterPoring", "water");
        CommonObjects.Sound(w, "SaltPoring", "salt");
        // The mixer is the one looping sound here, so it runs on until stopped.
        CommonObjects.Sound(w, "GrinderSound", "mixer", loop: true);

        var deco = DecorationPanel.Build(w);

        roast.StoveBtn = stoveButton.GameObject;
        // Fetched by name, so this must come after the helpers above have built their objects; the
        // ! only silences the compiler and checks nothing at run time.
        roast.Indication = w.Find("Indication")!;
        roast.stoveFire = flame;
        roast.YogurtMixtureBowl = mixing;
        roast.GarlicBowl = garlic;
        roast.YogurtBowl = yogurt;
        roast.Beater = beater;
        roast.Pan = pan;
        roast.Oil = oil;
        roast.Jug = jug;
        roast.Spices1 = spices;
        // Relies on the exact name given to the pouring shaker above; rename both together.
        roast.Spices2 = w.Find("Spices2")!;
        roast.Turkey = turkey;
        roast.OvenDoor = door;
        roast.TurkPlate = tray;
        roast.OvenBTn = ovenButton;
        roast.decorationplate = serving;
        roast.Chick = "turkey_roasted";
        roast.Chick0 = "turkey_sauced";
        // Six places: zero first, then two mirrored pairs and one on the centre line.
        roast.Pos =
        [
            Vector3.Zero, new(-1.12f, 0.12f, 0), new(1.12f, 0.12f, 0), new(-0.62f, -0.2f, 0), new(0.62f, -0.2f, 0), new(0, -0.26f, 0),
        ];
        roast.DecoScene = deco;
        // Attached last, so anything that runs on attaching finds the fields above filled.
        bg.AddComponent(roast);
    }

    /// <summary>A thing the child drags: a box, a weightless body and the roast's trigger.</summary>
    private static void Ingredient(GameObject go, GameObject bg, float width, float height, float offsetY = 0f)
    {
        Box(go, width, height, 0, offsetY);
        // Zero gravity keeps the prop where it is put instead of letting it fall.
        Body(go);
        go.AddComponent(new Colider5 { bg = bg });
    }
}
