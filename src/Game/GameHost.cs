using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game;

/// <summary>Starts the game in a new world, as a fresh process would.</summary>
public static class GameHost
{
    /// <param name="ads">How the simulated ad networks answer in this run (the program's <c>--ads</c>).</param>
    public static World CreateWorld(Services services, int startScene = SceneNames.MainMenuIndex,
        SimulatedAdOverride ads = SimulatedAdOverride.None)
    {
        GameStatics.ResetProcess();
        var world = new World(GameScenes.Create(), services);
        SimulatedAdSettings.Use(world, ads);
        PlayerSettings.Apply(world);
        PlayTime.AddTo(world);
        world.LoadSceneNow(startScene);
        return world;
    }
}
