namespace SnowyKitchen.Game;

/// <summary>Which build index each recipe of the selection starts at.</summary>
public static class RecipeBook
{
    public const int Count = 8;

    private static readonly int[] FirstScenes = [-1, 2, 3, 4, 5, 6, 7, 10, 14];

    public static int FirstScene(int recipe) => recipe >= 1 && recipe <= Count ? FirstScenes[recipe] : -1;
}
