namespace SnowyKitchen.Game.Ads;

/// <summary>Where the primary network places a banner view on the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
