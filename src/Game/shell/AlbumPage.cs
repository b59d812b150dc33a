namespace SnowyKitchen.Game.Shell;

/// <summary>One picture of the album: its file's name, the dish and when it was served, and its size on disk.</summary>
public sealed record AlbumPage(string FileName, int Recipe, DateTime When, int Repeat, long Bytes)
{
    /// <summary>The dish's name, as its card says it.</summary>
    public string DishName => RecipeBook.Name(Recipe);
}
