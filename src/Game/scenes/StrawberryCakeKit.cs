using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>Scene data the five strawberry-cake scenes share: the kitchen, the tray of paper cups and the cupcakes.</summary>
public static class StrawberryCakeKit
{
    public const string Kitchen = "sc_kitchen_bg";

    /// <summary>Where the six paper cups stand on the baking tray, in its units: the back row first.</summary>
    public static readonly Vector3[] OnTray =
    [
        new(-1.2f, 0.6f, 0), new(0f, 0.6f, 0), new(1.2f, 0.6f, 0),
        new(-1.2f, -0.2f, 0), new(0f, -0.2f, 0), new(1.2f, -0.2f, 0),
    ];

    /// <summary>Where a cupcake stands on a tray or a rack, in its units: the back row first.</summary>
    public static readonly Vector3[] CupcakeSpots =
    [
        new(-1.2f, 0.85f, 0), new(0f, 0.85f, 0), new(1.2f, 0.85f, 0),
        new(-1.2f, 0.05f, 0), new(0f, 0.05f, 0), new(1.2f, 0.05f, 0),
    ];

    /// <summary>The sorting order of a cup or cupcake: the front row in front of the back row.</summary>
    public static int RowOrder(int index, int back, int front) => index < 3 ? back : front;

    /// <summary>
    /// A paper cup on the tray: its inside, the batter (child 0, at <paramref name="batterScale"/>)
    /// and, over both, its pleated front.
    /// </summary>
    public static GameObject PaperCup(World w, GameObject tray, string name, int index, int order, float batterScale)
    {
        var at = OnTray[index];
        var cup = Prop(w, name, "sc_liner_back", at.X, at.Y, order, tray);
        var batter = Layer(w, cup, name + "Batter", "sc_batter_fill", 0, 0f, order + 1, scale: batterScale);
        batter.GetComponent<SpriteRenderer>()!.Pivot = new Vector2(0.5f, 0.2f);
        if (batterScale == 0f) batter.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        Layer(w, cup, name + "Front", "sc_liner_front", 0, 0, order + 3);
        return cup;
    }

    /// <summary>The glove, the cheer, the click: what every cake scene has.</summary>
    public static GameObject Common(World w) => GingerbreadKit.Common(w);

    /// <summary>The scene's Next button, hidden until its step.</summary>
    public static GameObject NextButton(World w, Action onClick) => GingerbreadKit.NextButton(w, "NextBtn", onClick);
}
