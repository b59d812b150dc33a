using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.BakedPotatoes;
using static SnowyKitchen.Game.Scenes.BakedPotatoKit;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene 7, peeling, cutting and baking the potatoes: plate in the middle, board on the right, the oven comes in last.</summary>
public static class CountryStyleBakedPotatosSceneBuilder
{
    private static readonly string[] PeelingFrames =
    [
        "bp_peeling_00", "bp_peeling_01", "bp_peeling_02", "bp_peeling_03", "bp_peeling_04", "bp_peeling_05", "bp_peeling_06",
        "bp_peeling_07", "bp_peeling_08", "bp_peeling_09", "bp_peeling_10", "bp_peeling_11", "bp_peeling_12",
    ];

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, Kitchen, 0, 0, -100);
        var potatoes = new CountryStyleBakedPotatos();

        // The peeling plate: each potato is peeled on its left, the peeled ones wait on its right.
        var plate = Prop(w, "Plate", "bp_plate", -0.55f, -2.0f, 1);
        Box(plate, 2.4f, 0.9f);
        var fresher1 = Fresher(w, plate, "Fresher1");
        var fresher2 = Fresher(w, plate, "Fresher2");
        var potato1 = Peeled(w, plate, "Potato1", bg);
        var potato2 = Peeled(w, plate, "Potato2", bg);

        var skin = Prop(w, "Potatoskin1", "bp_potato_skin", -6.7f, -2.19f, 1);
        Droppable(skin, 1.1f, 0.85f, bg, boxes: 2);

        var peeler = Prop(w, "Peeler", "bp_peeler", 6.7f, -2.19f, 1);
        Layer(w, peeler, "PeelerBlade", "bp_peeler_blade", 0, 0, 2);
        Droppable(peeler, 1.6f, 0.6f, bg, boxes: 2);

        // The board, with the two cut potatoes (four pieces each) waiting on it.
        var board = Prop(w, "CuttingBoard", "cut_board", 7.2f, -2.13f, 1);
        Box(board, 2.8f, 0.8f, enabled: false);
        var cut1 = Cut(w, board, "CuttingPotato1", bg);
        var cut2 = Cut(w, board, "CuttingPotato2", bg);

        var knife1 = Prop(w, "Knife1", "cut_knife", 0.47f, -4.92f, 5);
        Droppable(knife1, 1.4f, 0.55f, bg, boxes: 2);
        // The chopping knife, a button on a world canvas, pressed twice per potato.
        var knifeCanvas = WorldCanvas(w, "KnifeCanvas");
        var knife2 = w.CreateObject("CuttingKnife", knifeCanvas.Transform);
        knife2.Transform.Position = new Vector3(2.9f, -1.05f, 0);
        knife2.AddComponent(new UiImage { Sprite = "cut_knife_chop", Size = new Vector2(56, 268) });
        // One chop per press, not a loop: the knife rests between the presses.
        var chop = knife2.AddComponent(new Animator { Enabled = false });
        chop.Clips.Add(new AnimationClip { Name = "chop", Length = 0.3f, Loop = false, Offset = [(0f, Vector3.Zero), (0.12f, new Vector3(0, -18, 0)), (0.3f, Vector3.Zero)] });
        knife2.AddComponent(new Button { Interactable = false }).AddListener(potatoes.KnifeCutting);
        knife2.SetActive(false);

        // The baking dish: back, front wall, steam; the pieces join it from child 2 on.
        var bowl = Prop(w, "Bowl", "bp_bowl", -6.7f, -1.85f, 2);
        Layer(w, bowl, "BowlFront", "bp_bowl_front", 0, 0, 5);
        var steam = w.CreateObject("BowlSteam", bowl.Transform);
        steam.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        steam.AddComponent(new ParticleSystem
        {
            Texture = "circle_soft", StartColor = Palette.Snow, Rate = 6, Speed = 0.5f, Direction = 90, Spread = 30, Gravity = -0.5f,
            Lifetime = 1.6f, StartSize = 0.35f, EndSize = 0.8f, EndAlpha = 0f, EmitRadius = 0.5f, SortingOrder = 8,
        });
        Droppable(bowl, 2.2f, 1.0f, bg).Enabled = false;

        // The oven, with its door and its button, comes in from the right for the baking.
        var oven = Prop(w, "Oven", "oven", 6.9f, 0.74f, -10);
        Box(oven, 2.32f, 1.12f, 0, 0.18f);
        var door = Prop(w, "OvenDoor", "oven_door", -1.24f, 0.2f, 6, oven, pivot: new Vector2(0, 0.5f));
        door.GetComponent<SpriteRenderer>()!.BackSprite = "oven_door_inside";
        Box(door, 2.48f, 1.16f, 1.14f, 0, enabled: false);
        door.AddComponent(new OvenDoor());
        var ovenButton = Prop(w, "OvenBTn", "oven_button", 0, 1.24f, 6, oven);
        Box(ovenButton, 0.8f, 0.8f, enabled: false);
        ovenButton.AddComponent(new OvenBtn());

        Sounds(w);
        CommonObjects.Sound(w, "CuttingSound", "chop");
        CommonObjects.Sound(w, "OvenSound", "oven");

        potatoes.SkinPotato = skin;
        potatoes.Fresher1 = fresher1;
        potatoes.Fresher2 = fresher2;
        potatoes.Peeler = peeler;
        potatoes.Potato1 = potato1;
        potatoes.Potato2 = potato2;
        potatoes.CuttingPotato1 = cut1;
        potatoes.CuttingPotato2 = cut2;
        potatoes.Knife1 = knife1;
        potatoes.Knife2 = knife2;
        potatoes.Bowl = bowl;
        potatoes.OvenDoor = door;
        potatoes.OvenBTn = ovenButton;
        potatoes.NextBTn = NextButton(w, potatoes.NextBtnCalling);
        potatoes.Indication = w.Find("Indication")!;
        potatoes.BakedPieces = ["bp_potato_quarter_1_baked", "bp_potato_quarter_2_baked", "bp_potato_quarter_3_baked", "bp_potato_quarter_4_baked"];
        bg.AddComponent(potatoes);
    }

    /// <summary>A potato being peeled: its skin comes off stroke by stroke over five seconds.</summary>
    private static GameObject Fresher(World w, GameObject plate, string name)
    {
        var go = Prop(w, name, "bp_potato_skin", -0.45f, 0.1f, 3, plate);
        var peel = go.AddComponent(new Animator());
        peel.Clips.Add(new AnimationClip { Name = "peel", Length = 5f, Loop = false, Frames = PeelingFrames, FramesPerSecond = PeelingFrames.Length / 5f });
        peel.Enabled = false;
        go.SetActive(false);
        return go;
    }

    private static GameObject Peeled(World w, GameObject plate, string name, GameObject bg)
    {
        var go = Prop(w, name, "bp_potato_peeled", -0.45f, 0.1f, 3, plate);
        Droppable(go, 1.1f, 0.85f, bg);
        go.SetActive(false);
        return go;
    }

    /// <summary>A cut potato: four quarters that together look whole until they are spread.</summary>
    private static GameObject Cut(World w, GameObject board, string name, GameObject bg)
    {
        var go = Prop(w, name, null, -0.15f, 0.12f, 0, board);
        for (var k = 1; k <= 4; k++) Prop(w, name + "Piece" + k, "bp_potato_quarter_" + k, 0, 0, 3, go);
        Droppable(go, 1.2f, 0.9f, bg);
        go.SetActive(false);
        return go;
    }
}
