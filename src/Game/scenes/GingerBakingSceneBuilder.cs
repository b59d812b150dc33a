/*
 * Lays out the gingerbread baking scene and wires it to one SantaGingerProcess3, which is created
 * first so that the loop and the button can refer to it. Moulds hang under shapes and shapes under
 * the tray, so moving the tray carries them all.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.Gingerbread;
using static SnowyKitchen.Game.Scenes.GingerbreadKit;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 12, baking: the tray of cut shapes under their moulds in front, the oven on the right.</summary>
public static class GingerBakingSceneBuilder
{
    /// <summary>
    /// One landing place per shape, read by the same index as Shapes and OnTray, so a fifth shape
    /// would need a fifth entry here.
    /// </summary>
    private static readonly Vector3[] MoldsLand = [new(-4.3f, -1.2f, 0), new(-3.3f, -1.2f, 0), new(-4.3f, -2.4f, 0), new(-3.3f, -2.4f, 0)];

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, "gb_kitchen_bg", 0, 0, -100);
        var baking = new SantaGingerProcess3();

        var oven = Oven(w, new Vector3(2.6f, 0.55f, 0));

        var tray = Prop(w, "Tray", "gb_baking_tray", -0.22f, -2.05f, 3);
        // The tray's own box starts disabled, unlike the moulds' boxes.
        Box(tray, 2.0f, 1.6f, enabled: false);
        tray.AddComponent(new PlacingObjectInOven
        {
            SecondObject = oven,
            PositionToMoveObjectInitialy = new Vector3(2.6f, 0.68f, 0),
            ScaleDownObj = new Vector3(0.8f, 0.45f, 1),
        });
        for (var i = 0; i < Shapes.Length; i++)
        {
            // The suffix from Shapes picks the cut, baked and mould sprites alike, so a new shape
            // needs all three.
            var shape = Prop(w, "shape" + (i + 1), "gb_cut_" + Shapes[i], OnTray[i].X, OnTray[i].Y, 4, tray, scale: 0.85f);
            baking.BakedLooks.Add((shape, "gb_baked_" + Shapes[i]));
            var mold = Prop(w, "Mold" + (i + 1), "gb_mould_" + Shapes[i], 0, 0, 5, shape);
            Box(mold, 0.95f, 1.0f);
            mold.AddComponent(new MoldOutSide { pos = MoldsLand[i] });
            baking.Molds.Add(mold);
        }

        // A short instruction on a pill like the other kitchens' ones, which shrinks away once the child has seen it.
        var canvas = WorldCanvas(w, "TextCanvas");
        // Left of the middle, clear of the oven's top.
        var text = UiKit.Picture(w, canvas, "TextForIndication", "egg_peel_banner", -90, 262, 420, 100).GameObject;
        UiKit.Label(w, text, "TextWords", "Tap the cutters!", 0, 0, 40, 380, Palette.Snow, outline: 4);
        var fade = text.AddComponent(new Animator());
        fade.Clips.Add(new AnimationClip { Name = "away", Length = 0.6f, Loop = false, Scale = [(0f, Vector3.One), (0.6f, Vector3.Zero)] });
        // Left disabled so that the shrink from full size to nothing in 0.6 seconds waits until
        // the animator is enabled.
        fade.Enabled = false;
        text.SetActive(false);

        baking.Indication = GingerbreadKit.Common(w);
        baking.TextForIndication = text;
        baking.Nextbtn = GingerbreadKit.NextButton(w, "Nextbtn", baking.nextbtnCalling);
        CommonObjects.Sound(w, "OvenSound", "oven");
        // Attached last, once its lists and references are filled.
        bg.AddComponent(baking);
    }
}
