namespace SnowyKitchen.Game.Shell;

/// <summary>Which build index each recipe of the selection starts at.</summary>
public static class RecipeBook
{
    public const int Count = 8;

    private static readonly int[] FirstScenes = [-1, 2, 3, 4, 5, 6, 7, 10, 14];

    private static readonly string[] Names = ["", "Garlic Roast", "Pasta Salad", "Red Cabbage", "Radish Tree", "Egg Snowman", "Potatoes", "Gingerbread", "Strawberry Cake"];

    /// <summary>The dish's name as its card says it; empty for no recipe.</summary>
    public static string Name(int recipe) => recipe >= 1 && recipe <= Count ? Names[recipe] : "";

    public static int FirstScene(int recipe) => recipe >= 1 && recipe <= Count ? FirstScenes[recipe] : -1;

    /// <summary>The recipe whose scenes hold this build index (each recipe's scenes follow its first one); 0 for the menus and the loading screen.</summary>
    public static int RecipeOfScene(int sceneIndex)
    {
        if (sceneIndex < FirstScenes[1] || sceneIndex >= SceneNames.LoadingIndex) return 0;
        var recipe = 1;
        while (recipe < Count && sceneIndex >= FirstScenes[recipe + 1]) recipe++;
        return recipe;
    }
}
