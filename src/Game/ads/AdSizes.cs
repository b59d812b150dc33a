namespace SnowyKitchen.Game.Ads;

/// <summary>The size of both banners; any value other than <see cref="Banner"/> selects the full-width size.</summary>
public enum AdSizes
{
    Banner = 0,
    SmartBanner = 1,
}
