using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.StrawberryCake;
using static SnowyKitchen.Game.Scenes.SceneKit;
using static SnowyKitchen.Game.Scenes.StrawberryCakeKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 14, the batter: the tray of six paper cups on the right, the bowl of pink batter coming in on the left.</summary>
public static class StrawberyCake1SceneBuilder
{
    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, Kitchen, 0, 0, -100);
        var cake = new StrawberyCake1();

        var tray = Prop(w, "Tray", "sc_baking_tray", 1.6f, -2.05f, 2);
        for (var i = 0; i < OnTray.Length; i++)
        {
            var cup = PaperCup(w, tray, "Mold" + (i + 1), i, RowOrder(i, 10, 20), 0f);
            cup.Tag = TaggedTargetPlacement.TargetTag;
            Box(cup, 1.0f, 0.6f, 0, -0.2f, enabled: false);
            Body(cup);
        }

        // The bowl: its inside (child 0), the batter in it (child 1) and the stream from its spout (child 2).
        var bowl = Prop(w, "Bowl", "sc_batter_bowl", -6.6f, -1.48f, 42);
        Layer(w, bowl, "BowlInside", "sc_batter_bowl_back", 0, 0, 40);
        Layer(w, bowl, "BowlBatter", "sc_bowl_batter", -0.05f, 0.31f, 41);
        CommonObjects.Stream(w, bowl.Transform, new Vector3(1.05f, 0.36f, 0), "#f27d9b", size: 0.16f, rate: 55f, lifetime: 0.45f);
        Box(bowl, 1.9f, 1.2f, enabled: false);
        bowl.AddComponent(new DragForCupCakeBowl
        {
            ScaleDownObj = new Vector3(0.8f, 0.8f, 1),
            PourSound = CommonObjects.Sound(w, "PourSound", "pour", loop: true).GetComponent<AudioSource>(),
        });

        cake.Indication = Common(w);
        cake.next = NextButton(w, cake.nextBtnCalling);
        bg.AddComponent(cake);
    }
}
