namespace SnowyKitchen.Game.Scenes;

/// <summary>The colours of the game's look, each named once; food colours stay with the scene that pours them.</summary>
public static class Palette
{
    public const string RedHex = "#d62f3b";
    public const string GreenHex = "#2f8f4e";
    public const string GoldHex = "#f5b82e";
    public const string SnowHex = "#fdfbf7";
    public const string WoodHex = "#c98a4b";
    public const string SkyHex = "#9fd3f0";
    public const string CreamHex = "#fff3dc";
    public const string PinkHex = "#ff8fa3";
    /// <summary>The warm dark brown of outlines and of text on light cards.</summary>
    public const string InkHex = "#5a3825";

    public static readonly Color Red = Color.Hex(RedHex);
    public static readonly Color Green = Color.Hex(GreenHex);
    public static readonly Color Gold = Color.Hex(GoldHex);
    public static readonly Color Snow = Color.Hex(SnowHex);
    public static readonly Color Wood = Color.Hex(WoodHex);
    public static readonly Color Sky = Color.Hex(SkyHex);
    public static readonly Color Cream = Color.Hex(CreamHex);
    public static readonly Color Ink = Color.Hex(InkHex);
    /// <summary>The soft cream card behind a column of buttons.</summary>
    public static readonly Color Card = new(1f, 0.953f, 0.863f, 0.92f);
}
