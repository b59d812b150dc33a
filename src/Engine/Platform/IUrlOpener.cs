namespace SnowyKitchen.Engine;

/// <summary>Opens a web address in the desktop's browser.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Records what would have been opened.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}
