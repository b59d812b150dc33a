/*
 * Checks the local analytics from the client that writes JSON lines up to a whole played recipe.
 * Some tests use LocalAnalyticsClient directly with a fixed clock; others start a simulated-ads
 * world, wait for its dependency check, log through Analytics or quit, and read the file back.
 * Collection must be switched on before events reach the file, and the world tests rely on Started
 * having let that happen.
 */
using System.Text.Json;
using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Ads;
using SnowyKitchen.Game.Autoplay;

namespace SnowyKitchen.Game.Tests.Ads;

public class AnalyticsTests
{
    /// <summary>
    /// The offset is one hour ahead of UTC, so 12:00:00.250 here must be written as 11:00:00.250Z.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2025, 12, 24, 12, 0, 0, 250, TimeSpan.FromHours(1));

    /// <summary>
    /// Reads the log back, one element per line. A missing file counts as no events, since nothing
    /// may have been written yet. Clone detaches each element from the document it was parsed from.
    /// </summary>
    private static List<JsonElement> Events(TempFolder folder)
    {
        var file = folder.File(LocalAnalyticsClient.FileName);
        if (!File.Exists(file)) return new();
        return File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    /// <summary>A world over the game's scene-0 ad objects whose analytics check has finished and been taken up.</summary>
    private static HeadlessHost Started(string? dataDirectory, Action<World>? scene1 = null)
    {
        var host = SimulatedAds.Host(dataDirectory: dataDirectory, scene1: scene1);
        var init = host.World.FindComponent<AnalyticsInit>()!;
        // The check runs as a task, so the test waits up to ten seconds for it; the frame that
        // follows lets the component act on the result.
        Assert.True(init.DependencyCheck!.Wait(TimeSpan.FromSeconds(10)));
        host.Frame();
        return host;
    }

    [Fact]
    public void Each_event_is_one_json_line_with_its_time_name_and_parameters()
    {
        using var folder = new TempFolder();
        var client = new LocalAnalyticsClient(folder.Path, new MemoryLog(), () => Noon);
        client.SetAnalyticsCollectionEnabled(true);

        client.LogEvent("level_start", new AnalyticsParameter("level", "MainMenu"));
        client.LogEvent("GameExitted", new AnalyticsParameter("Loading", 1f), new AnalyticsParameter("x", 2.5));

        var lines = File.ReadAllLines(folder.File("analytics.jsonl"));
        Assert.Equal(new[]
        {
            """{"time":"2025-12-24T11:00:00.250Z","event":"level_start","params":{"level":"MainMenu"}}""",
            """{"time":"2025-12-24T11:00:00.250Z","event":"GameExitted","params":{"Loading":1,"x":2.5}}""",
        }, lines);
    }

    [Theory]
    [InlineData("start", "level_start", "level")]
    [InlineData("end", "level_end", "level_name")]
    public void The_level_wrappers_use_the_standard_event_and_parameter_names(string which, string eventName, string parameter)
    {
        using var folder = new TempFolder();
        Started(folder.Path);

        if (which == "start") Analytics.LogLevelStart("MainMenu");
        else Analytics.LogGamePlay("MainMenu");

        var e = Assert.Single(Events(folder));
        Assert.Equal(eventName, e.GetProperty("event").GetString());
        Assert.Equal("MainMenu", e.GetProperty("params").GetProperty(parameter).GetString());
    }

    [Theory]
    [InlineData(0, "MainMenu")]
    [InlineData(1, "Loading")]
    public void Quitting_logs_GameExitted_once_with_the_active_scene_as_parameter_name(int scene, string parameter)
    {
        using var folder = new TempFolder();
        var host = Started(folder.Path);
        // Coming back to the menu brings a second ad manager, which must not register a second handler.
        host.World.LoadScene(1);
        // Loads take effect in a frame, so the visit to scene 1 needs its own frame before the
        // next load.
        host.Frame();
        host.World.LoadScene(scene);
        host.Frame();

        host.World.Services.Application.Quit();

        // Single proves that one handler ran: a second registered by the returning menu would have
        // written a second line.
        var e = Assert.Single(Events(folder));
        Assert.Equal("GameExitted", e.GetProperty("event").GetString());
        Assert.Equal(1, e.GetProperty("params").GetProperty(parameter).GetDouble());
    }

    [Fact]
    public void A_recipe_played_from_the_menu_leaves_its_events_and_meets_both_loading_screen_ads()
    {
        using var folder = new TempFolder();
        var log = new MemoryLog();
        var world = GameHost.CreateWorld(new Services { Log = log, DataDirectory = folder.Path, Network = new FixedNetworkStatus(true) });
        var run = new AutoplayRun(world, 1);
        var sawBigBanner = false;
        var sawInterstitial = false;
        // Plays until the autoplay reports its end. The ads are on screen for just some of the
        // frames, so each flag is gathered with |= and keeps a sighting.
        while (run.BeforeFrame(HeadlessHost.FixedDelta))
        {
            world.Step(HeadlessHost.FixedDelta);
            sawBigBanner |= AdCalls.instance?.BigBannerView is SimulatedBannerView { IsOnScreen: true };
            sawInterstitial |= world.FindComponent<FullScreenAdOverlay>() != null;
        }
        world.Services.Application.Quit();

        Assert.True(run.Result!.Completed, run.Result.Line);
        Assert.True(sawBigBanner);
        Assert.True(sawInterstitial);
        Assert.Empty(log.Errors);
        var events = Events(folder);
        // The order matters as well as the names: the menu's start, the recipe's end, then the
        // quit, whose parameter is named after the scene active at that moment.
        Assert.Equal(new[] { "level_start", "level_end", "GameExitted" }, events.Select(e => e.GetProperty("event").GetString()));
        Assert.Equal("MainMenu", events[0].GetProperty("params").GetProperty("level").GetString());
        Assert.Equal("LemonGarlicRoast", events[1].GetProperty("params").GetProperty("level_name").GetString());
        Assert.True(events[2].GetProperty("params").TryGetProperty(world.ActiveSceneName, out _));
    }

    /// <summary>
    /// With collection on, the held event and the later one give 2 lines; with it off, the held
    /// event is dropped and the later one ignored, giving 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Events_before_collection_is_decided_are_kept_until_it_is_and_written_only_if_it_goes_on(bool enable, int written)
    {
        using var folder = new TempFolder();
        var client = new LocalAnalyticsClient(folder.Path, new MemoryLog(), () => Noon);

        client.LogEvent("level_start", new AnalyticsParameter("level", "MainMenu"));
        Assert.Empty(Events(folder));
        client.SetAnalyticsCollectionEnabled(enable);
        client.LogEvent("level_end", new AnalyticsParameter("level_name", "MainMenu"));

        Assert.Equal(written, Events(folder).Count);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_turns_analytics_off_with_one_error_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        // A plain file stands where a parent folder is needed, so the data folder below it cannot
        // be created.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var host = Started(Path.Combine(blocker, "data"));

        Analytics.LogLevelStart("MainMenu");
        host.World.Services.Application.Quit();
        host.Frames(5);

        var log = (MemoryLog)host.World.Log;
        // Comparing the whole list proves that the later event, the quit and five more frames add
        // no further error.
        Assert.Equal(new[] { "Could not resolve all analytics dependencies: UnavailableNotWritable" }, log.Errors);
        Assert.Null(host.World.FindComponent<AnalyticsInit>()!.app);
    }

    [Fact]
    public void Without_a_data_folder_analytics_keeps_nothing_and_says_so_once()
    {
        // Null means no data folder at all, which is a notice in the log and not an error, unlike
        // a folder that cannot be written.
        var host = Started(null);
        Analytics.LogLevelStart("MainMenu");
        host.World.Services.Application.Quit();

        var log = (MemoryLog)host.World.Log;
        Assert.Empty(log.Errors);
        Assert.Single(log.Lines, l => l.StartsWith("analytics: no data folder"));
    }
}
