using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Ads;

/// <summary>
/// Reads the remove-ads flag under <see cref="GameConstants.removeAds"/>. Nothing ever assigns
/// that key, so it is null: a key that was never written, worth the default 0. The key is
/// checked here rather than trusting every preference store to take a null key, and the flag
/// is only ever read, so ads stay on.
/// </summary>
public static class RemoveAdsFlag
{
    public static int Read(IPreferences preferences)
    {
        var key = GameConstants.removeAds;
        return string.IsNullOrEmpty(key) ? 0 : preferences.GetInt(key, 0);
    }

    public static bool IsSet(IPreferences preferences) => Read(preferences) == 1;
}
