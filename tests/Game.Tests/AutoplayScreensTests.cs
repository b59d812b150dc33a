/*
 * Puts the game into states that a straight play-through would not reach and checks that the
 * autoplayer still gets on. The first test hands the autoplay run a function that builds a world
 * with a screen already open. The second builds just the decoration panel and drives the player by
 * hand, frame by frame, until the panel offers the next scene.
 */
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

/// <summary>Whatever screen a child has opened on the main menu, the autoplayer answers it and still cooks the recipe.</summary>
public sealed class AutoplayScreensTests
{
    [Theory]
    [InlineData("exit box")]
    [InlineData("privacy panel")]
    public void The_autoplayer_answers_a_screen_left_open_and_cooks_on(string screen)
    {
        // Passed as the world builder, so the run starts with the screen already open; the asserts
        // inside make sure that it really is.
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

    [Fact]
    public void At_the_serving_table_a_grid_opened_over_a_waiting_next_is_still_filled()
    {
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue().Add(0, "Fixture0", w =>
        {
            Fixtures.Basics(w);
            DecorationPanel.Build(w);
        });
        var world = new World(catalogue, new Services());
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        world.Find("DecoScene")!.SetActive(true);
        host.Frame();
        var panel = world.Find("DecoScene")!.GetComponent<DecorScene>()!;
        // Cutlery picked, then, before its Next, someone opens the sprinkles: the Next now stands over a grid with nothing picked.
        panel.SelectionFromMainMenu(0);
        host.Seconds(1.1f);
        panel.SelectionFromSecondGrid(0);
        panel.NextBtnCalling();
        host.Seconds(1.1f);
        panel.SelectionFromMainMenu(1);
        // Forces the Next button on while the new grid has no choice yet; pressing it at once
        // would leave the sprinkles out.
        panel.NextSelection.SetActive(true);
        host.Seconds(1.1f);

        var player = new Autoplayer();
        new ScreenButtons(1).AddTo(player);
        // At most 3600 frames, a minute of game time, so a stuck player ends in a failed
        // assertion.
        for (var frame = 0; frame < 60 * 60 && !panel.NextScene.ActiveSelf; frame++)
        {
            // The player decides first, its pointer is then handed to the input, and the step acts
            // on it in the same frame.
            player.Tick(world, HeadlessHost.FixedDelta);
            world.Input.SetPointer(player.Pointer, player.Held);
            world.Step(HeadlessHost.FixedDelta);
        }
        Assert.True(panel.a1 && panel.a2 && panel.a3, $"cutlery {panel.a1}, plate {panel.a2}, sprinkles {panel.a3}: {player.Status}");
        Assert.True(panel.NextScene.ActiveSelf);
    }
}
