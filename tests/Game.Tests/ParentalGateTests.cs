/*
 * Plays the main menu without a window and tests the keypad check for grown-ups that stands
 * between a link and the address opener. A test builds a host, usually with MainMenu, brings the
 * gate up by tapping Rate or calling SafeLinks.Open, then answers, misses, closes or waits, mostly
 * through the GateKeys helpers. The outcome is read from the recording opener, the log, and the
 * world's ModalCanvas and Paused. Order matters: three wrong tries start a rest, so a test that
 * asks again must first let RestSeconds of real time pass, or else expect a resting gate.
 */
using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Shell;
using SnowyKitchen.Game.Tests.Ads;

namespace SnowyKitchen.Game.Tests;

public sealed class ParentalGateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a settings file written by
    /// one case is not there for the next.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Runs one frame before returning, so that callers can find and tap the menu's objects at
    /// once. A settings file must be in the data folder before this call, and a test that checks
    /// the log passes in its own.
    /// </summary>
    private HeadlessHost MainMenu(MemoryLog? log = null)
    {
        var services = new Services { Log = log ?? new MemoryLog(), DataDirectory = data.Path };
        var host = new HeadlessHost(GameHost.CreateWorld(services));
        host.Frame();
        return host;
    }

    /// <summary>
    /// MainMenu sets no Urls, so the cast holds only while Services supplies a recording opener by
    /// default; with another default it would throw here.
    /// </summary>
    private static List<string> Opened(HeadlessHost host) => ((RecordingUrlOpener)host.World.Services.Urls).Opened;

    /// <summary>
    /// Null once the gate has gone, which is how the tests tell up from closed; GateKeys.Gate gives
    /// the component instead, for Answer, TriesLeft and Resting.
    /// </summary>
    private static GameObject? Gate(HeadlessHost host) => host.World.Find(ParentalGate.ObjectName);

    public enum Ending { Right, RightWhileTimeStands, WrongThenRight, TwoWrong, ThreeWrong, LeaningOnOneKey, ClosedWithX, Escape }

    [Theory]
    // how the grown-up check ends, whether the store page opens, whether the gate is still up
    [InlineData(Ending.Right, true, false)]
    [InlineData(Ending.RightWhileTimeStands, true, false)]
    [InlineData(Ending.WrongThenRight, true, false)]
    [InlineData(Ending.TwoWrong, false, true)]
    [InlineData(Ending.ThreeWrong, false, false)]
    [InlineData(Ending.LeaningOnOneKey, false, false)]
    [InlineData(Ending.ClosedWithX, false, false)]
    [InlineData(Ending.Escape, false, false)]
    public void The_store_page_opens_only_after_the_number_written_in_words_was_entered(Ending ending, bool opens, bool stillUp)
    {
        var host = MainMenu();
        var w = host.World;
        // Set before the tap, so the gate has to come up, take its keys and close while game time
        // stands still.
        if (ending == Ending.RightWhileTimeStands) w.TimeScale = 0f;
        host.Tap(w.Find("Rate")!);

        var gate = GateKeys.Gate(host)!;
        Assert.NotNull(gate);
        // Checked while the gate is up: the tap alone must not have opened the page already.
        Assert.Empty(Opened(host));
        Assert.Same(gate.GetComponent<Canvas>(), w.ModalCanvas);
        Assert.True(w.Paused);

        switch (ending)
        {
            case Ending.Right:
            case Ending.RightWhileTimeStands:
                GateKeys.Pass(host);
                break;
            case Ending.WrongThenRight:
                GateKeys.Enter(host, GateKeys.WrongAnswer(host));
                Assert.Equal(ParentalGate.Tries - 1, gate.TriesLeft);
                GateKeys.Pass(host);
                break;
            case Ending.TwoWrong:
            case Ending.ThreeWrong:
                // Two misses leave one try, so the gate stays; the third closes it, and that is
                // why the empty slots are checked only for the first two rounds.
                for (var i = 0; i < (ending == Ending.TwoWrong ? 2 : 3); i++)
                {
                    GateKeys.Enter(host, GateKeys.WrongAnswer(host));
                    if (i < 2) Assert.Equal("", gate.Entered); // each wrong try starts again on empty slots
                }
                break;
            case Ending.LeaningOnOneKey:
                // The three digits always differ, so one key pressed again and again never passes.
                var leanedOn = "GateKey" + gate.Answer[0];
                // Keys are named by digit, so the tap follows the same digit when a new try
                // shuffles the pad. For an answer of 407 the entry is 444: the first digit fits,
                // the second cannot. Nine taps use up three tries; 20 is only a limit that keeps
                // the loop finite.
                for (var i = 0; i < 20 && Gate(host) != null; i++) host.Tap(leanedOn);
                break;
            case Ending.ClosedWithX:
                // Two correct digits are entered first, so that closing is tested on a
                // half-finished right answer and not just on empty slots.
                GateKeys.Enter(host, gate.Answer[..2]);
                host.Tap(w.Find("GateClose")!);
                break;
            case Ending.Escape:
                GateKeys.Enter(host, gate.Answer[..2]);
                host.Escape();
                break;
        }
        host.Frame();

        // Compares the whole list, so a page opened twice fails as surely as one not opened.
        Assert.Equal(opens ? [StoreListing.Url] : new string[0], Opened(host));
        Assert.Equal(stillUp, Gate(host) != null);
        // The checks below describe a world that has got its input back, which is not so after two
        // wrong tries.
        if (stillUp) return;
        Assert.Null(w.ModalCanvas);
        Assert.False(w.Paused);
        Assert.False(w.Find("ExitBox")!.ActiveSelf); // an Escape that closed the gate did not also open the exit box
    }

    /// <summary>
    /// Four openings of three tries give twelve numbers. Each opening is used up with wrong
    /// answers, which forces a new number and a new key order without opening the page.
    /// </summary>
    [Fact]
    public void Every_try_asks_a_new_number_in_words_on_a_new_shuffle_of_the_keys()
    {
        var host = MainMenu();
        var words = new[] { "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine" };
        var asked = new List<string>();
        var layouts = new HashSet<string>();
        for (var opening = 0; opening < 4; opening++)
        {
            SafeLinks.Open(host.World, StoreListing.Url);
            var gate = GateKeys.Gate(host)!;
            for (var attempt = 0; attempt < ParentalGate.Tries; attempt++)
            {
                // Read before the wrong answer goes in, because entering it replaces the number,
                // or closes the gate on the last try.
                var answer = gate.Answer;
                asked.Add(answer);
                Assert.Equal(3, answer.Distinct().Count());
                // Subtracting '0' turns a digit character into its index in words: 407 must be
                // asked as "four, zero, seven".
                Assert.Equal(string.Join(", ", answer.Select(c => words[c - '0'])), gate.Question);
                Assert.Equal(gate.Question, host.World.Find("GateNumber")!.GetComponent<UiText>()!.Text);
                // Writes the pad down as ten digits in reading order, for example 3071925846, so
                // that the set counts distinct layouts.
                layouts.Add(string.Concat(Enumerable.Range(0, 10).OrderBy(d => Order(host, d)).Select(d => (char)('0' + d))));
                GateKeys.Enter(host, GateKeys.WrongAnswer(host));
            }
            Assert.Null(Gate(host)); // the third wrong try closed it
            // Waits just past the rest; otherwise the next opening would show a resting gate with
            // an empty Answer.
            host.Seconds(ParentalGate.RestSeconds + 0.1f);
        }
        // Neighbours are compared across openings too, so the last number of one gate must differ
        // from the first of the next. A number may return later.
        for (var i = 1; i < asked.Count; i++) Assert.NotEqual(asked[i - 1], asked[i]);
        // Chance may repeat a layout, so twelve tries need only seven different ones.
        Assert.True(layouts.Count > asked.Count / 2, $"only {layouts.Count} key orders in {asked.Count} tries");
        Assert.Empty(Opened(host));
    }

    public enum Asked { AfterAWrongTry, OnTheNextOpening }

    [Theory]
    [InlineData(Asked.AfterAWrongTry)]
    [InlineData(Asked.OnTheNextOpening)]
    public void A_shuffle_that_comes_out_as_the_number_asked_last_is_shuffled_again(Asked when)
    {
        // Scripted draws come first and run out; a reshuffle has to draw beyond them, which is
        // what lets it come out differently.
        var random = new ScriptedRandom(3);
        var host = new HeadlessHost(GameHost.CreateWorld(new Services { Random = random, DataDirectory = data.Path }));
        host.Frame();
        // A shuffle whose every swap draws 0 always comes out the same: the number's, then the keys'.
        var sameShuffle = Enumerable.Repeat(0, 9).ToArray();
        // Ten digits take nine swaps, so 18 zeros cover the opening's two shuffles; ScriptLeft at
        // 0 below confirms that both drew from the script.
        random.Script([.. sameShuffle, .. sameShuffle]);
        SafeLinks.Open(host.World, StoreListing.Url);
        var gate = GateKeys.Gate(host)!;
        var first = gate.Answer;
        Assert.Equal(0, random.ScriptLeft);

        random.Script(sameShuffle); // the next number's shuffle comes out as the first one did
        if (when == Asked.AfterAWrongTry)
        {
            // The third digit completes the try, and the gate then draws its next number, starting
            // on the scripted shuffle.
            foreach (var d in GateKeys.WrongAnswer(host)) gate.Press(d - '0');
        }
        else
        {
            // Closing by hand spends no tries and starts no rest, so the reopened gate asks at
            // once. The number asked last must therefore be remembered beyond the closed gate.
            gate.Close();
            SafeLinks.Open(host.World, StoreListing.Url);
            gate = GateKeys.Gate(host)!;
        }
        // Shows that the repeated shuffle really was drawn; without this, a number that differed
        // by chance would pass the test.
        Assert.Equal(0, random.ScriptLeft);
        Assert.Equal(3, gate.Answer.Length);
        Assert.NotEqual(first, gate.Answer);
    }

    public enum Wait { None, AlmostAMinute, AnHourAwayThenAlmostAMinute, AMinute, AMinuteWhileTimeStands }

    [Theory]
    // how the real time passes between the third wrong try and asking again, whether the gate still rests
    [InlineData(Wait.None, true)]
    [InlineData(Wait.AlmostAMinute, true)]
    [InlineData(Wait.AnHourAwayThenAlmostAMinute, true)] // the window left: no real time passes for the game
    [InlineData(Wait.AMinute, false)]
    [InlineData(Wait.AMinuteWhileTimeStands, false)]     // the minute is real time, not game time
    public void Three_wrong_tries_shut_the_gate_for_a_minute_and_a_resting_gate_opens_nothing(Wait wait, bool rests)
    {
        var host = MainMenu();
        var w = host.World;
        SafeLinks.Open(w, StoreListing.Url);
        for (var i = 0; i < ParentalGate.Tries; i++) GateKeys.Enter(host, GateKeys.WrongAnswer(host));
        Assert.Null(Gate(host));

        // Ten seconds short of the minute, which leaves room for the frames that the taps below
        // take.
        const float almost = ParentalGate.RestSeconds - 10f;
        switch (wait)
        {
            case Wait.AlmostAMinute:
                host.Seconds(almost);
                break;
            case Wait.AnHourAwayThenAlmostAMinute:
                // If the hour away counted, the rest would be long over and the gate would ask; it
                // must still rest after the hour and the 50 seconds that follow.
                w.Away = true;
                host.Seconds(3600);
                w.Away = false;
                host.Seconds(almost);
                break;
            case Wait.AMinute:
                host.Seconds(ParentalGate.RestSeconds + 0.1f);
                break;
            case Wait.AMinuteWhileTimeStands:
                // Stays at 0 to the end of the case, so the correct answer below is also entered
                // while game time stands.
                w.TimeScale = 0f;
                host.Seconds(ParentalGate.RestSeconds + 0.1f);
                break;
        }

        host.Tap("Rate");
        var gate = GateKeys.Gate(host)!;
        Assert.Equal(rests, gate.Resting);
        Assert.Equal(rests, w.Find("GateRest")!.ActiveInHierarchy); // the sleeping picture
        Assert.Equal(!rests, w.Find("GateKey0")!.ActiveInHierarchy);
        Assert.Same(gate.GetComponent<Canvas>(), w.ModalCanvas);
        if (rests)
        {
            // Nothing gets through: not the keys where they stood, not any three digits at all.
            for (var round = 0; round < 3; round++)
                for (var d = 0; d <= 9; d++) host.Tap("GateKey" + d);
            // Goes straight to Press, past the hidden keys, with all thousand entries from 000 to
            // 999; the format keeps leading zeros, so 7 is pressed as 0, 0, 7.
            for (var number = 0; number < 1000; number++)
                foreach (var c in number.ToString("000")) gate.Press(c - '0');
            host.Frame();
            Assert.Empty(Opened(host));
            Assert.True(gate.Resting);
            Assert.Equal("", gate.Answer);
            Assert.InRange(gate.RestTimer.FillAmount, 0.001f, 1f); // the disc shows what is left of the minute

            // Closed and asked again within the minute: the picture again.
            host.Tap("GateClose");
            Assert.Null(Gate(host));
            host.Tap("Rate");
            gate = GateKeys.Gate(host)!;
            Assert.True(gate.Resting);

            // Left up until the minute is over, the same gate asks, with three tries.
            Assert.True(host.RunUntil(() => !gate.Resting, ParentalGate.RestSeconds));
            Assert.True(w.Find("GateKey0")!.ActiveInHierarchy);
            Assert.False(w.Find("GateRest")!.ActiveInHierarchy);
        }
        // Both paths meet here: whether the minute ended before the gate was opened or while it
        // was up, the gate must have its full tries and a fresh number.
        Assert.Equal(ParentalGate.Tries, gate.TriesLeft);
        Assert.Equal(3, gate.Answer.Length);
        GateKeys.Pass(host);
        Assert.Equal([StoreListing.Url], Opened(host));
    }

    /// <summary>
    /// Both random sources are seeded, so the run repeats exactly. Six passes are a quarter of the
    /// 24 expected without the rest, so the test fails if the rest stops holding back random taps.
    /// </summary>
    [Fact]
    public void Random_taps_on_the_keypad_pass_seldom_over_hours_of_tapping()
    {
        // Two taps a second on any key, the gate asked again as soon as it has gone: without the
        // rest, about one pass in 3,000 taps, some 24 in these ten hours.
        var passes = RandomTaps(hours: 10, seed: 5, out var taps);
        Assert.True(taps > 60_000, $"only {taps} taps");
        Assert.InRange(passes, 0, 6);
    }

    /// <summary>A child tapping the keypad at random, twice a second, for <paramref name="hours"/> of real time; how many times the gate passed.</summary>
    internal static int RandomTaps(float hours, int seed, out int taps)
    {
        // The seed feeds the game's shuffles here and, through a separate generator, the child's
        // choice of keys below.
        var host = new HeadlessHost(GameHost.CreateWorld(new Services { Random = new SeededRandom(seed) }));
        host.Frame();
        var w = host.World;
        var child = new Random(seed);
        var passes = 0;
        taps = 0;
        // A tap is two frames; the rest of its half second is one long step, which the gate's clock takes whole.
        const float between = 0.5f - 2 * HeadlessHost.FixedDelta;
        // Each turn is half a second, whether it taps a key or asks for the gate again. Ten hours
        // make 72,000 turns, so the caller's floor of 60,000 taps leaves up to 12,000 for
        // reopening.
        for (var t = 0f; t < hours * 3600f; t += 0.5f)
        {
            if (GateKeys.Gate(host) is { } gate)
            {
                // Taps during a rest are counted as well, since the gate is up then although its
                // keys are hidden.
                host.Tap(host.PointOf(gate.Keys[child.Next(10)]));
                taps++;
            }
            else
            {
                // The child asks for the gate again: that tap takes its turn too.
                SafeLinks.Open(w, StoreListing.Url, () => passes++);
                host.Frames(2);
            }
            w.Step(between);
        }
        return passes;
    }

    // Reading order of a key on the pad: row by row from the top, left to right.
    private static float Order(HeadlessHost host, int digit)
    {
        // Negating Y puts the top row first, and the factor lets X decide only within a row. Keys
        // at (-50, 100), (50, 100) and (-50, 0) give -1000050, -999950 and -50, which sort in that
        // order.
        var p = host.World.Find("GateKey" + digit)!.Transform.LocalPosition;
        return -p.Y * 10000f + p.X;
    }

    [Fact]
    public void Every_key_is_a_large_target_inside_the_view()
    {
        var host = MainMenu();
        SafeLinks.Open(host.World, StoreListing.Url);
        var camera = host.World.Camera;
        for (var d = 0; d <= 9; d++)
        {
            var key = host.World.Find("GateKey" + d)!.GetComponent<UiImage>()!;
            Assert.True(key.Size.X >= 100 && key.Size.Y >= 100, $"key {d} is {key.Size}");
            // Key positions are in canvas units, so they are converted before the camera is asked.
            Assert.True(camera.IsInView(camera.CanvasToWorld(key.Transform.Position)));
            // The press at the key's centre must reach its own button, so neither a neighbour nor
            // the panel may lie over it.
            Assert.Equal(host.World.ProbePointer(host.PointOf(key.GameObject)).Button, key.GetComponent<Button>());
        }
    }

    [Fact]
    public void The_autoplayer_never_answers_the_gate_it_steps_back_out_and_plays_on()
    {
        var log = new MemoryLog();
        var services = new Services { Log = log, DataDirectory = data.Path };
        // The services are made outside the factory, so the log and the opener can still be read
        // when the run is over.
        var result = AutoplayRun.RunHeadless(() =>
        {
            var world = GameHost.CreateWorld(services);
            SafeLinks.Open(world, StoreListing.Url); // a gate is up before the first frame
            return world;
        }, 1);
        Assert.True(result.Completed, result.Line);
        Assert.Contains("parental gate closed; nothing opened", log.Lines);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("parental gate passed") || l.StartsWith("parental gate: wrong"));
        Assert.Empty(((RecordingUrlOpener)services.Urls).Opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gate_over_a_full_screen_advert_and_the_advert_close_in_either_order(bool advertFirst)
    {
        var host = MainMenu();
        var w = host.World;
        // The countdown is cut to 0.1 seconds so that the half second waited below outlasts it.
        var advert = w.CreateObject("TestAdvert").AddComponent(new FullScreenAdOverlay { Countdown = 0.1f });
        SafeLinks.Open(w, StoreListing.Url);
        var gate = GateKeys.Gate(host)!;
        Assert.Same(gate.GetComponent<Canvas>(), w.ModalCanvas);

        if (advertFirst) advert.Close(true);
        else host.Tap("GateClose");
        host.Seconds(0.5f);
        Assert.True(w.Paused); // the one still up keeps the game paused and takes the presses
        // With the advert closed first, the gate on top keeps the presses; with the gate closed
        // first, they must fall back to the advert beneath it.
        Assert.Same(advertFirst ? gate.GetComponent<Canvas>() : advert.GetComponent<Canvas>(), w.ModalCanvas);

        if (advertFirst) host.Tap("GateClose");
        else host.Tap(advert.CloseButton);
        Assert.True(advert.IsDestroyed && gate.IsDestroyed);
        Assert.False(w.Paused);
        Assert.Null(w.ModalCanvas);
        Assert.Empty(Opened(host));
    }

    /// <summary>
    /// Only a boolean false turns the gate off. A missing file or key is no error, while a value of
    /// the wrong type, text that is not JSON, or an array at the root leaves the gate on and logs
    /// one error.
    /// </summary>
    [Theory]
    // settings.json as written (null: none), whether the gate comes up, error lines
    [InlineData(null, true, 0)]
    [InlineData("""{"parentalGate": false}""", false, 0)]
    [InlineData("""{"parentalGate": true}""", true, 0)]
    [InlineData("""{"music": 3}""", true, 0)]
    [InlineData("""{"parentalGate": "off"}""", true, 1)]
    [InlineData("parentalGate = false", true, 1)]
    [InlineData("[false]", true, 1)]
    public void The_gate_is_on_unless_the_settings_file_turns_it_off(string? settings, bool gate, int errors)
    {
        if (settings != null) File.WriteAllText(data.File(ParentalGateSetting.FileName), settings);
        var log = new MemoryLog();
        var host = MainMenu(log);
        host.Tap(host.World.Find("Rate")!);
        Assert.Equal(gate, Gate(host) != null);
        Assert.Equal(gate ? [] : new[] { StoreListing.Url }, Opened(host));
        Assert.Equal(errors, log.Errors.Count);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.org/app")]
    [InlineData("example.org/app")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("xdg-open https://example.org")]
    public void An_address_that_is_not_http_or_https_never_reaches_the_opener_nor_asks_a_grown_up(string? url)
    {
        var log = new MemoryLog();
        var host = MainMenu(log);
        // Called directly because the Rate button has its own fixed address. The refusal has to
        // come before the gate, so that nobody solves it for a link that cannot open.
        SafeLinks.Open(host.World, url);
        host.Frame();
        Assert.Null(Gate(host));
        Assert.Empty(Opened(host));
        Assert.Single(log.Errors, e => e.StartsWith("not opening ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Surrounding white space is trimmed and a space inside is escaped as %20; the opener receives
    /// that form, not the text as given.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app?id=7", "https://example.org/app?id=7")]
    [InlineData("  http://example.org/app\n", "http://example.org/app")]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    public void A_web_address_is_handed_on_in_its_plain_absolute_form(string url, string handedOn)
    {
        var host = MainMenu();
        SafeLinks.Open(host.World, url);
        GateKeys.Pass(host);
        Assert.Equal([handedOn], Opened(host));
    }

    [Fact]
    public void Every_sprite_the_gate_draws_is_listed_and_in_the_art_folder()
    {
        var host = MainMenu();
        SafeLinks.Open(host.World, StoreListing.Url);
        var images = new List<UiImage>();
        Gate(host)!.GetComponentsInChildren(images);
        var drawn = images.Where(i => i.Sprite != null).Select(i => i.Sprite!).ToHashSet();
        // The first argument is the larger set: a drawn sprite missing from SpriteNames fails,
        // while a listed one that is not drawn at this moment is allowed.
        Assert.Subset(ParentalGate.SpriteNames.ToHashSet(), drawn); // the list others warm up and check is complete
        var folder = SpriteFolder();
        Assert.All(ParentalGate.SpriteNames, s => Assert.True(File.Exists(Path.Combine(folder, s + ".svg")), $"{s}.svg is missing"));
    }

    /// <summary>
    /// Climbs from the folder the tests run in until a parent holds assets/sprites, so it does not
    /// depend on how deep the build output lies. Throws when the root is reached without a match.
    /// </summary>
    private static string SpriteFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var sprites = Path.Combine(dir.FullName, "assets", "sprites");
            if (Directory.Exists(sprites)) return sprites;
        }
        throw new DirectoryNotFoundException("assets/sprites");
    }
}
