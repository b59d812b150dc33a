/*
 * Exercises cross-promotion from download to tap: a cpManager fills its table of Links entries
 * with a status, a picture and a link, and LoadCp slots show the picture and open the link through
 * the parental gate. Game builds small scenes around given tables and a loopback server, while
 * MainMenu builds the game's own world, whose table comes from a promo file in the temporary
 * folder. Tests prepare server or file first, run frames until the downloads end, then judge by
 * entries, slots, server hits and log lines. PromoFile and PictureCheck are also tested directly.
 */
using System.Text;
using SnowyKitchen.Game.Shell;
using SnowyKitchen.Game.Tests.Ads;

namespace SnowyKitchen.Game.Tests;

public sealed class CrossPromotionTests : IDisposable
{
    private const int MiB = 1024 * 1024;
    private const string GoodLink = "https://example.org/snowy-puzzles";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the hit counts, the files and
    /// the client start fresh for each row of a theory.
    /// </summary>
    private readonly LoopbackServer server = new();
    private readonly TempFolder data = new();
    private readonly HttpWebClient web = new();

    public void Dispose()
    {
        web.Dispose();
        server.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Leaves Link, CpTexture and shouldShow unset, so a value found there later was brought by a
    /// download.
    /// </summary>
    private Links Entry(string app) => new()
    {
        name = app,
        statusUrl = server.Url($"/{app}/status"),
        ImageUrl = server.Url($"/{app}/picture"),
        TextUrl = server.Url($"/{app}/link"),
    };

    /// <summary>
    /// The link is served with a line break at its end, yet the tests expect exactly GoodLink, so
    /// the reader has to trim it.
    /// </summary>
    private void ServeGood(string app)
    {
        server.Serve($"/{app}/status", "show");
        server.Serve($"/{app}/picture", TestPictures.Png);
        server.Serve($"/{app}/link", GoodLink + "\n");
    }

    /// <summary>Scene k holds a promotion manager over <paramref name="tables"/>[k] and one slot per entry.</summary>
    private HeadlessHost Game(MemoryPreferences? preferences = null, params Links[][] tables)
    {
        // cpManager.instance is static and a later manager gives way to the one it holds. A
        // manager left from an earlier case would push this one's table aside, so the reset comes
        // before the world is built.
        GameStatics.ResetProcess();
        var catalogue = new SceneCatalogue();
        for (var k = 0; k < tables.Length; k++)
        {
            // The lambda below runs only when the scene loads, after this loop may have ended. It
            // captures this per-round local because k is one variable shared by all rounds and
            // would by then be past the end of tables.
            var table = tables[k];
            catalogue.Add(k, "Promo" + k, w =>
            {
                // One second is well under the three-second delays of LatePicture and
                // TricklingPicture, so both run into the timeout while the test stays short.
                w.CreateObject("cpManager").AddComponent(new cpManager { _links = table, TimeoutSeconds = 1f });
                var canvas = w.CreateObject("Canvas");
                canvas.AddComponent(new Canvas());
                for (var i = 0; i < table.Length; i++)
                {
                    // Created before its object because the button's listener needs it, but added
                    // to the object last, once the image, the button and the frame are there. CpID
                    // counts from 0 and the object names from 1, so CpSlot1 shows entry 0.
                    var slot = new LoadCp { CpID = i };
                    var go = w.CreateObject("CpSlot" + (i + 1), canvas.Transform);
                    // Centres 150 apart with images 100 wide leave a gap of 50, at x = -200, -50,
                    // 100 and so on, so a tap on one slot cannot land on its neighbour.
                    go.Transform.LocalPosition = new Vector3(-200 + 150 * i, 0, 0);
                    slot.YourRawImage = go.AddComponent(new RawImage { Size = new Vector2(100, 100) });
                    go.AddComponent(new Button { Interactable = false }).AddListener(slot.OpenLink);
                    // Starts hidden, so finding it active later proves that it was switched on
                    // along with the picture.
                    w.CreateObject("Frame", go.Transform).SetActive(false);
                    go.AddComponent(slot);
                }
            });
        }
        var services = new Services
        {
            Log = new MemoryLog(),
            Web = web,
            Preferences = preferences ?? new MemoryPreferences(),
            DataDirectory = data.Path,
        };
        var world = new World(catalogue, services);
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.Frame(); // the scene starts, and with it the downloads
        return host;
    }

    /// <summary>
    /// Zero means that the downloads have ended, not that they succeeded. It also holds before
    /// anything has begun, so ask only after a frame has started the scene, as Game does in its
    /// last step.
    /// </summary>
    private static bool Settled(HeadlessHost host) => host.World.Scheduler.RunningSequences == 0;

    /// <summary>
    /// Game sets no Urls, so the cast relies on the default in Services being the recording opener;
    /// with another default it would throw.
    /// </summary>
    private static RecordingUrlOpener Opener(HeadlessHost host) => (RecordingUrlOpener)host.World.Services.Urls;

    /// <summary>
    /// Counts the log lines that report a rejected download for one path. The fixed wording matched
    /// here is part of what the tests hold the log to, so rewording the message breaks them.
    /// </summary>
    private static int FailureLines(HeadlessHost host, string path) =>
        ((MemoryLog)host.World.Log).Lines.Count(l => l.StartsWith("promotion ", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal) && l.Contains(" not used: ", StringComparison.Ordinal));

    /// <summary>
    /// Public because a public test method takes it as a parameter, which C# refuses for a less
    /// accessible type. Each value but None spoils one address of the entry "app" and leaves the
    /// other two good.
    /// </summary>
    public enum Trouble
    {
        None, LatePicture, TricklingPicture, BigPicture, BigUndeclaredPicture, PictureAtTheLimit, WebPagePicture,
        CutShortPicture, MissingPicture, LongLink, FileLink, ScriptLink, StatusNotText,
        PictureMovedOnHost, PictureMovedToOtherHost, PictureMovedToHttps, LinkMovedToFile, StatusRedirectLoop,
    }

    /// <summary>
    /// Has to run after ServeGood, whose good answer for the same path it replaces. None has no
    /// case and so changes nothing.
    /// </summary>
    private void Cause(Trouble trouble)
    {
        switch (trouble)
        {
            case Trouble.LatePicture: server.Serve("/app/picture", TestPictures.Png, headerDelay: 3); break;
            // The headers arrive on time and only the body is late, so the timeout must cover
            // reading the body and not just waiting for the response.
            case Trouble.TricklingPicture: server.Serve("/app/picture", TestPictures.Png, bodyDelay: 3); break;
            case Trouble.BigPicture: server.Serve("/app/picture", TestPictures.PngOfLength(2 * MiB + 1)); break;
            // With no length declared, the excess shows only by counting the bytes as they come
            // in.
            case Trouble.BigUndeclaredPicture: server.Serve("/app/picture", TestPictures.PngOfLength(2 * MiB + 1), declareLength: false); break;
            // Exactly 2 MiB, 2,097,152 bytes, is still accepted; the two cases above send one byte
            // more and are refused.
            case Trouble.PictureAtTheLimit: server.Serve("/app/picture", TestPictures.PngOfLength(2 * MiB)); break;
            case Trouble.WebPagePicture: server.Serve("/app/picture", "<html><body>hello</body></html>"); break;
            // The transfer itself completes and only the picture lacks its last four bytes, so the
            // check of the contents has to catch it.
            case Trouble.CutShortPicture: server.Serve("/app/picture", TestPictures.Png[..^4]); break;
            case Trouble.MissingPicture: server.Serve("/app/picture", "missing", status: 404); break;
            // A well-formed https address of 20 + 4096 = 4116 characters, refused for its length
            // alone.
            case Trouble.LongLink: server.Serve("/app/link", "https://example.org/" + new string('a', 4096)); break;
            case Trouble.FileLink: server.Serve("/app/link", "file:///etc/passwd"); break;
            case Trouble.ScriptLink: server.Serve("/app/link", "javascript:alert(document.cookie)"); break;
            // Not valid UTF-8: 0xC3 opens a two-byte sequence that 0x28 cannot continue, and 0xFF
            // occurs nowhere in UTF-8.
            case Trouble.StatusNotText: server.Serve("/app/status", new byte[] { 0xC3, 0x28, 0xFF }); break;
            case Trouble.PictureMovedOnHost: server.Redirect("/app/picture", "/moved/picture", 301); break;
            // The same server under another name: were it followed, the hits would show it.
            case Trouble.PictureMovedToOtherHost: server.Redirect("/app/picture", $"http://localhost:{server.Port}/moved/picture"); break;
            case Trouble.PictureMovedToHttps: server.Redirect("/app/picture", $"https://127.0.0.1:{server.Port}/moved/picture", 307); break;
            case Trouble.LinkMovedToFile: server.Redirect("/app/link", "file:///etc/passwd"); break;
            // Each hop stays on the same host and would be allowed by itself, so the chain ends
            // only if the client gives up on it. The failure is logged under the first path,
            // /app/status.
            case Trouble.StatusRedirectLoop:
                server.Redirect("/app/status", "/loop/a");
                server.Redirect("/loop/a", "/loop/b", 303);
                server.Redirect("/loop/b", "/loop/a", 308);
                break;
        }
    }

    /// <summary>
    /// Starts from three good answers, spoils one, and checks that the other two still arrive. A
    /// null in the link or status column means that the field stays unset.
    /// </summary>
    [Theory]
    // what goes wrong, the path that fails (none: ""), picture kept, link kept, status kept
    [InlineData(Trouble.None, "", true, GoodLink, "show")]
    [InlineData(Trouble.LatePicture, "/app/picture", false, GoodLink, "show")]
    [InlineData(Trouble.TricklingPicture, "/app/picture", false, GoodLink, "show")]
    [InlineData(Trouble.BigPicture, "/app/picture", false, GoodLink, "show")]
    [InlineData(Trouble.BigUndeclaredPicture, "/app/picture", false, GoodLink, "show")]
    [InlineData(Trouble.PictureAtTheLimit, "", true, GoodLink, "show")]
    [InlineData(Trouble.WebPagePicture, "/app/picture", false, GoodLink, "show")]
    [InlineData(Trouble.CutShortPicture, "/app/picture", false, GoodLink, "show")]
    [InlineData(Trouble.MissingPicture, "/app/picture", false, GoodLink, "show")]
    [InlineData(Trouble.LongLink, "/app/link", true, null, "show")]
    [InlineData(Trouble.FileLink, "/app/link", true, null, "show")]
    [InlineData(Trouble.ScriptLink, "/app/link", true, null, "show")]
    [InlineData(Trouble.StatusNotText, "/app/status", true, GoodLink, null)]
    [InlineData(Trouble.PictureMovedOnHost, "", true, GoodLink, "show")]
    [InlineData(Trouble.PictureMovedToOtherHost, "/app/picture", false, GoodLink, "show")]
    [InlineData(Trouble.PictureMovedToHttps, "/app/picture", false, GoodLink, "show")]
    [InlineData(Trouble.LinkMovedToFile, "/app/link", true, null, "show")]
    [InlineData(Trouble.StatusRedirectLoop, "/app/status", true, GoodLink, null)]
    public void A_download_that_fails_in_any_way_leaves_the_entry_as_it_was_and_logs_one_line_per_request(
        Trouble trouble, string failing, bool pictureKept, string? linkKept, string? statusKept)
    {
        ServeGood("app");
        // Served in each case, so a redirect wrongly followed on this server would succeed and
        // show up in the hits.
        server.Serve("/moved/picture", TestPictures.Png);
        Cause(trouble);
        var host = Game(tables: [[Entry("app")]]);
        Assert.True(RealTime.RunUntil(host, () => Settled(host)), trouble.ToString());
        host.Frame(); // the slot finds the picture the manager's request brought

        var entry = cpManager.instance!._links[0];
        Assert.Equal(pictureKept, entry.CpTexture != null);
        Assert.Equal(linkKept, entry.Link);
        Assert.Equal(statusKept, entry.shouldShow);
        if (failing != "")
        {
            // Keeps the next check from passing as 0 == 0 when the path was never asked for.
            Assert.True(server.Hits(failing) > 0);
            Assert.Equal(server.Hits(failing), FailureLines(host, failing));
        }
        else Assert.DoesNotContain(((MemoryLog)host.World.Log).Lines, l => l.Contains(" not used: ", StringComparison.Ordinal));
        // Works both ways: the redirect within the host must be followed, and in the other cases
        // nothing may reach the new path.
        Assert.Equal(trouble == Trouble.PictureMovedOnHost, server.Hits("/moved/picture") > 0);
        // The hits cannot settle this for the https and file targets, as neither could produce a
        // hit on this plain HTTP server. The "refused" line shows that the redirect itself was
        // turned down.
        if (trouble is Trouble.PictureMovedToOtherHost or Trouble.PictureMovedToHttps or Trouble.LinkMovedToFile)
            Assert.Contains(((MemoryLog)host.World.Log).Lines, l => l.Contains(failing, StringComparison.Ordinal) && l.Contains(" refused: ", StringComparison.Ordinal));

        var slot = host.World.FindComponent<LoadCp>()!;
        Assert.Equal(pictureKept, slot.Showing);
        Assert.Equal(pictureKept, host.World.Find("Frame")!.ActiveSelf);
        if (!pictureKept) return;

        // Pressing the slot opens its link only through the gate, and a refused link never reaches the opener.
        host.Tap(host.World.Find("CpSlot1")!);
        Assert.Equal(linkKept != null, host.World.Find(ParentalGate.ObjectName) != null);
        if (linkKept != null) GateKeys.Pass(host);
        // Compares the whole list, so opening the link twice fails as well.
        Assert.Equal(linkKept == null ? [] : new[] { linkKept }, Opener(host).Opened);
    }

    [Fact]
    public void A_later_manager_destroys_itself_and_the_first_keeps_its_table()
    {
        ServeGood("first");
        ServeGood("second");
        var host = Game(tables: [[Entry("first")], [Entry("second")]]);
        Assert.True(RealTime.RunUntil(host, () => Settled(host)));
        var first = cpManager.instance!;
        // Noted before the second scene loads, so that a further request from the new slot would
        // show as a difference.
        var pictureRequests = server.Hits("/first/picture");

        host.World.LoadSceneNow(1);
        host.Frame();
        Assert.True(RealTime.RunUntil(host, () => Settled(host)));

        Assert.Same(first, cpManager.instance);
        Assert.Single(host.World.Objects, o => o.Name == "cpManager" && !o.IsDestroyed);
        Assert.Equal("first", first._links[0].name);
        Assert.Equal(0, server.Hits("/second/status") + server.Hits("/second/picture") + server.Hits("/second/link"));
        // The new scene's slot shows the kept picture at once, without asking for it again.
        Assert.True(host.World.FindComponent<LoadCp>()!.Showing);
        Assert.Equal(pictureRequests, server.Hits("/first/picture"));
    }

    /// <summary>
    /// Server and table are the same in both rows, so only the stored flag can make the difference.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void With_removeads_at_1_every_slot_is_hidden(int removeAds, bool shown)
    {
        ServeGood("a");
        ServeGood("b");
        var preferences = new MemoryPreferences();
        preferences.SetInt(LoadCp.RemoveAdsKey, removeAds);
        var host = Game(preferences, [Entry("a"), Entry("b")]);
        Assert.True(RealTime.RunUntil(host, () => Settled(host)));
        host.World.LoadSceneNow(0); // the pictures are known now: only the flag can keep the slots away
        host.Frame();
        // For the hidden case it is enough that the slot is inactive or shows no picture; for the
        // shown case both must hold.
        foreach (var name in new[] { "CpSlot1", "CpSlot2" })
            Assert.Equal(shown, host.World.Find(name)!.ActiveInHierarchy && host.World.Find(name)!.GetComponent<LoadCp>()!.Showing);
    }

    /// <summary>
    /// Runs no frame itself, so the scene starts with the caller's first Seconds or RunUntil. A
    /// test that wants promotions writes the promo file before calling this; otherwise the
    /// temporary folder is empty.
    /// </summary>
    private HeadlessHost MainMenu(IWebClient client, MemoryLog log)
    {
        var services = new Services { Log = log, Web = client, DataDirectory = data.Path, Network = new FixedNetworkStatus(true) };
        return new HeadlessHost(GameHost.CreateWorld(services));
    }

    [Fact]
    public void A_fresh_game_promotes_nothing_and_asks_no_outside_host()
    {
        var client = new RecordingWebClient();
        var host = MainMenu(client, new MemoryLog());
        host.Seconds(3);
        Assert.Empty(client.Asked);
        Assert.Empty(cpManager.instance!._links);
        for (var i = 1; i <= 3; i++) Assert.False(host.World.Find("CpSlot" + i)!.GetComponent<LoadCp>()!.Showing);
    }

    [Fact]
    public void With_a_promo_file_pointing_at_a_server_the_main_menu_shows_the_promotion_slots()
    {
        ServeGood("one");
        ServeGood("two");
        // In a $$ raw string only doubled braces interpolate, so the single ones are JSON. The two
        // apps spell imageUrl and textUrl with different capitals, and both spellings must be
        // read.
        File.WriteAllText(data.File(PromoFile.FileName), $$"""
            {"apps": [
              {"name": "One", "statusUrl": "{{server.Url("/one/status")}}", "imageUrl": "{{server.Url("/one/picture")}}", "textUrl": "{{server.Url("/one/link")}}"},
              {"name": "Two", "statusUrl": "{{server.Url("/two/status")}}", "ImageUrl": "{{server.Url("/two/picture")}}", "TextUrl": "{{server.Url("/two/link")}}"}
            ]}
            """);
        var log = new MemoryLog();
        var host = MainMenu(web, log);
        // Waits on the manager's own sequences, not on the whole scheduler as Settled does. Zero
        // could also hold before the manager starts, so the second slot must be showing as well.
        Assert.True(RealTime.RunUntil(host, () => cpManager.instance!.SequencesRunning == 0 && host.World.Find("CpSlot2")!.GetComponent<LoadCp>()!.Showing));
        Assert.True(host.World.Find("CpSlot1")!.GetComponent<LoadCp>()!.Showing);
        Assert.False(host.World.Find("CpSlot3")!.GetComponent<LoadCp>()!.Showing); // no third app
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Two apps with three addresses each make six requests. Leaving and re-entering the main menu
    /// must add none, neither retrying a failure nor repeating a request that is still open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_address_of_the_promotion_is_asked_once_a_run_whether_it_failed_or_is_still_on_its_way(bool failsAtOnce)
    {
        File.WriteAllText(data.File(PromoFile.FileName), """
            {"apps": [
              {"name": "One", "statusUrl": "https://one.example/s", "ImageUrl": "https://one.example/p.png", "TextUrl": "https://one.example/l"},
              {"name": "Two", "statusUrl": "https://two.example/s", "ImageUrl": "https://two.example/p.png", "TextUrl": "https://two.example/l"}
            ]}
            """);
        var client = new RecordingWebClient { FailsAtOnce = failsAtOnce };
        var host = MainMenu(client, new MemoryLog());
        host.Seconds(2);
        // Failed at once, all six have been asked; still on their way, the manager's turn for the second status has not come.
        Assert.Equal(failsAtOnce ? 6 : 5, client.Asked.Count);
        var asked = client.Asked.Count;

        for (var back = 0; back < 2; back++)
        {
            host.World.LoadSceneNow(SceneNames.SelectionIndex);
            host.Seconds(1);
            host.World.LoadSceneNow(SceneNames.MainMenuIndex);
            host.Seconds(1);
        }
        Assert.Equal(asked, client.Asked.Count);
        // An unchanged count would not reveal an address asked twice on the first visit; comparing
        // with the distinct addresses does.
        Assert.Equal(asked, client.Asked.Distinct().Count());
    }

    /// <summary>
    /// Property names match in any case, an item that is not an object is skipped, and a value of
    /// the wrong type does not cost the entry its name. A missing file is no error, while
    /// unreadable JSON, "apps" that is not an array and a root that is not an object log one each.
    /// </summary>
    public static TheoryData<string?, string[], int> PromoFiles() => new()
    {
        // promo.json as written (null: none), the names read, error lines
        { null, [], 0 },
        { """{"apps": [{"name": "A", "ImageUrl": "https://a.example/p.png"}, {"NAME": "B"}]}""", ["A", "B"], 0 },
        { """{"apps": [42, {"name": "C", "TextUrl": 7}]}""", ["C"], 0 },
        { "not json at all", [], 1 },
        { """{"apps": {"name": "D"}}""", [], 1 },
        { """["A"]""", [], 1 },
    };

    [Theory]
    [MemberData(nameof(PromoFiles))]
    public void The_promo_file_is_read_leniently_and_a_broken_one_promotes_nothing(string? contents, string[] names, int errors)
    {
        if (contents != null) File.WriteAllText(data.File(PromoFile.FileName), contents);
        var log = new MemoryLog();
        var table = PromoFile.Load(new Services { Log = log, DataDirectory = data.Path });
        Assert.Equal(names, table.Select(e => e.name));
        Assert.Equal(errors, log.Errors.Count);
        // Loading the file only supplies addresses; the link itself is known once TextUrl has been
        // downloaded.
        Assert.All(table, e => Assert.Null(e.Link));
    }

    /// <summary>
    /// The size rows bracket the limit: a width of 4096 passes and 9000 does not. The sizes are
    /// those declared in the header, so a tiny file can claim 30000 x 30000, or 900 million pixels,
    /// and must be refused before decoding.
    /// </summary>
    public static TheoryData<string, byte[], bool> Pictures() => new()
    {
        { "a 1 x 1 PNG", TestPictures.Png, true },
        { "a PNG 4096 wide", TestPictures.PngSized(4096, 10), true },
        { "a PNG without width", TestPictures.PngSized(0, 10), false },
        { "a PNG declaring 30000 x 30000", TestPictures.PngSized(30000, 30000), false },
        { "a PNG without its end", TestPictures.Png[..^1], false },
        { "a JPEG", TestPictures.Jpeg(64, 48), true },
        { "a JPEG without its end", TestPictures.Jpeg(64, 48, withEnd: false), false },
        { "a JPEG without height", TestPictures.Jpeg(64, 0), false },
        { "a JPEG declaring 9000 wide", TestPictures.Jpeg(9000, 48), false },
        { "a GIF", Encoding.ASCII.GetBytes("GIF89a\x01\0\x01\0\0\0\0;"), false },
        { "nothing", [], false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_whole_pictures_of_a_sensible_size_pass_the_picture_check(string what, byte[] bytes, bool passes) =>
        Assert.True(passes == PictureCheck.IsPicture(bytes), $"{what}: {PictureCheck.Problem(bytes)}");

    [Fact]
    public void CallCrossPromoAd_brings_up_the_first_promotion_object()
    {
        // Both objects start hidden, so the one found active was brought up by the single call
        // below.
        var host = Fixtures.Host(w =>
        {
            var first = w.CreateObject("PromoFirst");
            var second = w.CreateObject("PromoSecond");
            first.SetActive(false);
            second.SetActive(false);
            w.CreateObject("CrossPromo").AddComponent(new CrossPromotion { AdsArray = [first, second] });
        });
        host.World.FindComponent<CrossPromotion>()!.CallCrossPromoAd();
        Assert.True(host.World.Find("PromoFirst")!.ActiveSelf);
        Assert.False(host.World.Find("PromoSecond")!.ActiveSelf);
    }
}
