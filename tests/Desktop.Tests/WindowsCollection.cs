namespace SnowyKitchen.Desktop.Tests;

/// <summary>
/// Tests that open windows on the test display run one after another: a game's window opened
/// beside the short-click test could lie over its little window and take the click meant for it.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowsCollection
{
    public const string Name = "windows on the test display";
}
