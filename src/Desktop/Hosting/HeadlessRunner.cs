using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>The game loop without a window, a GPU or a sound device, at the engine's fixed step, as fast as it goes.</summary>
public static class HeadlessRunner
{
    public static int Run(World world, int frames)
    {
        var host = new HeadlessHost(world);
        var app = world.Services.Application;
        var ran = 0;
        while (ran < frames && !app.QuitRequested)
        {
            host.Frame();
            ran++;
        }
        world.Log.Info($"headless: ran {ran} frames, now in scene {world.ActiveSceneIndex} ({world.ActiveSceneName})");
        return 0;
    }
}
