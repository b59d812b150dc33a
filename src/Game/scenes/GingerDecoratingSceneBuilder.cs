using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.Gingerbread;
using static SnowyKitchen.Game.Scenes.SceneKit;
using static SnowyKitchen.Game.Scenes.UiKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene 13, decorating: four gingerbread friends on cards; the one picked stands on a mat in the
/// middle, with the category menu and the item grids sliding in on the right and the brush below.
/// The menus are on a world canvas, so the glove stays drawn above them.
/// </summary>
public static class GingerDecoratingSceneBuilder
{
    private static readonly string[] Caps = ["gb_cap_santa", "gb_cap_elf", "gb_cap_beanie", "gb_cap_crown"];
    private static readonly string[] Smileys = ["gb_smile_happy", "gb_smile_grin", "gb_smile_wow", "gb_smile_wink"];
    private static readonly string[] Ties = ["gb_tie_red", "gb_tie_green", "gb_tie_blue", "gb_tie_gold"];
    private static readonly string[] Paints = ["red", "green", "blue", "pink"];
    // The cards keep to the left of where the serving table's menu comes in at the end.
    private static readonly float[] CardX = [-375, -185, 5, 195];
    private const float CardY = 25;
    private static readonly float[] Rows = [150, 50, -50, -150];
    // On the figure: cap, smiley, tie, then the four paintable parts (arms and legs).
    private static readonly Vector3[] Places =
    [
        new(0, 1.55f, 0), new(0, 1.0f, 0), new(0, 0.42f, 0),
        new(-1.0f, 0.3f, 0), new(1.0f, 0.3f, 0), new(-0.62f, -1.12f, 0), new(0.62f, -1.12f, 0),
    ];
    private static readonly float[] PlaceScale = [0.9f, 0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 0.8f];
    private const float CardScale = 0.5f;
    // The four decorated friends on the serving plate, side by side: place, with a little turn (z, degrees).
    private static readonly Vector3[] FriendsOnPlate =
    [
        new(-1.62f, -2.02f, 7), new(-0.62f, -1.92f, -3), new(0.38f, -1.92f, 3), new(1.38f, -2.02f, -7),
    ];
    private const float FriendScale = 0.34f;

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, "gb_kitchen_bg_green", 0, 0, -100);
        var deco = new SantaGingerProcess4();
        var brushTool = new SantaGingerProcess4();

        // The decorating table: the mat with the figure on it, and on its own canvas the category
        // menu, the grids and their buttons, all gone with it while the child picks a friend.
        var table = w.CreateObject("bg2");
        Prop(w, "DecorMat", "gb_decor_mat", -1.3f, -0.2f, 1, table);
        table.SetActive(false);
        var toys = new GameObject[4];
        for (var t = 0; t < 4; t++)
        {
            var toy = Prop(w, "Toy" + (t + 1), "gb_figure", -1.3f, -0.2f, 2);
            for (var k = 0; k < Places.Length; k++)
            {
                var sprite = k == 0 ? Caps[0] : k == 1 ? Smileys[0] : k == 2 ? Ties[0] : "gb_paint_none";
                var part = Layer(w, toy, "part" + k, sprite, Places[k].X, Places[k].Y, k < 3 ? 4 : 3, scale: PlaceScale[k], alpha: 0);
                if (k < 3) continue;
                part.Tag = "Mint";
                Box(part, 1.0f, 0.9f);
            }
            toy.SetActive(false);
            toys[t] = toy;
        }

        var brush = Prop(w, "Brush", "gb_brush_" + Paints[0], 6.58f, -2.15f, 30, scale: 0.9f);
        Box(brush, 1.0f, 1.4f);

        var pickCanvas = WorldCanvas(w, "SelectionCanvas");
        pickCanvas.GetComponent<Canvas>()!.SortOrder = 5;
        var canvas = WorldCanvas(w, "DecorCanvas");
        canvas.Transform.SetParent(table.Transform);
        canvas.GetComponent<Canvas>()!.SortOrder = 5;

        // The selection: four cards, each mirroring its figure.
        var selection = w.CreateObject("bg1", pickCanvas.Transform);
        var cards = new GameObject[4];
        for (var t = 0; t < 4; t++)
        {
            var n = t + 1;
            Picture(w, selection, "CardBack" + n, "gb_card", CardX[t], CardY, 170, 230);
            var card = ImageButton(w, selection, "C" + n, "gb_figure", CardX[t], CardY, 150, () => deco.SelectToy(n));
            card.GameObject.GetComponent<UiImage>()!.Size = new Vector2(150, 175);
            for (var k = 0; k < Places.Length; k++)
            {
                var size = 100f * PlaceScale[k] * CardScale;
                var mirror = Picture(w, card.GameObject, "mirror" + k, k == 0 ? Caps[0] : "gb_paint_none",
                    Places[k].X * 100 * CardScale, Places[k].Y * 100 * CardScale, size * 1.6f, size);
                mirror.Color = new Color(1, 1, 1, 0);
            }
            cards[t] = card.GameObject;
        }

        // The category menu (its child 0 holds the buttons, the brush colours first) and the four grids.
        var menu = Panel(w, canvas, "MainSelctionItems");
        var categories = w.CreateObject("Categories", menu.Transform);
        var categoryIcons = new[] { "gb_brush_" + Paints[0], Caps[0], Smileys[0], Ties[0] };
        for (var c = 0; c < 4; c++)
        {
            var category = c;
            ImageButton(w, categories, "Category" + c, categoryIcons[c], 0, Rows[c], 90, () => deco.MoveInGridList(category));
        }
        var grids = new List<GameObject>();
        var gridItems = new[] { BrushSprites(), Caps, Smileys, Ties };
        for (var g = 0; g < 4; g++)
        {
            var grid = Panel(w, canvas, "Grid" + g);
            for (var i = 0; i < 4; i++)
            {
                var item = i;
                ImageButton(w, grid, $"Grid{g}Item{i}", gridItems[g][i], 0, Rows[i], 90, () => deco.SelectionUpOnSecondGridAppears(item));
            }
            grid.SetActive(false);
            grids.Add(grid);
        }
        var next = ImageButton(w, canvas, "Next", "ui_btn_next", 389, -275, 90, deco.NextBtnCalling).GameObject;
        next.SetActive(false);
        var done = ImageButton(w, canvas, "NextBTnFortoys", "ui_btn_yes", -130, -270, 110, deco.NextToyCalling);
        done.IdlePulse = true;
        done.GameObject.SetActive(false);

        GingerbreadKit.Common(w);
        // At the end the four friends leave their cards for the plate: they are the dish.
        var serving = DecorationPanel.Build(w, -0.12f, -2.18f);
        foreach (var s in new[] { deco, brushTool })
        {
            s.bg1 = selection;
            s.bg2 = table;
            (s.Toy1, s.Toy2, s.Toy3, s.Toy4) = (toys[0], toys[1], toys[2], toys[3]);
            (s.C1, s.C2, s.C3, s.C4) = (cards[0], cards[1], cards[2], cards[3]);
            s.MainSelctionItems = menu;
            s.ListOfGridItems = grids;
            s.Caps = [.. Caps];
            s.Smiley = [.. Smileys];
            s.Tie = [.. Ties];
            s.BrushList = [.. BrushSprites()];
            s.Cone1 = [.. PaintSprites()];
            s.Brush = brush;
            s.Next = next;
            s.NextBTnFortoys = done.GameObject;
            s.DecoScene = serving;
            s.FriendsOnPlate = [.. FriendsOnPlate];
            s.FriendScale = FriendScale;
        }
        brush.AddComponent(brushTool);
        bg.AddComponent(deco);
    }

    /// <summary>A menu board, waiting out of view on the right.</summary>
    private static GameObject Panel(World w, GameObject canvas, string name) =>
        Image(w, canvas, name, "gb_menu_panel", 687, 0, 170, 440).GameObject;

    private static string[] BrushSprites() => Array.ConvertAll(Paints, p => "gb_brush_" + p);

    private static string[] PaintSprites() => Array.ConvertAll(Paints, p => "gb_paint_" + p);
}
