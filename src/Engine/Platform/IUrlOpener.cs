namespace SnowyKitchen.Engine;

/// <summary>Opens a web address in the desktop's browser, or one of the game's own folders in its file browser.</summary>
public interface IUrlOpener
{
    /// <summary>True when the address was handed to the browser; false (and a log line) when it could not be.</summary>
    bool Open(string url);

    /// <summary>True when the folder (a full path to one that exists) was handed to the file browser; false (and a log line) when it could not be.</summary>
    bool OpenFolder(string path);
}

/// <summary>Records what would have been opened; set <see cref="Works"/> to false for a desktop with no browser.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();
    public bool Works { get; set; } = true;

    public bool Open(string url)
    {
        if (!Works) return false;
        Opened.Add(url);
        return true;
    }

    public bool OpenFolder(string path) => Open(path);
}
