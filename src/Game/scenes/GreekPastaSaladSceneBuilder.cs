using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.PastaSalad;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene 3, the Greek pasta salad: the stove at the back on the left, the pot on the counter in
/// front of it, the cutting board on the right; the ingredients wait outside the view until their step.
/// </summary>
public static class GreekPastaSaladSceneBuilder
{
    private const string Lemon = "#f7d64a";

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, "gp_kitchen_bg", 0, 0, -100);
        var salad = new GreekSaladPasta { Pasta1 = "gp_pasta_boiled", Pasta2 = "gp_pasta_dressed" };

        // The stove, its knob as a button, and the flame under the pot. The knob is low on the
        // stove's left, out of the way of the dressing poured in front of the stove.
        var (stoveButton, flame) = KitchenStove.Build(w, -1.73f, salad.StoveBtnCalling, knobSize: 76,
            sprite: "gp_stove", knob: new Vector2(-0.59f, -0.32f));

        // The pot: front, then back, the water that rises and boils away, the handles; the pasta joins
        // it over the water (9), under the front (10), so it is seen boiling.
        var pot = Prop(w, "cookerFront", "gp_pot_front", -2.1f, -2.05f, 10);
        Layer(w, pot, "PotBack", "gp_pot_back", 0, 0, 2);
        Layer(w, pot, "WaterLayer", "gp_pot_water", 0, -0.2f, 8);
        Layer(w, pot, "PotHandles", "gp_pot_handles", 0, 0, 7);
        Dragged(pot, 2.3f, 1.5f);

        var pastaBowl = Prop(w, "PastaBowlFront", "gp_pasta_bowl_front", 6.6f, -1.78f, 5);
        Layer(w, pastaBowl, "PastaBowlBack", "gp_pasta_bowl_back", 0, 0, 3);
        Layer(w, pastaBowl, "Pasta", "gp_pasta_dry", 0, 0.22f, 4);
        Box(pastaBowl, 1.8f, 1.1f);

        var jug = Prop(w, "Jug", "water_jug", 6.8f, -1.05f, 5);
        Layer(w, jug, "JugWater", "water_jug_water", -0.03f, -0.21f, 3);
        CommonObjects.Stream(w, jug.Transform, new Vector3(-0.65f, 0.62f, 0), Palette.SkyHex, lifetime: 0.5f);
        Box(jug, 1.2f, 1.4f);

        var station = CuttingStationKit.Build(w, CommonObjects.HintHand(w),
            new CuttingStationKit.Vegetable("Cucumber", "rc_cucumber_whole", "rc_cucumber_uncut_", "rc_cucumber_slice", 2.78f, -2.14f, 0.41f),
            new CuttingStationKit.Vegetable("Tomato", "gp_tomato_whole", "gp_tomato_uncut_", "gp_tomato_slice", 2.78f, -2.10f, 0.27f),
            new CuttingStationKit.Vegetable("Feta", "gp_feta_whole", "gp_feta_uncut_", "gp_feta_cube", 2.78f, -2.12f, 0.33f, 1.2f, 0.8f));
        // Each vegetable's slices lie side by side with the others' in the bowl, above its inside.
        station.SliceOrders = [3, 4, 5];
        station.SliceSpread = 0.7f;

        // The salad bowl: its front rim hangs below its centre, so the slices show above it. What
        // goes in is drawn between its inside and its rim, each thing above what came before it:
        // the slices (3 to 5), oil, cream, salt, the olives, the juice; the stirred salad over all,
        // and the stirring spoon in it (12).
        var bowl = Prop(w, "Mixingbowl", "cut_bowl_front", -2.23f, -4.9f, 13, pivot: new Vector2(0.5f, 1f));
        Layer(w, bowl, "MixingbowlBack", "cut_bowl", 0, 0, 2);
        var mixed = Layer(w, bowl, "MixedSalad", "gp_bowl_mixed", 0, 0.12f, 11, alpha: 0);
        mixed.AddComponent(Clips.Pulse("swirl", 0.6f, new Vector3(1.04f, 0.96f, 1), enabled: false));
        var pour = w.CreateObject("MixingBowlPartcles", bowl.Transform);
        pour.Transform.LocalPosition = new Vector3(0.3f, 0.4f, 0);
        var stream = CommonObjects.StreamEmitter("#f6e7b0", "drop", 0.16f, lifetime: 0.55f);
        stream.Direction = 300;
        pour.AddComponent(stream);
        pour.SetActive(false);
        // The dressing lies in the bowl's opening, between its far rim and its front one.
        Layer(w, bowl, "OliveOilLayer", "gp_bowl_oil", 0, 0.04f, 6, scale: 0);
        Layer(w, bowl, "CreamLayer", "gp_bowl_cream", -0.3f, 0.1f, 7, scale: 0);
        Layer(w, bowl, "SaltLayer", "gp_bowl_salt", -0.05f, 0.06f, 8, scale: 0);
        Layer(w, bowl, "JuiceLayer", "gp_bowl_juice", -0.2f, 0.03f, 10, scale: 0);
        Dragged(bowl, 1.8f, 1.1f);

        var plate = Prop(w, "Plate", "serving_plate", 0.84f, -4.9f, 1);
        Box(plate, 2.4f, 1.0f);
        Body(plate);

        // The dressing, one by one from the right.
        var oil = Prop(w, "OliveOil", "gp_olive_oil", 6.8f, -1.62f, 2);
        CommonObjects.Stream(w, oil.Transform, new Vector3(0, 0.85f, 0), "#c9b92e", lifetime: 0.8f);
        Dragged(oil, 0.8f, 1.7f);

        Dragged(DressingKit.CreamBowl(w, 6.8f), 1.2f, 0.8f);
        var (salt1, salt2) = DressingKit.SaltShaker(w, 6.8f, new Vector2(-1.7f, -1.05f));
        Dragged(salt1, 0.8f, 1.2f);

        var olives = Prop(w, "Olives", "gp_olive_dish", 6.8f, -1.84f, 5);
        var bunch = Prop(w, "OliveBunch", "gp_olives", 0, 0.2f, 9, olives);
        Box(bunch, 1.1f, 0.8f, enabled: false);
        Body(bunch);
        bunch.AddComponent(new IndividualObject
        {
            SecondObject = bowl,
            PositionToMoveObjectInitialy = new Vector3(0.35f, 0.2f, 0),
            PositionToMoveObjectSecond = new Vector3(6.8f, -1.84f, 0),
            Bowl = olives,
        });

        var juice = Prop(w, "JuiceCup", "rc_juice_glass", 6.8f, -1.62f, 1);
        Layer(w, juice, "CupJuiceFull", "gp_juice_glass_lemon", -0.04f, 0.2888f, 2, scale: 0.75f);
        CommonObjects.Stream(w, juice.Transform, new Vector3(-0.48f, 0.55f, 0), Lemon, lifetime: 0.6f);
        Dragged(juice, 0.9f, 1.1f);

        // The stirring spoon, held inside the salad bowl once it is in. It is taken by its handle as
        // well as by its bowl, so its box covers all of it.
        var spoon = Prop(w, "beater", "rc_spoon", 6.9f, -1.55f, 12);
        Box(spoon, 0.6f, 2.0f, enabled: false);
        Body(spoon);
        spoon.AddComponent(new Animator { Clips = { new AnimationClip { Name = "stir", Length = 0.8f, Rotation = [(0f, -4f), (0.4f, 4f), (0.8f, -4f)] } } });
        spoon.AddComponent(new SpoonMixing
        {
            SecondObject = bowl,
            PositionToMoveObjectInitialy = new Vector3(1.9f, -1.55f, 0),
            PositionToMoveObjectSecond = new Vector3(6.9f, 0.3f, 0),
            ObjectColorToBeChange = mixed,
            x1 = -2.64f, x2 = -1.84f, y1 = -1.67f, y2 = -1.47f,
        });

        // Where the glove waits, out of view, while a dropped thing is being animated.
        w.CreateObject("Pos").Transform.Position = new Vector3(6f, 5.5f, 0);

        CommonObjects.Cheers(w);
        CommonObjects.Sound(w, SceneParts.ClickSound, "click");
        CommonObjects.Sound(w, "CuttingSound", "chop");
        CommonObjects.Sound(w, "WaterPoring", "pour");
        CommonObjects.Sound(w, "SaltPoring", "salt");
        CommonObjects.Sound(w, "BoilingWater", "sizzle", loop: true, volume: 0.6f);

        salad.StoveBtn = stoveButton.GameObject;
        salad.Indication = station.indication;
        salad.stoveFire = flame;
        salad.Salt1 = salt1;
        salad.Salt2 = salt2;
        salad.MixingBowlPartcles = pour;
        salad.DecoScene = DecorationPanel.Build(w, -0.33f, -2.17f);
        SprinklesOnFlatDish(salad.DecoScene, 0.45f);
        bg.AddComponent(salad);
    }

    /// <summary>Something the child drags onto the bowl or the plate: a box, a weightless body and the salad's trigger.</summary>
    private static void Dragged(GameObject go, float width, float height)
    {
        Box(go, width, height);
        Body(go);
        go.AddComponent(new colider1());
    }
}
