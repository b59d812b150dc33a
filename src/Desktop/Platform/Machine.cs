namespace SnowyKitchen.Desktop;

/// <summary>
/// The machine the game runs on, as the choices that depend on it see it: its desktop, its
/// environment variables and the user's home folder. Tests describe another machine instead of
/// changing this one's.
/// </summary>
public sealed record Machine(DesktopOs Os, Func<string, string?> Environment, string Home)
{
    /// <summary>
    /// The running machine. Any other Unix (a BSD) is taken as Linux: it keeps the XDG folders
    /// and has xdg-open.
    /// </summary>
    public static Machine Current { get; } = new(
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux,
        System.Environment.GetEnvironmentVariable,
        System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile));

    /// <summary>The machine's own way of joining folder names, whichever machine describes it.</summary>
    public string Join(params string[] parts) => string.Join(Os == DesktopOs.Windows ? '\\' : '/', parts.Select(p => p.TrimEnd('/', '\\')));

    /// <summary>
    /// Whether <paramref name="path"/> is absolute on this machine: <c>C:\</c> or <c>\\server\</c>
    /// on Windows, <c>/</c> elsewhere. A relative folder in an environment variable would move
    /// with the current directory, so it is never used.
    /// </summary>
    public bool IsAbsolute(string? path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        if (Os != DesktopOs.Windows) return path[0] == '/';
        return path.StartsWith(@"\\", StringComparison.Ordinal)
            || (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/');
    }
}
