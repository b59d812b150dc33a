using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.BakedPotatoes;
using static SnowyKitchen.Game.Scenes.BakedPotatoKit;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 8, the vegetables for the sauce: cut at the station into the pot, then cooked with water, tomato and mint.</summary>
public static class BakedPotatoes2SceneBuilder
{
    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, Kitchen, 0, 0, -100);
        var stew = new BakedPotatos();

        Sounds(w);
        var station = CuttingStationKit.Build(w, w.Find("Indication")!,
            new CuttingStationKit.Vegetable("Carrot", "rc_carrot_whole", "rc_carrot_uncut_", "rc_carrot_slice", 2.78f, -2.14f, 0.39f),
            new CuttingStationKit.Vegetable("Onion", "bp_onion_whole", "bp_onion_uncut_", "bp_onion_slice", 2.78f, -2.14f, 0.40f, 1.1f, 1.1f));
        station.SliceOrders = [4, 5];
        station.SliceSpread = 0.65f;
        station.SliceRise = 0.08f;

        // The pot: inside wall, water, tomato (with the red of the stirred sauce over it); the pieces
        // follow from child 3, the carrot's and the onion's side by side (4, 5), then the mint (6)
        // and the stirring spoon (7), all below the pot's rim (8).
        var pot = Pot(w, "Mixingbowl", -2.23f, -4.9f, 8, 0);
        Layer(w, pot, "WaterLayer", "bp_pot_water", PotSurface.X, PotSurface.Y, 1, scale: 0);
        var tomato = Layer(w, pot, "TomatoLayer", "bp_pot_tomato", PotSurface.X, PotSurface.Y, 2, scale: 0);
        Layer(w, tomato, "RedLayer", "bp_pot_red", 0, 0, 3, alpha: 0);
        Box(pot, 1.9f, 1.2f, 0, 0.1f);
        Body(pot);

        // The cooker: the pot stands on its hob, its knob (the button) on the column beside the pot,
        // and once lit two flames lick up at the pot's bottom corners.
        var stove = Prop(w, "Stove", "bp_hotplate", -7.3f, -2.17f, -5);
        var stoveCanvas = WorldCanvas(w, "StoveCanvas");
        var stoveButton = ImageButton(w, stoveCanvas, "StoveBtn", "stove_button", -271, -212, 90, stew.StoveBTnCAlling);
        foreach (var (name, x) in new[] { ("StoveFlameLeft", -1.97f), ("StoveFlameRight", -0.23f) })
        {
            var fire = Prop(w, name, null, x, -2.68f, 0);
            stoveButton.AddListener(fire.AddComponent(new ParticleSystem
            {
                Texture = "flame", StartColor = Color.White, Rate = 12, Speed = 0.4f, Direction = 90, Spread = 8, Upright = true,
                Lifetime = 0.35f, StartSize = 0.32f, EndSize = 0.12f, EndAlpha = 0f, EmitRadius = 0.1f, SortingOrder = 8,
            }).Play);
        }
        stoveButton.GameObject.SetActive(false);

        var jug = Prop(w, "Jug", "water_jug", 6.9f, -0.82f, 10);
        Layer(w, jug, "JugWater", "water_jug_water", -0.03f, -0.21f, 9);
        CommonObjects.Stream(w, jug.Transform, new Vector3(-0.65f, 0.62f, 0), Palette.SkyHex, lifetime: 0.5f);
        Droppable(jug, 1.2f, 1.4f);

        var sauce = Prop(w, "TomatoSauce", "bp_sauce_bottle", 6.91f, -1.77f, 10);
        Layer(w, sauce, "SauceLabel", "bp_sauce_label", 0, -0.2f, 11);
        CommonObjects.Stream(w, sauce.Transform, new Vector3(0, 0.86f, 0), "#c62a22", size: 0.16f, lifetime: 0.5f);
        Droppable(sauce, 0.9f, 1.7f);

        var mint = Prop(w, "MintBowl", "bp_mint_bowl", 6.91f, -1.77f, 10);
        Layer(w, mint, "MintBowlFront", "bp_mint_bowl_front", 0, 0, 12);
        var leaves = new (float X, float Y, float Turn)[] { (-0.42f, 0.2f, 20), (-0.18f, 0.28f, -15), (0.06f, 0.22f, 40), (0.3f, 0.28f, -30), (0.5f, 0.18f, 10) };
        for (var i = 0; i < leaves.Length; i++)
        {
            var leaf = Prop(w, "Mint" + (i + 1), "bp_mint_leaf", leaves[i].X, leaves[i].Y, 11, mint);
            leaf.Transform.LocalEulerAngles = new Vector3(0, 0, leaves[i].Turn);
        }
        Droppable(mint, 1.6f, 1.0f);

        var spoon = Prop(w, "Spoon", "rc_spoon", 6.9f, -1.77f, 1);
        spoon.AddComponent(new Animator()).Clips.Add(new AnimationClip
        {
            Name = "stir", Length = 0.6f, Rotation = [(0f, -8f), (0.3f, 8f), (0.6f, -8f)],
        });
        spoon.GetComponent<Animator>()!.Enabled = false;
        // A child takes the spoon by its handle as readily as by its bowl: the box covers all of it.
        Droppable(spoon, 0.6f, 2.0f);

        CommonObjects.Sound(w, "CuttingSound", "chop");
        CommonObjects.Sound(w, "WaterPouring", "pour");

        stew.StoveBtn = stoveButton.GameObject;
        stew.Indication = w.Find("Indication")!;
        stew.BowlMixture = pot;
        stew.Stove = stove;
        stew.CuttingBoard = w.Find("CuttingBoard")!;
        stew.TomatoSauce = sauce;
        stew.NextBtn = NextButton(w, stew.nextScene);
        bg.AddComponent(stew);
    }
}
