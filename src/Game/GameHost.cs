using SnowyKitchen.Engine;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game;

/// <summary>Starts the game in a new world, as a fresh process would.</summary>
public static class GameHost
{
    public static World CreateWorld(Services services, int startScene = SceneNames.MainMenuIndex)
    {
        GameStatics.ResetProcess();
        var world = new World(GameScenes.Create(), services);
        PlayerSettings.Apply(world);
        PlayTime.AddTo(world);
        world.LoadSceneNow(startScene);
        return world;
    }
}
