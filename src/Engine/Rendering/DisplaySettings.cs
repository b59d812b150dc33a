namespace SnowyKitchen.Engine;

/// <summary>What the game asks of the screen; the window follows it.</summary>
public sealed class DisplaySettings
{
    public bool FullScreen { get; set; }
}
