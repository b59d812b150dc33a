using System.Numerics;
using SnowyKitchen.Engine;
using static SnowyKitchen.Game.SceneKit;

namespace SnowyKitchen.Game;

/// <summary>Scene 1: the eight recipe cards on the kitchen shelves. A recipe not in the build yet is greyed.</summary>
public static class SelectionSceneBuilder
{
    private static readonly (string Picture, string Name)[] Cards =
    [
        ("card_garlic_roast", "Garlic Roast"), ("card_pasta_salad", "Pasta Salad"), ("card_red_cabbage", "Red Cabbage"),
        ("card_radish_tree", "Radish Tree"), ("card_egg_snowman", "Egg Snowman"), ("card_baked_potatoes", "Potatoes"),
        ("card_gingerbread", "Gingerbread"), ("card_strawberry_cake", "Strawberry Cake"),
    ];

    private static readonly float[] Columns = [-345, -115, 115, 345];
    private static readonly float[] Rows = [119, -153];

    public static void Build(World w)
    {
        var bg = Prop(w, "bg", "select_bg", 0, 0, -100);
        var selection = new SelectionScene();
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());

        for (var n = 1; n <= Cards.Length; n++)
        {
            var recipe = n;
            var ready = w.Catalogue.Contains(RecipeBook.FirstScene(n));
            var x = Columns[(n - 1) % 4];
            var y = Rows[(n - 1) / 4];
            var card = ImageButton(w, canvas, "Cook" + n, ready ? "card_frame" : "card_frame_locked", x, y, 210, () => selection.buttonChoice(recipe));
            card.GameObject.GetComponent<UiImage>()!.Size = new Vector2(210, 250);
            card.Interactable = ready;
            var picture = w.CreateObject("Dish" + n, card.GameObject.Transform);
            picture.Transform.LocalPosition = new Vector3(0, 28, 0);
            picture.AddComponent(new UiImage
            {
                Sprite = Cards[n - 1].Picture, Size = new Vector2(170, 140), RaycastTarget = false,
                Color = ready ? Color.White : new Color(0.75f, 0.75f, 0.78f, 0.8f),
            });
            var label = w.CreateObject("Name" + n, card.GameObject.Transform);
            label.Transform.LocalPosition = new Vector3(0, -77, 0);
            label.AddComponent(new UiText { Text = Cards[n - 1].Name, FontSize = 24, Size = new Vector2(175, 40), Color = Color.Hex("#fdfbf7") });
        }

        var home = ImageButton(w, canvas, "Home", "ui_btn_home", -448, 280, 100, selection.homeBtnCalling);
        home.GameObject.GetComponent<UiImage>()!.Size = new Vector2(100, 100);

        var hint = w.CreateObject("SelectionHint", canvas.Transform);
        hint.Transform.LocalPosition = new Vector3(-300, 265, 0);
        hint.AddComponent(new UiImage { Sprite = "hint_hand", Size = new Vector2(100, 120), RaycastTarget = false });
        var bob = hint.AddComponent(new Animator());
        bob.Clips.Add(new AnimationClip
        {
            Name = "bob",
            Length = 0.9f,
            Offset = [(0f, Vector3.Zero), (0.45f, new Vector3(0, 16, 0)), (0.9f, Vector3.Zero)],
        });

        selection.indication = hint;
        bg.AddComponent(selection);
    }
}
