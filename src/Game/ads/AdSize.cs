namespace SnowyKitchen.Game.Ads;

/// <summary>
/// A banner size of the primary network, in screen-canvas units. A full-width size takes the
/// whole width of the screen whatever <see cref="Width"/> says.
/// </summary>
public readonly record struct AdSize(float Width, float Height, bool FullWidth = false)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize SmartBanner = new(320, 50, FullWidth: true);
    public static readonly AdSize MediumRectangle = new(300, 250);
}
