using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.BakedPotatoes;
using static SnowyKitchen.Game.Scenes.BakedPotatoKit;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 9, serving: the pot of tomato sauce is poured over the baked potatoes on the plate.</summary>
public static class BakedPotatoFinalSceneBuilder
{
    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, Kitchen, 0, 0, -100);
        var serving = new BakedPotatoFinal();

        var plate = Prop(w, "plate", "serving_plate", -0.13f, -2.15f, 1);
        Box(plate, 2.6f, 1.0f);
        Prop(w, "ReadySalad", "bp_dish_ready", -0.13f, -1.98f, 3).GetComponent<SpriteRenderer>()!.Color = new Color(1, 1, 1, 0);

        // The pot: inside wall, steam, the pouring stream, and the sauce, which sits in its opening.
        var pan = Pot(w, "Mixingbowl", -6.9f, -2.12f, 8, 6);
        Layer(w, pan, "PanSteam", "bp_steam", 0, 1.05f, 7);
        var stream = CommonObjects.Stream(w, pan.Transform, new Vector3(0.92f, 0.2f, 0), "#c62a22", size: 0.18f, rate: 55f, lifetime: 0.6f);
        stream.Name = "PanPouring";
        Layer(w, pan, "PanSauce", "bp_pot_red", PotSurface.X, PotSurface.Y, 57);
        pan.AddComponent(Clips.Shake("pour", 0.4f, 0.03f, 0.02f, 3f));
        Droppable(pan, 2.0f, 1.5f);

        Sounds(w);

        serving.pan = pan;
        serving.DecoScene = DecorationPanel.Build(w);
        SprinklesOnFlatDish(serving.DecoScene, 0.5f);
        serving.Indication = w.Find("Indication")!;
        bg.AddComponent(serving);
    }
}
