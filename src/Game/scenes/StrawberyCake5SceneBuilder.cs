using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.StrawberryCake;
using static SnowyKitchen.Game.Scenes.SceneKit;
using static SnowyKitchen.Game.Scenes.StrawberryCakeKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene 18, serving: the six finished cupcakes on the counter, the plate of wrapped heart
/// candies sliding in on the right; each candy, unwrapped, goes onto a cupcake.
/// </summary>
public static class StrawberyCake5SceneBuilder
{
    private const float DishX = -0.32f;
    private const float CupcakeScale = 0.8f;
    // The front row sits between the back row's cupcakes, so no heart's place is just below another's.
    private static readonly Vector3[] Cupcakes =
    [
        new(DishX - 1.13f, -1.1f, 0), new(DishX - 0.23f, -1.1f, 0), new(DishX + 0.67f, -1.1f, 0),
        new(DishX - 0.68f, -1.9f, 0), new(DishX + 0.22f, -1.9f, 0), new(DishX + 1.12f, -1.9f, 0),
    ];
    /// <summary>Where a heart goes on a cupcake's icing (in the cupcake's units).</summary>
    private static readonly Vector3 OnIcing = new(0.22f, 0.38f, 0);
    /// <summary>
    /// The two hearts more than there are cupcakes go on the outer front cupcakes, on the other
    /// side of their icing: a pair on each, not two sweets lying loose before the dish.
    /// </summary>
    private static readonly int[] SecondHeartOn = [3, 5];
    private static readonly Vector3 OnIcingLeft = OnIcing with { X = -OnIcing.X };
    private const float HeartScale = 0.8f;
    /// <summary>Over the front cupcakes; under the candies.</summary>
    private const int MarkOrder = 25;
    private static readonly string[] Colours = ["red", "pink", "gold", "white", "red", "pink", "gold", "white"];
    private static readonly Vector3[] OnPlate =
    [
        new(-0.85f, 0.55f, 0), new(0f, 0.55f, 0), new(0.85f, 0.55f, 0),
        new(-0.45f, -0.05f, 0), new(0.45f, -0.05f, 0),
        new(-0.85f, -0.65f, 0), new(0f, -0.65f, 0), new(0.85f, -0.65f, 0),
    ];

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, Kitchen, 0, 0, -100);
        var serving = new StrawberyCake5();

        var spots = new GameObject[OnPlate.Length];
        var cupcakes = new GameObject[Cupcakes.Length];
        for (var i = 0; i < Cupcakes.Length; i++)
        {
            var at = Cupcakes[i];
            var cupcake = Prop(w, "Cake" + (i + 1), "sc_cupcake_iced", at.X, at.Y, RowOrder(i, 10, 20), scale: CupcakeScale);
            Prop(w, "Berry" + (i + 1), "sc_strawberry", 0, 0.55f, RowOrder(i, 10, 20) + 2, cupcake, scale: 0.8f);
            Layer(w, cupcake, "CakeShadow" + (i + 1), "contact_shadow", 0, -0.75f, 5, scale: 0.9f);
            spots[i] = Prop(w, "Heart" + (i + 1), null, OnIcing.X, OnIcing.Y, 0, cupcake);
            cupcakes[i] = cupcake;
        }
        for (var k = 0; k < SecondHeartOn.Length; k++)
        {
            var i = Cupcakes.Length + k;
            spots[i] = Prop(w, "Heart" + (i + 1), null, OnIcingLeft.X, OnIcingLeft.Y, 0, cupcakes[SecondHeartOn[k]]);
            // Nothing says a cupcake takes a second heart: a faint one of its colour does, under the candy to come.
            var mark = Prop(w, "HeartMark" + (i + 1), "sc_heart_" + Colours[i], 0, 0, MarkOrder, spots[i], scale: HeartScale);
            mark.GetComponent<SpriteRenderer>()!.Color = new Color(1, 1, 1, 0.45f);
        }
        foreach (var spot in spots)
        {
            Box(spot, 0.5f, 0.4f, enabled: false);
            Body(spot);
        }

        var plate = Prop(w, "Plate", "sc_sweets_plate", 8.4f, -2.13f, 2);
        for (var i = 0; i < OnPlate.Length; i++)
        {
            var at = OnPlate[i];
            var sweet = Prop(w, "Sweet" + (i + 1), "sc_heart_wrapped_" + Colours[i], at.X, at.Y, 30 + i / 3, plate);
            Box(sweet, 0.72f, 0.5f);
            sweet.AddComponent(new ReplacingHeartCandy
            {
                SecondObject = spots[i],
                PlaceOpenOnlyWhileHeld = true,
                AllowToDrag = true,
                PositionToMoveObjectInitialy = Vector3.Zero,
                // On a cupcake the candy is drawn in the cupcake's units, which are smaller.
                RESCale = new Vector3(HeartScale, HeartScale, 1),
                changeObj = { "sc_heart_" + Colours[i] },
            });
        }

        Common(w);
        serving.DecoScene = DecorationPanel.Build(w, DishX, -2.15f);
        bg.AddComponent(serving);
    }
}
