/*
 * Holds the fixed title, messages and colours for the simulated networks' ads.
 */
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>What the simulated networks advertise: this game's own recipes, nothing from outside.</summary>
public static class HouseAds
{
    public const string Title = "Snowy Kitchen";

    /// <summary>
    /// AdScreen.NextMessage indexes this with a running counter modulo the length: with six
    /// entries, count 6 returns to the first. It must not be empty, or that modulo would divide by
    /// zero.
    /// </summary>
    public static readonly string[] Messages =
    [
        "Bake gingerbread today!",
        "Build a snowman from eggs!",
        "Ice a strawberry cake!",
        "Roast a lemon garlic feast!",
        "Make a Christmas-tree salad!",
        "Bake cosy potatoes!",
    ];

    public static readonly Color Red = Color.Hex("#d62f3b");
    public static readonly Color Green = Color.Hex("#2f8f4e");
    public static readonly Color Gold = Color.Hex("#f5b82e");
    public static readonly Color Snow = Color.Hex("#fdfbf7");
    public static readonly Color Cream = Color.Hex("#fff3dc");
    public static readonly Color Sky = Color.Hex("#9fd3f0");
    public static readonly Color Night = Color.Hex("#1d2b3ae6");
}
