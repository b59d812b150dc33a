using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.BakedPotatoes;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene data the three baked-potato scenes share: the kitchen, the pot, droppable things, the Next button.</summary>
public static class BakedPotatoKit
{
    public const string Kitchen = "bp_kitchen_bg";

    /// <summary>
    /// Something the child drops: a box (or, for what is offered twice, two boxes, since each drop
    /// takes one away), a weightless body and the recipe's trigger.
    /// </summary>
    public static Colider6 Droppable(GameObject go, float width, float height, GameObject? bg = null, int boxes = 1)
    {
        for (var i = 0; i < boxes; i++) Box(go, width, height);
        Body(go);
        return go.AddComponent(new Colider6 { bg = bg });
    }

    /// <summary>
    /// The big Next button on the right, hidden until the scene is done; it breathes to be seen. It
    /// stands above the counter's front, clear of the baked dish and of the oven beside it.
    /// </summary>
    public static GameObject NextButton(World w, Action onClick)
    {
        var canvas = w.CreateObject("NextCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        var next = ImageButton(w, canvas, "NextBtn", "ui_btn_next", 440, -75, 120, onClick).GameObject;
        next.AddComponent(Clips.Pulse("breathe", 1.2f, 1.08f));
        next.SetActive(false);
        return next;
    }

    /// <summary>
    /// The red pot, its inside showing through its opening: child 0 is its inside wall; what is
    /// in it is drawn between that and the pot.
    /// </summary>
    public static GameObject Pot(World w, string name, float x, float y, int order, int insideOrder)
    {
        var pot = Prop(w, name, "bp_pot", x, y, order);
        Layer(w, pot, "PotInside", "bp_pot_back", 0, 0, insideOrder);
        return pot;
    }

    /// <summary>Where the surface of what is in the pot sits, about the pot's middle.</summary>
    public static readonly Vector3 PotSurface = new(0, 0.15f, 0);

    public static void Sounds(World w)
    {
        CommonObjects.HintHand(w);
        CommonObjects.Cheers(w);
        CommonObjects.Sound(w, SceneParts.ClickSound, "click");
    }
}
