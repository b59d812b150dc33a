using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// The scene objects every cutting station works with: the board with its drop area
/// "EmptyForVegies", the bowl "Mixingbowl" waiting below the view, the drag knife "Knife1" with
/// the station's trigger, and the chopping knife, a hidden button on a world canvas.
/// </summary>
public static class CuttingBench
{
    /// <summary>The bench; <paramref name="bowlFrontOrder"/> leaves room for what the bowl will hold, drawn below its rim.</summary>
    public static (GameObject Bowl, GameObject Knife1, GameObject Knife2, Button Chop) Build(World w, Component knifeTrigger, int bowlFrontOrder = 4)
    {
        Board(w);
        var bowl = Bowl(w, bowlFrontOrder);
        var (knife1, knife2, chop) = Knives(w, knifeTrigger);
        return (bowl, knife1, knife2, chop);
    }

    /// <summary>The board "CuttingBoard" with its drop area "EmptyForVegies".</summary>
    public static GameObject Board(World w)
    {
        var board = Prop(w, "CuttingBoard", "cut_board", 2.73f, -2.30f, 1);
        var boardTop = w.CreateObject("EmptyForVegies", board.Transform);
        boardTop.Transform.LocalPosition = new Vector3(-0.15f, 0.08f, 0);
        Box(boardTop, 2.6f, 0.7f);
        return board;
    }

    /// <summary>The drag knife "Knife1" below the view with the station's trigger, and the hidden chopping knife, one chop a press.</summary>
    public static (GameObject Knife1, GameObject Knife2, Button Chop) Knives(World w, Component knifeTrigger)
    {
        var knife1 = Prop(w, "Knife1", "cut_knife", 0.15f, -4.92f, 5);
        Box(knife1, 1.7f, 0.5f, enabled: false);
        Body(knife1);
        knife1.AddComponent(knifeTrigger);
        var knifeCanvas = WorldCanvas(w, "KnifeCanvas");
        var knife2 = w.CreateObject("CuttingKnife", knifeCanvas.Transform);
        knife2.Transform.Position = new Vector3(2.4f, -1.9f, 0);
        knife2.AddComponent(new UiImage { Sprite = "cut_knife_chop", Size = new Vector2(72, 344) });
        var chop = knife2.AddComponent(new Animator());
        chop.Clips.Add(new AnimationClip
        {
            Name = "chop",
            Length = 0.5f,
            Loop = false,
            Offset = [(0f, Vector3.Zero), (0.12f, new Vector3(0, -15, 0)), (0.3f, Vector3.Zero)],
        });
        chop.Enabled = false;
        var chopButton = knife2.AddComponent(new Button { Interactable = false });
        knife2.SetActive(false);
        return (knife1, knife2, chopButton);
    }

    /// <summary>The salad bowl "Mixingbowl" that takes the slices, waiting below the view: its inside at order 1, its front rim at <paramref name="frontOrder"/>.</summary>
    public static GameObject Bowl(World w, int frontOrder = 4)
    {
        var bowl = Prop(w, "Mixingbowl", "cut_bowl", -2.23f, -4.9f, 1);
        Layer(w, bowl, "MixingbowlFront", "cut_bowl_front", 0, -0.335f, frontOrder);
        Box(bowl, 1.8f, 1.1f);
        Body(bowl);
        return bowl;
    }
}
