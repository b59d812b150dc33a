using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>A component naming sprites through marked members of every shape: a field, a list property, a private array with a gap.</summary>
public class DecorationStation : Component
{
    [Sprite] public string Topping = "sprinkles";
    [Sprite] public List<string> Plates { get; set; } = ["plate_a", "plate_b"];
    [Sprite] private readonly string?[] hidden = ["hidden_star", null];
    public string NotASprite = "label_text";

    public int HiddenCount => hidden.Length;
}
