namespace SnowyKitchen.Game.Shell;

/// <summary>The game's own store page, opened by every rate button. Kept in this one place.</summary>
public static class StoreListing
{
    public const string Url = "https://snowykitchen.example/store";
}
