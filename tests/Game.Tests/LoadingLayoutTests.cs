using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

/// <summary>The loading screen is laid out for the network from its first frame, the big banner's corner left to the banner.</summary>
public sealed class LoadingLayoutTests
{
    [Theory]
    [InlineData(true, -1f, 150f)]
    [InlineData(false, 1f, 0f)]
    public void From_the_first_frame_online_the_scenery_turns_and_the_bar_stands_right_of_the_banner(bool online, float sceneryX, float barX)
    {
        var world = GameHost.CreateWorld(new Services { Network = new FixedNetworkStatus(online) }, SceneNames.LoadingIndex);
        var host = new HeadlessHost(world);
        // As drawn before the loading bar's first step, and after it has started.
        for (var step = 0; step < 2; step++)
        {
            Assert.Equal(sceneryX, world.Find("LoadingBackground")!.Transform.LocalScale.X);
            Assert.Equal(barX, world.Find("LoadingProgress")!.Transform.LocalPosition.X);
            Assert.Equal(online, world.Find("LoadingAd")!.GetComponent<UiImage>()!.Enabled);
            Assert.Equal(!online, world.Find("Loading")!.GetComponent<UiImage>()!.Enabled);
            host.Frame();
        }
    }
}
