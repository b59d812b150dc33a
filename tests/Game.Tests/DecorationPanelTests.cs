/*
 * Checks the decoration panel by calling its button handlers directly, without taps. Panel builds
 * it in a scene of its own and switches it on. One round is SelectionFromMainMenu, a pause,
 * SelectionFromSecondGrid, NextBtnCalling and another pause. The celebration needs a round for
 * each of the three categories, in whatever order they come.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class DecorationPanelTests
{
    /// <summary>
    /// The scene name matters to the panel: it decides whether the plate top is shown.
    /// </summary>
    private static (HeadlessHost Host, DecorScene Panel) Panel(string sceneName = "Fixture0")
    {
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue().Add(0, sceneName, w =>
        {
            Fixtures.Basics(w);
            DecorationPanel.Build(w);
        });
        var world = new World(catalogue, new Services());
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        var deco = world.Find("DecoScene")!;
        // Switched on by hand and given one frame, so the component has run before a test calls
        // its handlers.
        deco.SetActive(true);
        host.Frame();
        return (host, deco.GetComponent<DecorScene>()!);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    public void The_three_categories_in_any_order_end_in_the_celebration_after_the_third_next(int first, int second, int third)
    {
        var (host, panel) = Panel();
        var order = new[] { first, second, third };
        for (var i = 0; i < 3; i++)
        {
            panel.SelectionFromMainMenu(order[i]);
            host.Seconds(1.1f);
            // The round number doubles as the pick, so the rounds choose items 0, 1 and 2.
            panel.SelectionFromSecondGrid(i);
            Assert.True(panel.NextSelection.ActiveSelf);
            panel.NextBtnCalling();
            Assert.Equal(i == 2, panel.NextScene.ActiveSelf);
            Assert.Equal(i == 2, panel.Loadingscene.ActiveSelf);
            host.Seconds(1.1f);
        }
        Assert.True(panel.FinalPars.IsPlaying);
        Assert.NotEqual(395f, panel.MainSelection.Transform.LocalPosition.X); // the menu does not come back
    }

    [Fact]
    public void Choosing_a_category_twice_keeps_the_last_pick_and_still_needs_the_others()
    {
        var (host, panel) = Panel();
        panel.SelectionFromMainMenu(0);
        host.Seconds(1.1f);
        panel.SelectionFromSecondGrid(1);
        // A second pick in the same visit replaces the first, and the later visit replaces both.
        // Picks count from 0 and sprite names from 1, so pick 2 shows as deco_spoon_3.
        panel.SelectionFromSecondGrid(3);
        panel.NextBtnCalling();
        host.Seconds(1.1f);
        panel.SelectionFromMainMenu(0);
        host.Seconds(1.1f);
        panel.SelectionFromSecondGrid(2);
        panel.NextBtnCalling();
        Assert.Equal("deco_spoon_3", panel.InstSpoon.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal("deco_fork_3", panel.InstFolk.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(panel.NextScene.ActiveSelf);
        host.Seconds(1.1f);
        // Two rounds covered one category, so the menu slides back to its resting place at x 395
        // for the next choice.
        Assert.Equal(395f, panel.MainSelection.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData("LemonGarlicRoast", false)]
    [InlineData("RedCabbageSalad", true)]
    public void The_plate_top_shows_only_in_the_red_cabbage_salad(string scene, bool shown)
    {
        var (host, panel) = Panel(scene);
        panel.SelectionFromMainMenu(2);
        host.Seconds(1.1f);
        panel.SelectionFromSecondGrid(3);
        Assert.Equal(shown, panel.InstPlate2.ActiveSelf);
        Assert.Equal("deco_plate_4", panel.InstPlate.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void The_next_button_goes_back_to_the_selection_through_the_loading_screen()
    {
        var (host, panel) = Panel();
        panel.NExtSceneBtnCalling();
        Assert.Equal(1, GameManager.Instance.SceneNum);
        // The load is requested but not yet carried out, as no frame runs after the call.
        Assert.True(host.World.HasPendingLoad);
    }
}
