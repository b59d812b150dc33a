/*
 * Builds the table that ties each scene's index and name to the method that fills a World with its
 * objects. Create only registers the builders as method references, so no scene is built while the
 * catalogue is assembled. A recipe that spans several scenes, such as the ginger one with its
 * four, has a separate entry for each.
 */
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Scenes;

/// <summary>The scenes of the build. A recipe whose scenes are not built yet is simply absent.</summary>
public static class GameScenes
{
    /// <summary>
    /// Each call makes a fresh catalogue. The index, the name and the builder in a row must belong
    /// to the same scene: EggSnowManIndex goes with EggSnowMan and EggSnowManSceneBuilder.Build.
    /// The compiler can't catch a mix-up, since every builder passed here fits the same parameter.
    /// A new scene needs its own row, with its constants in SceneNames.
    /// </summary>
    public static SceneCatalogue Create() => new SceneCatalogue()
        .Add(SceneNames.MainMenuIndex, SceneNames.MainMenu, MainMenuSceneBuilder.Build)
        .Add(SceneNames.SelectionIndex, SceneNames.Selection, SelectionSceneBuilder.Build)
        .Add(SceneNames.LoadingIndex, SceneNames.Loading, LoadingSceneBuilder.Build)
        .Add(SceneNames.LemonGarlicRoastIndex, SceneNames.LemonGarlicRoast, LemonGarlicRoastSceneBuilder.Build)
        .Add(SceneNames.GreekPastaSaladIndex, SceneNames.GreekPastaSalad, GreekPastaSaladSceneBuilder.Build)
        .Add(SceneNames.RedCabbageSaladIndex, SceneNames.RedCabbageSalad, RedCabbageSaladSceneBuilder.Build)
        .Add(SceneNames.XmasTreeRadishSaladIndex, SceneNames.XmasTreeRadishSalad, XmasTreeRadishSaladSceneBuilder.Build)
        .Add(SceneNames.EggSnowManIndex, SceneNames.EggSnowMan, EggSnowManSceneBuilder.Build)
        .Add(SceneNames.CountryStyleBakedPotatosIndex, SceneNames.CountryStyleBakedPotatos, CountryStyleBakedPotatosSceneBuilder.Build)
        .Add(SceneNames.BakedPotatoes2Index, SceneNames.BakedPotatoes2, BakedPotatoes2SceneBuilder.Build)
        .Add(SceneNames.BakedPotatoFinalIndex, SceneNames.BakedPotatoFinal, BakedPotatoFinalSceneBuilder.Build)
        .Add(SceneNames.GingerDoughIndex, SceneNames.GingerDough, GingerDoughSceneBuilder.Build)
        .Add(SceneNames.GingerDoughRollingIndex, SceneNames.GingerDoughRolling, GingerDoughRollingSceneBuilder.Build)
        .Add(SceneNames.GingerBakingIndex, SceneNames.GingerBaking, GingerBakingSceneBuilder.Build)
        .Add(SceneNames.GingerDecoratingIndex, SceneNames.GingerDecorating, GingerDecoratingSceneBuilder.Build)
        .Add(SceneNames.StrawberyCake1Index, SceneNames.StrawberyCake1, StrawberyCake1SceneBuilder.Build)
        .Add(SceneNames.StrawberyCake2Index, SceneNames.StrawberyCake2, StrawberyCake2SceneBuilder.Build)
        .Add(SceneNames.StrawberyCake3Index, SceneNames.StrawberyCake3, StrawberyCake3SceneBuilder.Build)
        .Add(SceneNames.StrawberyCake4Index, SceneNames.StrawberyCake4, StrawberyCake4SceneBuilder.Build)
        .Add(SceneNames.StrawberyCake5Index, SceneNames.StrawberyCake5, StrawberyCake5SceneBuilder.Build);
}
