using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.RedCabbage;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 4, the red cabbage salad: juicer on the left, cutting board on the right, dressing in the middle.</summary>
public static class RedCabbageSaladSceneBuilder
{
    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, "rc_kitchen_bg", 0, 0, -100);
        var salad = new RedCabbage();

        // The juicer: the cup stands on its drip grate, the cabbage goes in through the chute.
        var juicer = Prop(w, "Juicer", "rc_juicer", -6.52f, -1.26f, 1);
        Box(juicer, 2.3f, 3.2f);
        var chute = Prop(w, "jucierFront", "rc_juicer_front", 0.27f, 1.06f, 3, juicer);
        Box(chute, 1.36f, 1.0f);
        var juicerButton = Prop(w, "JuicerBtn", "rc_juicer_button", -0.65f, 0.63f, 4, juicer);
        Box(juicerButton, 0.88f, 0.88f, enabled: false);
        juicerButton.AddComponent(new JuicerBtn());
        var spout = w.CreateObject("JuiceParticle", juicer.Transform);
        spout.Transform.LocalPosition = new Vector3(0, -0.20f, 0);
        spout.AddComponent(CommonObjects.StreamEmitter("#a3266b", lifetime: 0.3f));

        var cup = Prop(w, "Cup", "rc_juice_glass", 0, -4.9f, 5);
        Layer(w, cup, "CupJuice", "rc_juice_glass_juice", -0.04f, 0, 6, scale: 0);
        Dragged(cup, 0.9f, 1.1f);

        var cabbageBowl = Prop(w, "CabageBowl", "rc_cabbage_bowl", -0.46f, -4.68f, 1);
        var cabbage = Prop(w, "Cabage", "rc_red_cabbage_whole", 0, 0.55f, 3, cabbageBowl);
        Dragged(cabbage, 1.1f, 1.0f);
        Layer(w, cabbageBowl, "CabageBowlFront", "rc_cabbage_bowl_front", 0, -0.14f, 4);

        // The cutting station: board, drag knife, chopping knife, the vegetables whole and on the board.
        // The salad bowl holds, between its inside and its front rim, the three vegetables side by
        // side (2 to 4, each above the one before) and over them the dressing (5).
        var (bowl, knife1, knife2, chopButton) = CuttingBench.Build(w, new colider(), bowlFrontOrder: 6);
        Layer(w, bowl, "MixingLayerInBowl", "rc_salad_dressing", 0, 0, 5, scale: 0);

        var station = new cuttingVegies { knife1 = knife1, knife2 = knife2, SliceOrders = [2, 3, 4], SliceSpread = 0.7f };
        chopButton.AddListener(station.BtnOFCuttingVegie);
        CuttingStationKit.Vegetables(w, station,
            new CuttingStationKit.Vegetable("Carrot", "rc_carrot_whole", "rc_carrot_uncut_", "rc_carrot_slice", 2.78f, -2.14f, 0.39f),
            new CuttingStationKit.Vegetable("Cucumber", "rc_cucumber_whole", "rc_cucumber_uncut_", "rc_cucumber_slice", 2.78f, -2.14f, 0.41f),
            new CuttingStationKit.Vegetable("RedCabbagePiece", "rc_red_cabbage_whole", "rc_red_cabbage_uncut_", "rc_red_cabbage_slice", 2.85f, -2.06f, 0.268f));

        // The dressing bowl: back, mixed dressing, its pouring stream, then the four layers that fade as it is stirred.
        // Waits well away from the salad bowl's paths, so the two never touch before the dressing is poured.
        var dressing = Prop(w, "YogurtMixingBowl", "rc_dressing_bowl", -4.5f, -4.9f, 9);
        Layer(w, dressing, "DressingBack", "rc_dressing_bowl_back", 0, 0, 2);
        var mixed = Layer(w, dressing, "MixedDressing", "rc_dressing_bowl_mixed", 0, 0.13f, 7, alpha: 0);
        mixed.AddComponent(Clips.Pulse("swirl", 0.6f, new Vector3(1.04f, 0.96f, 1), enabled: false));
        var dressingPour = w.CreateObject("MixingBowlPartcles", dressing.Transform);
        dressingPour.Transform.LocalPosition = new Vector3(0.82f, 0.18f, 0);
        var dressingStream = CommonObjects.StreamEmitter("#f4d6e4", lifetime: 0.55f);
        dressingStream.Direction = 300;
        dressingPour.AddComponent(dressingStream);
        dressingPour.SetActive(false);
        Layer(w, dressing, "VinegarCupLayer", "rc_dressing_bowl_vinegar", 0, 0.13f, 3, scale: 0);
        Layer(w, dressing, "CreamLayer", "rc_dressing_bowl_cream", 0.20f, 0.195f, 4, scale: 0);
        Layer(w, dressing, "SaltLayer", "rc_dressing_bowl_salt", 0.10f, 0.16f, 5, scale: 0);
        Layer(w, dressing, "JuiceLayer", "rc_dressing_bowl_juice", -0.04f, 0.12f, 6, scale: 0);
        Dragged(dressing, 1.6f, 0.9f);

        var vinegar = Prop(w, "VinegarCup", "rc_vinegar_bottle", 6.91f, -1.62f, 1);
        Layer(w, vinegar, "Vinegar", "rc_vinegar_bottle_vinegar", 0, -0.41f, 2);
        vinegar.Transform.GetChild(0).GameObject.Transform.LocalPosition = new Vector3(0, -0.41f, 0);
        PourStream(w, vinegar, -0.12f, 0.70f, "#f3e2b3", 0.6f);
        Dragged(vinegar, 0.9f, 1.5f);

        Dragged(DressingKit.CreamBowl(w, 6.91f), 1.2f, 0.7f);
        var (salt1, salt2) = DressingKit.SaltShaker(w, 6.91f, new Vector2(-1.15f, -0.95f));
        Dragged(salt1, 0.8f, 1.2f);

        var juiceCup = Prop(w, "JuiceCup", "rc_juice_glass", 6.91f, -1.62f, 1);
        Layer(w, juiceCup, "CupJuiceFull", "rc_juice_glass_juice", -0.04f, 0.2888f, 2, scale: 0.75f);
        PourStream(w, juiceCup, -0.48f, 0.55f, "#a3266b", 0.6f);
        Dragged(juiceCup, 0.9f, 1.1f);

        // The stirring spoon, held inside the dressing bowl once it is in; taken by its handle as
        // well as by its bowl, so its box covers all of it.
        var spoon = Prop(w, "beater", "rc_spoon", 6.9f, -1.55f, 8);
        Box(spoon, 0.6f, 2.0f, enabled: false);
        Body(spoon);
        var stir = spoon.AddComponent(new Animator());
        stir.Clips.Add(new AnimationClip { Name = "stir", Length = 0.8f, Rotation = [(0f, -4f), (0.4f, 4f), (0.8f, -4f)] });
        spoon.AddComponent(new SpoonMixing
        {
            SecondObject = dressing,
            PositionToMoveObjectInitialy = new Vector3(1.9f, -1.55f, 0),
            PositionToMoveObjectSecond = new Vector3(6.9f, 0.3f, 0),
            ObjectColorToBeChange = mixed,
            x1 = -1.85f, x2 = -1.05f, y1 = -1.32f, y2 = -1.12f,
        });

        var hand = CommonObjects.HintHand(w);
        CommonObjects.Cheers(w);
        CommonObjects.Sound(w, SceneParts.ClickSound, "click");
        CommonObjects.Sound(w, "GrinderSound", "juicer", loop: true);
        CommonObjects.Sound(w, "CuttingSound", "chop");
        CommonObjects.Sound(w, "WaterPoring", "pour");
        CommonObjects.Sound(w, "SaltPoring", "salt");

        station.indication = hand;
        w.CreateObject("CuttingScene").AddComponent(station);

        salad.Indication = hand;
        salad.Salt1 = salt1;
        salad.Salt2 = salt2;
        salad.MixingBowlPartcles = dressingPour;
        salad.DecoScene = DecorationPanel.Build(w, -0.12f, -2.18f);
        SprinklesOnFlatDish(salad.DecoScene, 0.5f);
        bg.AddComponent(salad);
    }

    /// <summary>Something the child drags: a box, a weightless body and the salad's trigger.</summary>
    private static void Dragged(GameObject go, float width, float height)
    {
        Box(go, width, height);
        Body(go);
        go.AddComponent(new Colider4());
    }

    /// <summary>
    /// The place is relative to the container, so the stream moves with it when it is dragged.
    /// </summary>
    private static void PourStream(World w, GameObject container, float x, float y, string color, float lifetime) =>
        CommonObjects.Stream(w, container.Transform, new Vector3(x, y, 0), color, lifetime: lifetime);
}
