/*
 * Plays rewarded video offers in headless games and checks when the item behind an offer unlocks
 * and whether that lasts. Most tests build a game with ServingTable, which runs the simulated
 * advert networks and keeps preferences in a temporary folder. A second ServingTable call in the
 * same test stands for a restart: process statics are reset, so the saved preferences carry the
 * unlock across. The last test uses AdFixture instead, whose networks it steers by hand to control
 * when, or whether, an answer comes.
 */
using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Ads;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;
using SnowyKitchen.Game.Tests.Ads;

namespace SnowyKitchen.Game.Tests;

public sealed class RewardedVideoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// preferences, while two games started within one test share them.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// A game (or, with the same data folder, the same game run again) whose scene 0 holds the
    /// ad manager over the simulated networks and the serving table, already open.
    /// </summary>
    private HeadlessHost ServingTable(Action<World>? extra = null, bool online = true)
    {
        // Statics outlive a World, so without this reset a second game in the same test could look
        // unlocked from memory instead of from the preferences file.
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue().Add(0, "LemonGarlicRoast", w =>
        {
            AdObjects.Build(w);
            Fixtures.Basics(w);
            DecorationPanel.Build(w).SetActive(true);
            // Runs last, so a test's own objects join a scene whose advert manager and serving
            // table already exist.
            extra?.Invoke(w);
        });
        var log = new MemoryLog();
        var services = new Services
        {
            Log = log,
            Preferences = new JsonFilePreferences(data.File("prefs.json"), log),
            DataDirectory = data.Path,
            Network = new FixedNetworkStatus(online),
        };
        var world = new World(catalogue, services);
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.Frame();
        return host;
    }

    /// <summary>
    /// The null-forgiving mark only quiets the compiler: the named object must already exist in the
    /// scene.
    /// </summary>
    private static void Press(HeadlessHost host, string name) => host.Tap(host.World.Find(name)!);

    private static void OpenCategory(HeadlessHost host, string category)
    {
        Press(host, category);
        host.Seconds(1.1f); // the menu slides out and the grid in
    }

    /// <summary>
    /// The property pattern fails on null too, so an advert that was never made and one already
    /// destroyed both count as not up.
    /// </summary>
    private static bool AdvertUp(HeadlessHost host) => host.World.Find("AdFullScreen") is { IsDestroyed: false };

    /// <summary>
    /// Both halves must hold: the offer's object is switched off and the item's button takes
    /// presses. ActiveSelf looks at the offer's own switch, so a closed grid around it doesn't
    /// count as an unlock.
    /// </summary>
    private static bool Unlocked(HeadlessHost host, string offer, string item) =>
        !host.World.Find(offer)!.ActiveSelf && host.World.Find(item)!.GetComponent<Button>()!.Interactable;

    [Fact]
    public void A_golden_plate_unlocked_by_its_video_stays_unlocked_when_the_game_runs_again()
    {
        var host = ServingTable().Initialised();
        OpenCategory(host, "Plates");
        Assert.False(Unlocked(host, "GoldPlateVideo", "PlateChoice5"));
        Press(host, "PlateChoice5"); // locked: the press does nothing
        Assert.False(host.World.Find("NextSelection")!.ActiveSelf);

        Press(host, "GoldPlateVideo"); // this offer asks first
        Assert.True(host.World.Find("GoldPlatePopUp")!.ActiveSelf);
        Assert.False(AdvertUp(host));
        Press(host, "VideoYes");
        Assert.True(AdvertUp(host));
        // The extra 0.2 s carries the game just past the end of the video. The primary network has
        // rewarded by then, although its advert is still up and waits for AdClose.
        host.Seconds(SimulatedAds.Primary.RewardedLength + 0.2f);

        // The preference key is the offer's object name, and 1 marks it as unlocked.
        Assert.Equal(1, host.World.Services.Preferences.GetInt("GoldPlateVideo"));
        Assert.True(Unlocked(host, "GoldPlateVideo", "PlateChoice5"));
        Assert.False(host.World.Find("GoldPlatePopUp")!.ActiveSelf);
        Assert.True(host.World.Find("PlateChoice5")!.GetComponent<Animator>()!.Enabled);
        Press(host, "AdClose");
        Press(host, "PlateChoice5");
        Assert.Equal("premium_plate", host.World.Find("InstPlate")!.GetComponent<SpriteRenderer>()!.Sprite);

        // Initialised is not called on this second game, so the unlock must come from the stored
        // preference and not from an advert network being ready.
        var again = ServingTable();
        OpenCategory(again, "Plates");
        Assert.True(Unlocked(again, "GoldPlateVideo", "PlateChoice5"));
        Press(again, "PlateChoice5"); // chosen at once, without a video
        Assert.False(AdvertUp(again));
        Assert.Equal("premium_plate", again.World.Find("InstPlate")!.GetComponent<SpriteRenderer>()!.Sprite);
        Press(again, "NextSelection");
        // The same wait as in OpenCategory, so that the category menu is back before Spoon is
        // pressed.
        again.Seconds(1.1f);
        OpenCategory(again, "Spoon");
        Assert.True(again.World.Find("CutleryGrid")!.ActiveInHierarchy);
        Assert.False(Unlocked(again, "GoldCutleryVideo", "CutleryChoice5")); // the other offers stay locked
    }

    [Fact]
    public void Two_offers_with_the_same_object_name_unlock_together()
    {
        // Builds three offers, two of them named TwinOffer. The preference key is the object name,
        // so those two share one key, while OtherOffer is the control that must stay locked. The
        // centres are 150 units apart and the boxes 100 wide (-350 to -250, -200 to -100, -50 to
        // 50), so a tap reaches one offer only.
        static void Twins(World w)
        {
            var canvas = w.CreateObject("TwinCanvas");
            canvas.AddComponent(new Canvas { SortOrder = 50 });
            var noInternet = w.CreateObject("TwinNoInternet", canvas.Transform);
            noInternet.SetActive(false);
            foreach (var (offer, item, x) in new[] { ("TwinOffer", "TwinItemA", -300f), ("TwinOffer", "TwinItemB", -150f), ("OtherOffer", "OtherItem", 0f) })
            {
                var button = w.CreateObject(item, canvas.Transform);
                button.Transform.LocalPosition = new Vector3(x, 0, 0);
                button.AddComponent(new UiImage { Size = new Vector2(100, 100) });
                var original = button.AddComponent(new Button { Interactable = false });
                // The cover has the same place and size as its item, as an offer lying over a
                // locked choice does.
                var cover = w.CreateObject(offer, canvas.Transform);
                cover.Transform.LocalPosition = new Vector3(x, 0, 0);
                cover.AddComponent(new UiImage { Size = new Vector2(100, 100) });
                cover.AddComponent(new Button());
                cover.AddComponent(new RewardedVideo { OrignalButton = original, nointernet = noInternet });
            }
        }
        var host = ServingTable(Twins).Initialised();
        host.Tap(host.World.Find("TwinOffer")!);
        host.Seconds(SimulatedAds.Primary.RewardedLength + 0.2f);
        Press(host, "AdClose");

        // Only one video was watched. The twins are compared after a restart, when both offers
        // start from the same stored key.
        var again = ServingTable(Twins);
        again.Frame();
        Assert.True(again.World.Find("TwinItemA")!.GetComponent<Button>()!.Interactable);
        Assert.True(again.World.Find("TwinItemB")!.GetComponent<Button>()!.Interactable);
        Assert.False(again.World.Find("OtherItem")!.GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fallback_videos_reward_unlocks_whether_it_was_watched_to_the_end_or_skipped(bool skipped)
    {
        var host = ServingTable();
        // Set before Initialised, so the primary network is already failing when the networks come
        // up and the fallback has to play.
        SimulatedAdSettings.Use(host.World, SimulatedAdOverride.Fail); // the primary network fails
        host.Initialised();
        OpenCategory(host, "Spoon");
        Press(host, "GoldCutleryVideo"); // no question first: the video plays at once
        Assert.True(AdvertUp(host));
        if (skipped) Press(host, "AdSkip");
        else
        {
            host.Seconds(SimulatedAds.Fallback.RewardedLength + 0.2f);
            Assert.False(Unlocked(host, "GoldCutleryVideo", "CutleryChoice5")); // the fallback rewards when it closes
            Press(host, "AdClose");
        }
        // Skipping and closing both get one more frame before the result is read.
        host.Frame();
        Assert.False(AdvertUp(host));
        Assert.True(Unlocked(host, "GoldCutleryVideo", "CutleryChoice5"));
        Assert.Equal(1, host.World.Services.Preferences.GetInt("GoldCutleryVideo"));
    }

    [Theory]
    [InlineData(false, true)] // the networks are not initialised
    [InlineData(true, false)] // offline, nothing fills
    public void With_no_video_to_play_the_no_internet_picture_shows_for_one_second(bool initialised, bool online)
    {
        // Each row removes one condition for a video: the first is online with networks never
        // initialised, the second initialised but offline.
        var host = ServingTable(online: online);
        if (initialised) host.Initialised();
        OpenCategory(host, "Topings");
        var noInternet = host.World.Find("NoInternet")!;
        Press(host, "RainbowSprinklesVideo");
        // Here the picture comes up at the press itself, without the two-second wait of an advert
        // that was asked and stays silent. The checks at 0.9 s and 1.1 s bracket its one second.
        Assert.True(noInternet.ActiveSelf);
        host.Seconds(0.9f);
        Assert.True(noInternet.ActiveSelf);
        host.Seconds(0.2f);
        Assert.False(noInternet.ActiveSelf);
        Assert.False(Unlocked(host, "RainbowSprinklesVideo", "SprinklesChoice5"));
        // No key at all may be written, not even a 0.
        Assert.False(host.World.Services.Preferences.HasKey("RainbowSprinklesVideo"));
    }

    public enum Answer
    {
        FallbackSilent,   // the fallback takes the show and never says how it went
        PrimaryUsedUp,    // a loaded primary ad that can no longer be shown: nothing happens at all
        FallbackInTime,   // the fallback's video ends within the two seconds
    }

    [Theory]
    [InlineData(Answer.FallbackSilent, true)]
    [InlineData(Answer.PrimaryUsedUp, true)]
    [InlineData(Answer.FallbackInTime, false)]
    public void An_offer_the_adverts_do_not_answer_within_two_seconds_says_no_video_right_now(Answer answer, bool noVideo)
    {
        var f = AdFixture.Create();
        // For PrimaryUsedUp every unit fills, the rewarded one included. For the other two answers
        // the "rew" unit stays empty, so the show falls to the fallback.
        f.Primary.Fills = unit => unit != "rew" || answer == Answer.PrimaryUsedUp;
        f.Initialised();
        f.Fallback.IsInitialized = answer != Answer.PrimaryUsedUp;
        // RewardedAds[0] exists only once an advert has been loaded, so this has to follow
        // Initialised. With the fallback marked uninitialised as well, nothing can take the show.
        if (answer == Answer.PrimaryUsedUp) f.Primary.RewardedAds[0].Showable = false;
        var canvas = f.World.CreateObject("OfferCanvas");
        canvas.AddComponent(new Canvas());
        var picture = f.World.CreateObject("NoVideo", canvas.Transform);
        picture.SetActive(false);
        var item = f.World.CreateObject("Item", canvas.Transform);
        item.AddComponent(new UiImage { Size = new Vector2(100, 100) });
        var original = item.AddComponent(new Button { Interactable = false });
        var offer = f.World.CreateObject("ItemVideo", canvas.Transform);
        offer.AddComponent(new UiImage { Size = new Vector2(100, 100) });
        offer.AddComponent(new Button());
        offer.AddComponent(new RewardedVideo { OrignalButton = original, nointernet = picture });
        var host = f.Host;
        // Gives the newly added components a frame before the tap.
        host.Frame();

        host.Tap(offer);
        host.Seconds(1f);
        // Answers 1 s after the tap, inside the two-second limit. The later checks fall at about
        // 1.9 s (still waiting), 2.1 s (picture up, or item unlocked) and 3.1 s (picture gone
        // again).
        if (answer == Answer.FallbackInTime) f.Fallback.Complete(FallbackShowCompletionState.Completed);
        host.Seconds(0.9f);
        Assert.False(picture.ActiveSelf); // the adverts still have time to answer
        host.Seconds(0.2f);
        Assert.Equal(noVideo, picture.ActiveSelf);
        Assert.Equal(!noVideo, original.Interactable);
        host.Seconds(1f);
        Assert.False(picture.ActiveSelf); // shown for a second, like every other "no video"
    }
}
