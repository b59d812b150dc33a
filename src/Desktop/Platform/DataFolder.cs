namespace SnowyKitchen.Desktop;

/// <summary>Where preferences, analytics and the log are kept.</summary>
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
}
