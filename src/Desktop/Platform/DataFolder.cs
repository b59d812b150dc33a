namespace SnowyKitchen.Desktop;

/// <summary>
/// Where preferences, analytics and the log are kept, and the cache of what can be made again,
/// each where its desktop keeps an application's files. Linux keeps the XDG folders it always
/// had, so no player there loses anything.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder's name on Linux, where names are lower case by custom.</summary>
    public const string XdgFolderName = "snowy-kitchen";

    /// <summary>The folder's name on Windows and macOS, where a player sees it among the others.</summary>
    public const string FolderName = "Snowy Kitchen";

    /// <summary>
    /// <paramref name="overrideDir"/> if given; else on Windows %APPDATA%\Snowy Kitchen, on macOS
    /// ~/Library/Application Support/Snowy Kitchen, on Linux $XDG_DATA_HOME/snowy-kitchen or
    /// ~/.local/share/snowy-kitchen.
    /// </summary>
    public static string Resolve(string? overrideDir, Machine machine)
    {
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        return machine.Os switch
        {
            DesktopOs.Windows => machine.Join(Variable(machine, "APPDATA") ?? machine.Join(machine.Home, "AppData", "Roaming"), FolderName),
            DesktopOs.MacOS => machine.Join(machine.Home, "Library", "Application Support", FolderName),
            _ => machine.Join(Variable(machine, "XDG_DATA_HOME") ?? machine.Join(machine.Home, ".local", "share"), XdgFolderName),
        };
    }

    public static string Resolve(string? overrideDir) => Resolve(overrideDir, Machine.Current);

    /// <summary>
    /// Where what can be made again is kept (rasterised sprites): <c>cache</c> under
    /// <paramref name="overrideDir"/> if given; else on Windows %LOCALAPPDATA%\Snowy Kitchen\cache
    /// (never roamed to other computers), on macOS ~/Library/Caches/Snowy Kitchen, on Linux
    /// $XDG_CACHE_HOME/snowy-kitchen or ~/.cache/snowy-kitchen.
    /// </summary>
    public static string ResolveCache(string? overrideDir, Machine machine)
    {
        if (!string.IsNullOrEmpty(overrideDir)) return Path.Combine(Path.GetFullPath(overrideDir), "cache");
        return machine.Os switch
        {
            DesktopOs.Windows => machine.Join(Variable(machine, "LOCALAPPDATA") ?? machine.Join(machine.Home, "AppData", "Local"), FolderName, "cache"),
            DesktopOs.MacOS => machine.Join(machine.Home, "Library", "Caches", FolderName),
            _ => machine.Join(Variable(machine, "XDG_CACHE_HOME") ?? machine.Join(machine.Home, ".cache"), XdgFolderName),
        };
    }

    public static string ResolveCache(string? overrideDir) => ResolveCache(overrideDir, Machine.Current);

    private static string? Variable(Machine machine, string name)
    {
        var value = machine.Environment(name);
        return machine.IsAbsolute(value) ? value : null;
    }
}
