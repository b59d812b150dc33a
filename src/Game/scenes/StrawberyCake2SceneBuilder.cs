using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.StrawberryCake;
using static SnowyKitchen.Game.Scenes.SceneKit;
using static SnowyKitchen.Game.Scenes.StrawberryCakeKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 15, baking: the tray of filled paper cups in front, the oven on the right, its window showing the cupcakes rise.</summary>
public static class StrawberyCake2SceneBuilder
{
    private static readonly Vector3 OvenAt = new(3.45f, 0.6f, 0);

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, Kitchen, 0, 0, -100);
        var baking = new StrawberyCake2();

        var oven = GingerbreadKit.Oven(w, OvenAt);

        var tray = Prop(w, "Tray", "sc_baking_tray", -0.22f, -2.05f, 3);
        Box(tray, 3.6f, 1.9f, enabled: false);
        tray.AddComponent(new PlacingObjectInOven
        {
            SecondObject = oven,
            PositionToMoveObjectInitialy = new Vector3(OvenAt.X, OvenAt.Y + 0.2f, 0),
            ScaleDownObj = new Vector3(0.55f, 0.5f, 1),
        });
        for (var i = 0; i < OnTray.Length; i++)
        {
            var cup = PaperCup(w, tray, "Cup" + (i + 1), i, RowOrder(i, 4, 9), 1f);
            // The cake that rises out of the batter, pale and low until it has baked.
            var dome = Layer(w, cup, "Dome" + (i + 1), "sc_cupcake_dome", 0, 0.1f, RowOrder(i, 4, 9) + 2, alpha: 0.15f);
            dome.GetComponent<SpriteRenderer>()!.Pivot = new Vector2(0.5f, 0.167f);
            dome.Transform.LocalScale = new Vector3(0.85f, 0.35f, 1);
            baking.Rising.Add(dome);
        }

        baking.Indication = Common(w);
        baking.NextBtn = NextButton(w, baking.nextBtnCalling);
        baking.OvenSound = CommonObjects.Sound(w, "OvenSound", "oven").GetComponent<AudioSource>();
        bg.AddComponent(baking);
    }
}
