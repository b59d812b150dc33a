namespace SnowyKitchen.Desktop;

/// <summary>Where preferences, analytics and the log are kept, and the cache beside them.</summary>
public static class DataFolder
{
    public const string AppFolderName = "snowy-kitchen";

    /// <summary>
    /// <paramref name="overrideDir"/> if given; else $XDG_DATA_HOME/snowy-kitchen; else
    /// ~/.local/share/snowy-kitchen. A relative XDG_DATA_HOME is ignored, as the XDG rules say.
    /// </summary>
    public static string Resolve(string? overrideDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Where what can be made again is kept (rasterised sprites): <c>cache</c> under
    /// <paramref name="overrideDir"/> if given; else $XDG_CACHE_HOME/snowy-kitchen; else ~/.cache/snowy-kitchen.
    /// </summary>
    public static string ResolveCache(string? overrideDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(overrideDir)) return Path.Combine(Path.GetFullPath(overrideDir), "cache");
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        return Path.Combine(home, ".cache", AppFolderName);
    }

    public static string ResolveCache(string? overrideDir) =>
        ResolveCache(overrideDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
