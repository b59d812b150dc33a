using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.StrawberryCake;
using static SnowyKitchen.Game.Scenes.SceneKit;
using static SnowyKitchen.Game.Scenes.StrawberryCakeKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 16, out of the tin: the tray of baked cupcakes on the left, the cooling rack on the right.</summary>
public static class StrawberyCake3SceneBuilder
{
    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, Kitchen, 0, 0, -100);
        var cooling = new StrawberyCake3();

        var rack = Prop(w, "CoolingRack", "sc_cooling_rack", 1.9f, -2.1f, 2);
        Box(rack, 3.4f, 1.4f);
        Body(rack);

        var tray = Prop(w, "Tray1", "sc_baking_tray", -2.5f, -2.12f, 2);
        for (var i = 0; i < CupcakeSpots.Length; i++)
        {
            // The glove offers them in order, each carried to the right: the tray holds them
            // mirrored, the first of each row nearest the rack, so none is carried over one that waits.
            var at = CupcakeSpots[i];
            var cupcake = Prop(w, "Cupcake" + (i + 1), "sc_cupcake_baked", -at.X, at.Y, RowOrder(i, 10, 20), tray);
            // The picture leaves room above the muffin for icing: the box and the glove are on the
            // muffin, the box no taller than the rows are apart, so that no two touch.
            Box(cupcake, 0.95f, 0.78f, 0, -0.15f);
            cupcake.AddComponent(new RePlacingCake
            {
                SecondObject = rack,
                AllowToDrag = true,
                GloveAbove = HintPointer.HandToTip,
                PositionToMoveObjectInitialy = at with { Y = at.Y + 0.15f },
                RESCale = Vector3.One,
                changeObj = { "sc_cupcake_steamy", "sc_cupcake_baked" },
            });
        }

        Common(w);
        cooling.NExt = NextButton(w, cooling.nextbtnCalling);
        bg.AddComponent(cooling);
    }
}
