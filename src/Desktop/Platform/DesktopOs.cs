namespace SnowyKitchen.Desktop;

/// <summary>The desktops the game is built for; each keeps its files and opens addresses its own way.</summary>
public enum DesktopOs
{
    Linux,
    Windows,
    MacOS,
}
