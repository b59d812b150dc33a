namespace SnowyKitchen.Game.Shell;

/// <summary>Build indices and names of the scenes that other code refers to.</summary>
public static class SceneNames
{
    public const int MainMenuIndex = 0;
    public const int SelectionIndex = 1;
    public const int LemonGarlicRoastIndex = 2;
    public const int GreekPastaSaladIndex = 3;
    public const int RedCabbageSaladIndex = 4;
    /// <summary>
    /// SelectionScene loads this scene by the literal 5 for recipe 4, so changing the value here
    /// does not redirect that card.
    /// </summary>
    public const int XmasTreeRadishSaladIndex = 5;
    public const int EggSnowManIndex = 6;
    /// <summary>
    /// Recipe 6 spans 7 to 9: RecipeOfScene(9) stops at 6 because 9 is below recipe 7's first
    /// scene, 10.
    /// </summary>
    public const int CountryStyleBakedPotatosIndex = 7;
    public const int BakedPotatoes2Index = 8;
    public const int BakedPotatoFinalIndex = 9;
    public const int GingerDoughIndex = 10;
    public const int GingerDoughRollingIndex = 11;
    public const int GingerBakingIndex = 12;
    public const int GingerDecoratingIndex = 13;
    public const int StrawberyCake1Index = 14;
    public const int StrawberyCake2Index = 15;
    public const int StrawberyCake3Index = 16;
    public const int StrawberyCake4Index = 17;
    public const int StrawberyCake5Index = 18;
    /// <summary>
    /// Must stay above every recipe scene: RecipeOfScene returns 0 from this index upwards, so a
    /// recipe scene placed after it would earn no sticker.
    /// </summary>
    public const int LoadingIndex = 19;

    /// <summary>
    /// The scenes a player may reach next from <paramref name="index"/>, the likeliest first: the
    /// menu leads to the selection; the selection to the loading screen, to the radish salad (which
    /// opens without one) and back to the menu; the loading screen to where it is loading; a
    /// recipe's scene to the recipe's next one, and through the loading screen back to the selection.
    /// The menu comes first after the selection: a demo starts each recipe afresh from it.
    /// </summary>
    public static int[] MayFollow(int index) => index switch
    {
        MainMenuIndex => [SelectionIndex],
        SelectionIndex => [MainMenuIndex, LoadingIndex, XmasTreeRadishSaladIndex],
        // Loading is the time to make art: where it leads, and what may follow that, too.
        LoadingIndex => AfterLoading(GameManager.Instance.SceneNum),
        _ when RecipeBook.RecipeOfScene(index) is var recipe and > 0 =>
            RecipeBook.RecipeOfScene(index + 1) == recipe ? [index + 1, LoadingIndex] : [LoadingIndex],
        _ => [],
    };

    private static int[] AfterLoading(int next) =>
        next == LoadingIndex ? [] : [next, .. MayFollow(next).Where(i => i != LoadingIndex)];

    public const string MainMenu = "MainMenu";
    public const string Selection = "Selection";
    public const string Loading = "Loading";
    public const string LemonGarlicRoast = "LemonGarlicRoast";
    public const string GreekPastaSalad = "GreekPastaSalad";
    public const string RedCabbageSalad = "RedCabbageSalad";
    public const string XmasTreeRadishSalad = "XmasTreeRadishSalad";
    public const string EggSnowMan = "EggSnowMan";
    public const string CountryStyleBakedPotatos = "CountryStyleBakedPotatos";
    public const string BakedPotatoes2 = "BakedPotatoes2";
    public const string BakedPotatoFinal = "BakedPotatoFinal";
    public const string GingerDough = "GingerDough";
    public const string GingerDoughRolling = "GingerDoughRolling";
    public const string GingerBaking = "GingerBaking";
    public const string GingerDecorating = "GingerDecorating";
    public const string StrawberyCake1 = "StrawberyCake1";
    public const string StrawberyCake2 = "StrawberyCake2";
    public const string StrawberyCake3 = "StrawberyCake3";
    public const string StrawberyCake4 = "StrawberyCake4";
    public const string StrawberyCake5 = "StrawberyCake5";
}
