/*
 * Runs the autoplayer over the whole loop of menus and recipe, and over a game that holds only the
 * menus. Both tests hand AutoplayRun.RunHeadless a function that makes the world and then judge
 * the result it returns. The first also reads the log and the analytics file written to a
 * temporary folder, which Dispose removes afterwards.
 */
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public sealed class WholeLoopTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the random part gives each its own
    /// folder name.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "sk-loop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The menus-only test never creates the folder, and deleting a missing one would throw.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }

    [Fact]
    public void The_autoplayer_goes_from_the_main_menu_through_the_roast_and_back_to_the_selection()
    {
        Directory.CreateDirectory(dataDir);
        var log = new MemoryLog();
        var services = new Services { Log = log, DataDirectory = dataDir, Network = new FixedNetworkStatus(true) };
        var result = AutoplayRun.RunHeadless(() => GameHost.CreateWorld(services), 1);

        // The result's own line is the failure message, so a stopped run tells how it ended.
        Assert.True(result.Completed, result.Line);
        // Only the start is compared, because the time that follows differs between runs.
        Assert.StartsWith("autoplay recipe 1 LemonGarlicRoast: completed in ", result.Line);
        Assert.Empty(log.Errors);
        Assert.Contains("NExtSCneCalla", log.Lines);

        var events = File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl"));
        Assert.Contains(events, e => e.Contains("\"level_start\"") && e.Contains("\"MainMenu\""));
        // Exactly one end is allowed for the recipe, so an event written twice fails here.
        Assert.Single(events, e => e.Contains("\"level_end\"") && e.Contains("\"LemonGarlicRoast\""));
    }

    [Theory]
    [InlineData(8)]
    public void A_recipe_without_scenes_is_reported_not_available(int recipe)
    {
        // The menus only, so that no recipe is built whatever the game's build holds.
        World MenusOnly()
        {
            // This world is put together without GameHost.CreateWorld, so statics left by an
            // earlier game are cleared first.
            GameStatics.ResetProcess();
            var all = GameScenes.Create();
            var menus = new SceneCatalogue();
            foreach (var index in new[] { SceneNames.MainMenuIndex, SceneNames.SelectionIndex, SceneNames.LoadingIndex })
            {
                var scene = all.Get(index)!;
                // Each menu scene keeps its index, name and builder from the full catalogue, so
                // the menus behave as in the game and only the recipes are absent.
                menus.Add(index, scene.Name, scene.Build);
            }
            var world = new World(menus, new Services());
            world.LoadSceneNow(SceneNames.MainMenuIndex);
            return world;
        }

        var result = AutoplayRun.RunHeadless(MenusOnly, recipe);
        Assert.False(result.Available);
        Assert.Equal($"autoplay recipe {recipe}: not available", result.Line);
    }
}
