namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>What the simulated networks advertise: this game's own recipes, nothing from outside.</summary>
public static class HouseAds
{
    public const string Title = "Snowy Kitchen";

    public static readonly string[] Messages =
    [
        "Bake gingerbread today!",
        "Build a snowman from eggs!",
        "Ice a strawberry cake!",
        "Roast a lemon garlic feast!",
        "Make a Christmas-tree salad!",
        "Bake cosy potatoes!",
    ];

    public static readonly Color Night = Color.Hex("#1d2b3ae6");
}
