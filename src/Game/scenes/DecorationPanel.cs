using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>The serving table shown when a recipe ends; inactive until the recipe's last step.</summary>
public static class DecorationPanel
{
    public static GameObject Build(World w)
    {
        var deco = w.CreateObject("DecoScene");
        deco.AddComponent(new Canvas { SortOrder = 10 });
        var back = w.CreateObject("DecoBack", deco.Transform);
        back.AddComponent(new UiImage { Sprite = "deco_bg", Size = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) });
        var title = w.CreateObject("DecoTitle", deco.Transform);
        title.Transform.LocalPosition = new Vector3(0, 250, 0);
        title.AddComponent(new UiText { Text = "Well done!", FontSize = 80, Size = new Vector2(800, 110), Color = Color.Hex("#d62f3b"), Outline = 5, OutlineColor = Color.Hex("#fdfbf7") });
        deco.SetActive(false);
        return deco;
    }
}
