using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.RadishSalad;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene 5, the Christmas-tree radish salad: the cutting board on the right, the bowl on the left;
/// then the plate on the right where the tree is laid, with the olive bowls, the grill, the meat
/// plate, the mint bowl and the greens plate coming in from the left in turn.
/// </summary>
public static class XmasTreeRadishSaladSceneBuilder
{
    private const float OffLeft = -6.6f;
    private const float OffRight = 6.6f;
    /// <summary>The plate is drawn larger than its frame; what is laid on it keeps its own size.</summary>
    private const float PlateScale = 1.25f;

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, "rt_kitchen_bg", 0, 0, -100);
        var salad = new XmasTreeReddish
        {
            trestruc =
            [
                // Only entries 5 to 9 are used: the mint leaves, on the plate, in the order they are dropped:
                // one beside the star, two out at the bottom boughs, two at the foot of the trunk.
                Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero,
                new(0.18f, 0.74f, 0), new(-0.9f, -0.3f, 0), new(0.78f, -0.3f, 0), new(-0.5f, -0.66f, 0), new(0.4f, -0.66f, 0),
            ],
            Meats = "rt_meat_grilled",
        };

        // The cutting station: board, bowl, both knives, and the radish then the cucumber, whole and on the board.
        var (_, knife1, knife2, chopButton) = CuttingBench.Build(w, new colider2());

        var station = new cuttingVegies2 { knife1 = knife1, knife2 = knife2 };
        chopButton.AddListener(station.BtnOFCuttingVegie);

        var radish = Vegetable(w, station, "Radish", "rt_radish_whole", 1.1f, 0.9f, "rt_radish_slice", 2.70f, -2.12f);
        string[] radishPieces = ["rt_radish_uncut_1", "rt_radish_uncut_2", "rt_radish_uncut_3", "rt_radish_uncut_4"];
        for (var s = 0; s < radishPieces.Length; s++)
            Prop(w, $"RadishPiece{s + 1}", radishPieces[s], (s - 1.5f) * 0.30f, 0, 3, radish);

        // The cucumber's six pieces become the tree: each can be picked out of the bowl and laid on the plate.
        var cucumber = Vegetable(w, station, "Cucumber", "rc_cucumber_whole", 1.4f, 0.95f, "rt_cucumber_slice", 2.70f, -2.14f);
        string[] cucumberPieces = ["rc_cucumber_uncut_1", "rc_cucumber_uncut_2", "rc_cucumber_uncut_3", "rc_cucumber_uncut_2", "rc_cucumber_uncut_3", "rc_cucumber_uncut_4"];
        for (var s = 0; s < cucumberPieces.Length; s++)
        {
            var piece = Prop(w, "cucumber" + (s + 1), cucumberPieces[s], (s - 2.5f) * 0.41f, 0, 3, cucumber);
            piece.Tag = "Egg";
            Box(piece, 1.0f, 0.9f);
            Body(piece);
            piece.AddComponent(new ColiderTree());
        }

        // The plate the tree is laid on: a lettuce bed in the shape of a tree, waiting off to the right.
        // Drawn larger than its frame, so that what is laid on it at its fixed points spreads out
        // over the tree instead of piling up in its middle.
        var plate = Prop(w, "Plate", "rt_plate", OffRight + 0.3f, -1.89f, 1, scale: PlateScale);
        Box(plate, 2.4f / PlateScale, 1.5f / PlateScale);
        Body(plate);

        // Olives, black then green, each heaped in a little bowl.
        Heap(w, "BlackOlivesBowl", "BlackOlives", "rt_black_olives", 1.3f, 0.8f);
        Heap(w, "GreenOlivesBowl", "GreenOlives", "rt_green_olives", 1.3f, 0.8f);

        // The grill, and the plate with the two raw slices of meat.
        var grill = Prop(w, "GrilStove", "rt_grill", OffLeft, -2.01f, 1);
        Box(grill, 2.2f, 1.1f, 0, 0.2f);
        Body(grill);
        var steam = w.CreateObject("SteamMobile", grill.Transform);
        steam.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        steam.AddComponent(new ParticleSystem
        {
            Texture = "circle_soft", StartColor = Palette.Snow, Rate = 14, Speed = 0.9f, SpeedJitter = 0.4f, Direction = 90, Spread = 25,
            Gravity = -0.6f, Lifetime = 1.4f, StartSize = 0.25f, EndSize = 0.7f, EndAlpha = 0f, EmitRadius = 0.6f, SortingOrder = 60,
        });
        var meatPlate = Prop(w, "Plate2", "side_plate", OffLeft, -2.11f, 1);
        Meat(w, meatPlate, "Meat1", 0.12f, 3);
        Meat(w, meatPlate, "Meat2", -0.08f, 4);

        // Mint: the leaves lie in their bowl around "Mint", the middle of the heap.
        var mintBowl = Prop(w, "MintBowl", "rt_small_bowl", OffLeft, -1.82f, 1);
        var mint = Prop(w, "Mint", null, 0, 0.2f, 0, mintBowl);
        float[] leafX = [-0.32f, -0.16f, 0f, 0.16f, 0.32f];
        float[] leafTurn = [35f, -20f, 10f, 25f, -35f];
        for (var k = 0; k < leafX.Length; k++)
        {
            var leaf = Prop(w, "Mint" + (k + 1), "rt_mint_leaf", leafX[k], (k % 2) * 0.08f, 3 + k % 2, mint);
            leaf.Transform.LocalEulerAngles = new Vector3(0, 0, leafTurn[k]);
            leaf.Tag = "Mint";
            Dragged(leaf, 1.0f, 0.8f);
        }

        // Greens: a sprig of parsley and one of dill on a little plate.
        var greensPlate = Prop(w, "Plate3", "side_plate", OffLeft, -1.82f, 1);
        Dragged(Prop(w, "Green1", "rt_parsley", -0.25f, 0.2f, 3, greensPlate), 1.0f, 0.9f);
        Dragged(Prop(w, "Green2", "rt_dill", 0.3f, 0.2f, 3, greensPlate), 1.0f, 0.9f);

        var hand = CommonObjects.HintHand(w);
        CommonObjects.Cheers(w);
        CommonObjects.Sound(w, SceneParts.ClickSound, "click");
        CommonObjects.Sound(w, "CookingSound", "sizzle", loop: true);

        station.Indication = hand;
        w.CreateObject("CuttingScene").AddComponent(station);

        salad.Indication = hand;
        salad.DecoScene = DecorationPanel.Build(w, -0.12f, -2.18f);
        bg.AddComponent(salad);
    }

    /// <summary>One vegetable of the station: whole, waiting off to the left, and its on-board version, hidden until it is on the board.</summary>
    private static GameObject Vegetable(World w, cuttingVegies2 station, string name, string whole, float width, float height,
        string slice, float boardX, float boardY)
    {
        var wholeVeg = Prop(w, name + "Whole", whole, OffLeft, -2.29f, 6);
        wholeVeg.Tag = "veg";
        Dragged(wholeVeg, width, height);
        station.AllCompleteVegies.Add(wholeVeg);

        var onBoard = Prop(w, name + "OnBoard", null, boardX, boardY, 3);
        Box(onBoard, 1.2f, 0.8f);
        Body(onBoard);
        onBoard.SetActive(false);
        station.AllUnCuttVegies.Add(onBoard);
        station.AllChangeAbleSprites.Add(slice);
        return onBoard;
    }

    /// <summary>A little bowl waiting off to the left with a heap on it that the child carries to the plate.</summary>
    private static void Heap(World w, string bowlName, string heapName, string heapSprite, float width, float height)
    {
        var bowl = Prop(w, bowlName, "rt_small_bowl", OffLeft, -1.82f, 1);
        Dragged(Prop(w, heapName, heapSprite, 0, 0.22f, 3, bowl), width, height);
    }

    /// <summary>A slice of meat: a second box, so that it can still be picked up from the grill after the first drop took one.</summary>
    private static void Meat(World w, GameObject plate, string name, float y, int order)
    {
        var meat = Prop(w, name, "rt_meat_raw", 0, y, order, plate);
        Dragged(meat, 1.3f, 0.7f);
        Box(meat, 1.3f, 0.7f);
    }

    /// <summary>Something the child drags: a box, a weightless body and the salad's trigger.</summary>
    private static void Dragged(GameObject go, float width, float height)
    {
        Box(go, width, height);
        Body(go);
        go.AddComponent(new colider2());
    }
}
