namespace SnowyKitchen.Game.Ads;

/// <summary>The analytics client's own names for its standard events and parameters.</summary>
public static class AnalyticsNames
{
    public const string LevelStart = "level_start";
    public const string LevelEnd = "level_end";
    public const string Level = "level";
    public const string LevelName = "level_name";
}
