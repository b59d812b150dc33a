using SnowyKitchen.Engine;
using SnowyKitchen.Game;

namespace SnowyKitchen.Game.Tests;

/// <summary>Whatever screen a child has opened on the main menu, the autoplayer answers it and still cooks the recipe.</summary>
public sealed class AutoplayScreensTests
{
    [Theory]
    [InlineData("exit box")]
    [InlineData("privacy panel")]
    public void The_autoplayer_answers_a_screen_left_open_and_cooks_on(string screen)
    {
        World Opened()
        {
            var world = GameHost.CreateWorld(new Services { Network = new FixedNetworkStatus(true) });
            var host = new HeadlessHost(world);
            host.Frames(30);
            if (screen == "exit box")
            {
                world.Input.ReleaseEscape();
                host.Frames(2);
                Assert.True(world.Find("ExitBox")!.ActiveInHierarchy);
            }
            else
            {
                host.Tap("PrivacyBtn");
                host.Frames(2);
                Assert.True(world.Find("PrivacyPanel")!.ActiveInHierarchy);
            }
            return world;
        }

        var result = AutoplayRun.RunHeadless(Opened, 1);
        Assert.True(result.Completed, result.Line);
    }
}
