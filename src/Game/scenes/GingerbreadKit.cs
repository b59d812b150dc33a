using SnowyKitchen.Game.Mechanics;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>What the four gingerbread scenes share: the Next button in the corner and the common objects.</summary>
public static class GingerbreadKit
{
    /// <summary>The four cutter shapes, as the sprites name them, in mould order.</summary>
    public static readonly string[] Shapes = ["man", "star", "tree", "heart"];

    /// <summary>Where the four shapes lie on the baking tray, in its units.</summary>
    public static readonly Vector3[] OnTray = [new(-0.5f, 0.42f, 0), new(0.5f, 0.42f, 0), new(-0.5f, -0.42f, 0), new(0.5f, -0.42f, 0)];

    /// <summary>The Next button, bottom right on a world canvas (so the glove can stand above it), inactive until its step.</summary>
    public static GameObject NextButton(World w, string name, Action onClick)
    {
        var canvas = WorldCanvas(w, name + "Canvas");
        var button = ImageButton(w, canvas, name, "ui_btn_next", 430, -265, 110, onClick);
        button.IdlePulse = true;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>
    /// The oven ("Oven", its window the target, its box off until the tray is offered) with its
    /// door ("door", swinging open about its left edge, its box off until the door is offered).
    /// </summary>
    public static GameObject Oven(World w, Vector3 at)
    {
        var oven = Prop(w, "Oven", "oven", at.X, at.Y, 1);
        Box(oven, 2.32f, 1.12f, 0, 0.18f, enabled: false);
        // Its dial in the top panel's round window, as on the other kitchens' ovens; here nothing
        // waits on it, so it is only a picture.
        Prop(w, "OvenDial", "oven_button", 0, 1.24f, 2, oven);
        var door = Prop(w, "door", "oven_door", at.X - 1.24f, at.Y + 0.2f, 20, pivot: new Vector2(0, 0.5f));
        door.GetComponent<SpriteRenderer>()!.BackSprite = "oven_door_inside";
        // A little past the hinge, so that a glove shown at the door's own position finds it.
        Box(door, 2.6f, 1.16f, 1.2f, 0, enabled: false);
        door.AddComponent(new OpenAndClosingOvenDoor());
        return oven;
    }

    /// <summary>The glove, the cheer, the click and the sounds every gingerbread scene uses.</summary>
    public static GameObject Common(World w)
    {
        var hand = CommonObjects.HintHand(w);
        CommonObjects.Cheers(w);
        CommonObjects.Sound(w, SceneParts.ClickSound, "click");
        return hand;
    }

}
