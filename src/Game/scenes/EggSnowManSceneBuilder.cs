using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.EggSnowman;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene 6, the egg snowman: stove and pot on the left, the eggs' bowls in the middle, the
/// cutting board and later the serving tray with the lettuce leaf on the right.
/// </summary>
public static class EggSnowManSceneBuilder
{
    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, "egg_kitchen_bg", 0, 0, -100);
        var hand = CommonObjects.HintHand(w);
        var snowman = new EggSnowMan { pos = HintPointer.ParkedOnContact, BoiledShell = "egg_boiled" };

        // The stove, its knob as a button, and the flame.
        var (stoveButton, flame) = KitchenStove.Build(w, -1.73f, snowman.StoveBtnCalling);

        // The pot: front (itself), inside, water that rises, handles, and the water over the eggs.
        var pot = Prop(w, "cookerFront", "egg_pot", -2.07f, -1.8f, 10);
        Prop(w, "PotInside", "egg_pot_inside", 0, 0, 1, pot);
        Prop(w, "WaterLayer", "egg_pot_water", 0, -0.05f, 2, pot);
        Prop(w, "PotHandles", "egg_pot_handles", 0, 0.12f, 9, pot);
        var waterFront = Prop(w, "WaterFront", "egg_pot_water_front", 0, 0, 7, pot);
        waterFront.SetActive(false);
        Box(pot, 2.1f, 1.3f);
        var steam = Prop(w, "SteamMobile", null, -1.73f, 0.95f, 0);
        steam.AddComponent(new ParticleSystem
        {
            Texture = "circle_soft", StartColor = new Color(1, 1, 1, 0.7f), Rate = 10, Speed = 0.5f, SpeedJitter = 0.3f,
            Direction = 90, Spread = 20, Gravity = -0.3f, Lifetime = 1.6f, StartSize = 0.25f, EndSize = 0.7f, EndAlpha = 0f,
            EmitRadius = 0.3f, SortingOrder = 20,
        });

        var jug = Prop(w, "Jug", "water_jug", 6.91f, -1.05f, 5);
        Layer(w, jug, "JugWater", "water_jug_water", -0.03f, -0.21f, 3);
        CommonObjects.Stream(w, jug.Transform, new Vector3(-0.65f, 0.62f, 0), Palette.SkyHex, lifetime: 0.5f);
        Box(jug, 1.2f, 1.4f);

        for (var k = 1; k <= 2; k++)
        {
            var egg = Prop(w, "Egg" + k, "egg_raw", 6.6f + k * 0.8f, -1.49f, 5);
            egg.Tag = "Egg";
            Prop(w, "Egg" + k + "Steam", "egg_steam", 0, 0.62f, 13, egg).SetActive(false);
            Box(egg, 0.7f, 1.0f);
            Body(egg);
            egg.AddComponent(new TakenOnTarget());
        }

        // The eggs' bowls, side by side below the view until their step; each holds its boiled egg.
        var bowls = Prop(w, "EggBowls", null, 0.55f, 0.25f, 0, scale: 1.35f);
        for (var k = 1; k <= 2; k++)
        {
            var bowl = Prop(w, "BowlEgg" + k, "egg_bowl", k == 1 ? -0.43f : 0.39f, -6.97f, 2, bowls);
            bowl.Tag = "EggBowl";
            var boiled = Prop(w, "BoiledEgg" + k, "egg_peeled", 0, 0.28f, 3, bowl, scale: 1f / 1.35f);
            boiled.Tag = "PealedEgg";
            for (var s = 1; s <= ShellPieces; s++) Prop(w, $"Shell{k}_{s}", "egg_shell_" + s, 0, 0, 4, boiled);
            Box(boiled, 0.85f, 1.05f, enabled: false);
            boiled.AddComponent(new TakenOnTarget());
            boiled.AddComponent(new PealingEgg()).Enabled = false;
            boiled.SetActive(false);
            Prop(w, "BowlFront" + k, "egg_bowl_front", 0, -0.12f, 6, bowl);
            Box(bowl, 0.75f, 0.55f);
            Body(bowl);
            bowl.AddComponent(new EggPealColider { BigEgg = boiled });
        }

        BuildCuttingStation(w, hand);

        // The serving tray with the lettuce leaf, where the snowman is built.
        var tray = Prop(w, "tray", "egg_tray", 7.5f, -2.13f, 1);
        var leaf = Prop(w, "Letuce", "egg_lettuce", 0.02f, 0.01f, 2, tray);
        // A part is put wherever it shows on the snowman (a stick on the head, eyes on the face), so
        // the leaf takes drops over the whole snowman that stands on it, its twig hands included.
        Box(leaf, 2.4f, 2.0f, 0, 0.67f);
        Body(leaf);
        var skewer = Prop(w, "SnowmanStick", "egg_snowman_stick", 0.08f, 0.98f, 4, leaf);
        skewer.SetActive(false);
        var nose = Prop(w, "CarrotNose", "egg_carrot_nose", 0.30f, 0.84f, 8, leaf);
        nose.SetActive(false);

        var stick = Prop(w, "Stick", "egg_stick", -6.6f, -2.1f, 5);
        Box(stick, 1.4f, 0.8f);
        stick.AddComponent(new TakenOnTarget());
        var carrot = Prop(w, "Carrot", "egg_carrot", -6.6f, -2.1f, 5);
        Box(carrot, 1.1f, 0.8f);
        carrot.AddComponent(new TakenOnTarget());

        // The plate with the buttons, the eyes and the two twig hands, spaced so that no two overlap under a finger.
        var plate = Prop(w, "plate", "egg_plate", -6.6f, -2.1f, 1);
        var buttons = Prop(w, "Btns", "egg_buttons", -1.07f, 0.08f, 5, plate);
        Box(buttons, 0.7f, 1.0f);
        buttons.AddComponent(new TakenOnTarget());
        var eyes = Prop(w, "Eyes", "egg_eyes", -0.36f, 0.1f, 5, plate);
        Box(eyes, 0.7f, 0.8f);
        eyes.AddComponent(new TakenOnTarget());
        var right = Prop(w, "RightHand", "egg_hand_right", 0.35f, 0.1f, 5, plate);
        Box(right, 0.7f, 0.9f);
        right.AddComponent(new TakenOnTarget());
        var left = Prop(w, "LeftHand", "egg_hand_left", 1.06f, 0.1f, 5, plate);
        Box(left, 0.7f, 0.9f);
        left.AddComponent(new TakenOnTarget());
        leaf.AddComponent(new EggPealColider { BigEgg = skewer, CapCArot = nose, RightHand = right, LeftHand = left });

        // The glove's parking point, just outside the view.
        Prop(w, "Pos", null, 6f, 4.5f, 0);

        // "Tap the shell!" while the eggs are peeled.
        var canvas = w.CreateObject("EggCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        var peelText = w.CreateObject("PeelText", canvas.Transform);
        peelText.Transform.LocalPosition = new Vector3(0, 215, 0);
        peelText.AddComponent(new UiImage { Sprite = "egg_peel_banner", Size = new Vector2(480, 110), RaycastTarget = false });
        var tapIcon = w.CreateObject("PeelTap", peelText.Transform);
        tapIcon.Transform.LocalPosition = new Vector3(-165, 2, 0);
        tapIcon.AddComponent(new UiImage { Sprite = "egg_tap_icon", Size = new Vector2(84, 84), RaycastTarget = false });
        var words = w.CreateObject("PeelWords", peelText.Transform);
        words.Transform.LocalPosition = new Vector3(35, 0, 0);
        words.AddComponent(new UiText { Text = "Tap the shell!", FontSize = 44, Size = new Vector2(340, 60), Color = Palette.Snow, Outline = 4 });
        peelText.SetActive(false);

        CommonObjects.Cheers(w);
        CommonObjects.Sound(w, SceneParts.ClickSound, "click");
        CommonObjects.Sound(w, "WaterPoring", "water");
        CommonObjects.Sound(w, "boiling", "sizzle", loop: true, volume: 0.4f);
        CommonObjects.Sound(w, "egpel", "crack");
        CommonObjects.Sound(w, "CuttingSound", "chop");

        snowman.StoveBtn = stoveButton.GameObject;
        snowman.Indication = hand;
        snowman.stoveFire = flame;
        snowman.PeelText = peelText;
        snowman.DecoScene = DecorationPanel.Build(w, -0.45f, -2.13f);
        bg.AddComponent(snowman);
    }

    private const int ShellPieces = 6;

    /// <summary>The board comes in from the right while the eggs boil; a cucumber and a carrot are cut for the salad.</summary>
    private static void BuildCuttingStation(World w, GameObject hand)
    {
        CuttingStationKit.Build(w, hand,
            new CuttingStationKit.Vegetable("Cucumber", "rc_cucumber_whole", "rc_cucumber_uncut_", "rc_cucumber_slice", 2.78f, -1.97f, 0.41f),
            new CuttingStationKit.Vegetable("CarrotForSalad", "rc_carrot_whole", "rc_carrot_uncut_", "rc_carrot_slice", 2.78f, -1.97f, 0.39f));
        // The board waits off to the right and comes to rest a little higher than in the salads.
        w.Find("CuttingBoard")!.Transform.Position = new Vector3(7.2f, -2.13f, 0);
        w.Find("CuttingKnife")!.Transform.Position = new Vector3(2.4f, -1.75f, 0);
        CuttingBench.Bowl(w);
    }
}
