using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.Gingerbread;
using static SnowyKitchen.Game.Scenes.GingerbreadKit;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene 11, rolling and cutting: the board in the middle, the dough bowl, the mould tray and then
/// the baking tray on the left, the rolling pin on the right.
/// </summary>
public static class GingerDoughRollingSceneBuilder
{
    // Where each shape is cut, across the rolled sheet (its picture has the holes there).
    private static readonly float[] CutX = [-1.2f, -0.4f, 0.4f, 1.2f];
    private static readonly Vector3 DoughAt = new(0.37f, -1.9f, 0);

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, "gb_kitchen_bg", 0, 0, -100);
        var rolling = new SantaGingerProcess2();

        var board = Prop(w, "CutterBoard", "gb_board", 0.37f, -1.95f, 1);
        Box(board, 3.4f, 1.5f);
        Body(board);
        var rolled = Layer(w, board, "DoughStraight", "gb_dough_rolled", 0, 0.05f, 4, alpha: 0);
        // The whole rolled sheet takes the cutters, its box on once it is rolled.
        Box(rolled, 3.1f, 1.15f, enabled: false);
        var cutSheet = Layer(w, board, "DoughCut", "gb_dough_cut", 0, 0.05f, 3, alpha: 0);

        // The dough ball in its bowl (child 1), carried onto the board.
        var bowl = Prop(w, "Bowl", "gb_dough_bowl", -6.6f, -1.95f, 2);
        Layer(w, bowl, "BowlFront", "gb_dough_bowl_front", 0, -0.2f, 8);
        var dough = Prop(w, "Dough", "gb_dough_ball", 0, 0.35f, 5, bowl);
        Box(dough, 1.1f, 0.8f, enabled: false);
        dough.AddComponent(new IndividualObject
        {
            SecondObject = board, Bowl = bowl,
            PositionToMoveObjectInitialy = new Vector3(0, 0.05f, 0),
            PositionToMoveObjectSecond = new Vector3(-6.6f, -1.95f, 0),
        });

        var pin = Prop(w, "RollerPin", "gb_rolling_pin", 6.6f, 0.4f, 12);
        Box(pin, 2.2f, 0.6f, enabled: false);
        pin.AddComponent(new RollerPinForDough
        {
            SecondObject = dough,
            ObjectColorToBeChange = rolled,
            PositionToMoveObjectInitialy = new Vector3(3.5f, -0.85f, 0),
            PositionToMoveObjectSecond = new Vector3(6.6f, 0.4f, 0),
        });

        // The four cutter moulds on their tray, each pressed into the sheet at its own place. The
        // glove offers them in mould order, carried to the right: the tray holds them mirrored, the
        // first of each row nearest the sheet, so that the way of the one shown is clear.
        var tray = Prop(w, "Tray", "gb_mould_tray", -6.6f, -1.95f, 2);
        var molds = new GameObject[Shapes.Length];
        for (var i = 0; i < Shapes.Length; i++)
        {
            molds[i] = Prop(w, "Mold" + (i + 1), "gb_mould_" + Shapes[i], -OnTray[i].X, OnTray[i].Y + 0.08f, 10, tray, scale: 0.85f);
            Box(molds[i], 0.75f, 0.85f, enabled: false);
        }
        for (var i = 0; i < Shapes.Length; i++)
            molds[i].AddComponent(new MoldPlacement
            {
                SecondObject = rolled,
                PositionToMoveObjectInitialy = new Vector3(CutX[i], 0, 0),
                OtherObjectsToMove = Others(molds, i),
            });

        // The cut shapes wait in a hidden holder; lifted out of it they appear under their moulds.
        // The baking tray comes in on the left, where the mould tray was: the shapes are offered
        // from the left end of the sheet on, so none is carried over one that still waits.
        var tray2 = Prop(w, "Tray2", "gb_baking_tray", -6.6f, -1.95f, 1);
        Box(tray2, 2.0f, 1.6f);
        Body(tray2);
        var holder = w.CreateObject("CutShapes");
        var cuts = new GameObject[Shapes.Length];
        for (var i = 0; i < Shapes.Length; i++)
        {
            cuts[i] = Prop(w, "cut" + (i + 1), "gb_cut_" + Shapes[i], DoughAt.X + CutX[i], DoughAt.Y, 6, holder, scale: 0.85f);
            Box(cuts[i], 0.75f, 0.85f, enabled: false);
        }
        for (var i = 0; i < Shapes.Length; i++)
            cuts[i].AddComponent(new MoldPlacement
            {
                SecondObject = tray2,
                PositionToMoveObjectInitialy = OnTray[i],
                OtherObjectsToMove = Others(cuts, i),
            }).Enabled = false;
        holder.SetActive(false);

        GingerbreadKit.Common(w);
        rolling.NExtBtn = GingerbreadKit.NextButton(w, "NExtBtn", rolling.NExtBtnCAlling);
        bg.AddComponent(rolling);
    }

    private static List<GameObject> Others(GameObject[] all, int except)
    {
        var list = new List<GameObject>(all.Length - 1);
        for (var k = 0; k < all.Length; k++)
            if (k != except) list.Add(all[k]);
        return list;
    }
}
