namespace SnowyKitchen.Desktop.Tests;

/// <summary>
/// Tests that open windows on the test display run one after another: a game's window opened
/// beside the short-click test could lie over its little window and take the click meant for it.
/// And a window opened beside a game takes the focus from it: the game takes itself as left and
/// pauses, and on a display without a window manager nothing ever gives the focus back, so a
/// counted run (--frames) never reaches its last frame.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowsCollection
{
    public const string Name = "windows on the test display";
}
