namespace SnowyKitchen.Desktop.Tests;

/// <summary>
/// Tests that run game code in this process share its process-wide statics (the ad manager, the
/// game state), so they run one after another, never beside each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameStaticsCollection
{
    public const string Name = "game statics";
}
