/*
 * Records a short game session as text, plays it back and checks that the game sees the same
 * things again; then damages records and checks the refusals. Record drives a world by hand with
 * scripted input, network changes and web answers, while a Witness component writes one line per
 * frame. Replay reads the text back and runs the same Game builder on fresh services. Witness also
 * puts its last line into a UiText, which ties what it saw to the game state that SameAsRecorded
 * judges. The remaining tests alter the text, or put something odd at the record's path, and look
 * for the reason in the RecordFormatException.
 */
using System.Numerics;

namespace SnowyKitchen.Engine.Tests;

public class SessionRecordTests
{
    /// <summary>
    /// A scene that writes down, frame by frame, everything it is told: presses, releases, Escape,
    /// the step, random numbers, the network, a web answer and an address it tried to open.
    /// </summary>
    private sealed class Witness : Component
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// Held from frame 3 until the answer is written, then cleared so that the answer stands in
        /// one line only.
        /// </summary>
        private WebRequest? request;

        protected override void Update()
        {
            var w = World;
            var s = w.Services;
            var line = $"{w.FrameCount} dt={w.DeltaTime} net={s.Network.IsOnline} r={s.Random.Range(0, 1000)}";
            if (w.Input.PointerWentDown) line += $" down@{w.Input.PointerWorld}";
            if (w.Input.PointerWentUp) line += $" up@{w.Input.PointerWorld}";
            if (w.EscapeReleased) line += " esc";
            if (w.Input.Arrow != 0) line += $" arrow={w.Input.Arrow}";
            // This is the request that SlowWeb leaves open. The one made in frame 4 fails inside
            // Get, so its error can be read in the same expression.
            if (w.FrameCount == 3) request = s.Web.Get("https://example.org/a", TimeSpan.FromSeconds(1), 100);
            if (w.FrameCount == 4) line += $" at-once={s.Web.Get("https://example.org/b", TimeSpan.FromSeconds(1), 100).Error}";
            if (request is { IsDone: true })
            {
                line += $" web={request.Text}";
                request = null;
            }
            if (w.FrameCount == 9) line += $" opened={s.Urls.Open("https://example.org/c")}";
            if (w.FrameCount == 10) line += $" folder={s.Urls.OpenFolder("/tmp/album")}";
            Seen.Add(line);
            GetComponent<UiText>()!.Text = line; // what it saw last is part of the game's state
        }
    }

    /// <summary>A web client whose first request the test finishes when it likes; the others fail at once.</summary>
    private sealed class SlowWeb : IWebClient
    {
        public WebRequest? First;

        public WebRequest Get(string url, TimeSpan timeout, int maxBytes)
        {
            var r = new WebRequest(url);
            if (First == null) First = r;
            else r.Fail("no route");
            return r;
        }
    }

    /// <summary>
    /// Recording and replay both build their game here, because a replay can only match if the same
    /// scene runs again. Witness writes to the UiText of its own object on each update, so the two
    /// components belong together.
    /// </summary>
    private static World Game(Services services)
    {
        var world = new World(new SceneCatalogue().Add(0, "Witnessed", w => {
            var witness = w.CreateObject("witness");
            witness.AddComponent(new UiText());
            witness.AddComponent(new Witness());
        }), services);
        world.LoadSceneNow(0);
        return world;
    }

    private static List<string> SeenIn(World w) => w.Find("witness")!.GetComponent<Witness>()!.Seen;

    /// <summary>Plays a short session through a recorder; the record's text and what the game saw.</summary>
    private static (string Text, List<string> Seen, SessionRecorder Recorder, World World) Record(int frames = 14, bool finish = true)
    {
        var network = new FixedNetworkStatus(true);
        var web = new SlowWeb();
        var text = new StringWriter();
        // The seed in the header must equal the one given to SeededRandom below, or a replay would
        // draw other numbers than the recorded game.
        var header = new SessionRecord { Seed = 42 };
        header.Preferences["Sticker1"] = 2;
        var recorder = new SessionRecorder(text, header, new MemoryLog());
        // The game has to run on the wrapped services, so that what it asks of them passes through
        // the recorder.
        var services = recorder.Wrap(new Services { Network = network, Web = web, Urls = new RecordingUrlOpener { Works = false }, Random = new SeededRandom(42) });
        var world = recorder.NewGame(() => Game(services));
        // The steps differ in length, so a replay cannot match by assuming 1/60 s; it has to take
        // each step from the record.
        var deltas = new[] { 1 / 60f, 1 / 60f, 0.02f, 0.02f, 1 / 30f };
        // Loop index f is the game's frame f + 1. An arrow pressed at f = 9, for example, shows in
        // the line of frame 10, next to the folder answer.
        for (var f = 0; f < frames; f++)
        {
            if (f == 2) world.Input.SetPointer(new Vector3(1.5f, -0.25f, 0), true);
            if (f == 3) world.Input.SetPointer(new Vector3(1.75f, -0.25f, 0), false);
            if (f == 5)
            {
                world.Input.PressPointer(new Vector3(-2, 1, 0)); // a tap within one frame
                world.Input.ReleasePointer(new Vector3(-2, 1, 0));
            }
            if (f == 6) world.Input.ReleaseEscape();
            if (f == 7)
            {
                network.IsOnline = false;
                world.Input.PressArrow(-1);
            }
            if (f == 9) world.Input.PressArrow(1);
            // First is set by now, as frame 3 made the request. The answer is seen in frame 9, the
            // same frame that tries to open an address.
            if (f == 8) web.First!.Finish(200, "hello"u8.ToArray()); // between frames, as a download does
            world.Step(deltas[f % deltas.Length]);
        }
        // Without this call the text has no end line, and reading it as it stands would be refused
        // as cut short.
        if (finish) recorder.Finish(world);
        return (text.ToString(), SeenIn(world), recorder, world);
    }

    /// <summary>
    /// The name test.record opens no file; it is what the error messages call the source of the
    /// text.
    /// </summary>
    private static SessionReplay Replay(string text) =>
        new(SessionRecord.Read(new StringReader(text), "test.record"), new Services(), Game);

    [Fact]
    public void A_replay_sees_every_frame_as_the_recorded_game_saw_it()
    {
        var (text, seen, _, _) = Record();
        Assert.Contains(seen, l => l.Contains("web=hello"));
        // The network goes off before frame 8, so frame 4 must still show it on and frame 9 must
        // show it off.
        Assert.Contains(seen, l => l.Contains("at-once=no route") && l.Contains("net=True"));
        Assert.Contains(seen, l => l.Contains("opened=False") && l.Contains("net=False"));
        Assert.Contains(seen, l => l.Contains("arrow=-1"));
        Assert.Contains(seen, l => l.Contains("arrow=1") && l.Contains("folder=False"));

        var replay = Replay(text);
        replay.RunHeadless();
        Assert.Equal(seen, SeenIn(replay.Current));
        Assert.True(replay.SameAsRecorded);
        // The preference was set in the header alone, so it can reach the replay's services only
        // through the record.
        Assert.Equal(2, replay.Services.Preferences.GetInt("Sticker1"));
    }

    [Fact]
    public void A_copy_of_the_record_so_far_replays_to_where_it_was_taken()
    {
        var (text, _, recorder, world) = Record(frames: 11, finish: false);
        // The session was left unfinished, so Ending supplies the closing text for the world as it
        // stands after 11 frames.
        var copy = text + recorder.Ending(world);

        var replay = Replay(copy);
        replay.RunHeadless();
        Assert.Equal(11, replay.Frames);
        Assert.True(replay.SameAsRecorded);
    }

    [Fact]
    public void A_replay_that_goes_another_way_says_so()
    {
        var (text, _, _, _) = Record();
        // Witness puts its random number into the UiText, so another seed changes the final state
        // and not just the list of lines.
        var other = text.Replace("seed 42", "seed 43"); // other random numbers, another end

        var replay = Replay(other);
        replay.RunHeadless();
        // The replay still runs to its end; the difference is reported by SameAsRecorded and not
        // by an exception.
        Assert.True(replay.Finished);
        Assert.False(replay.SameAsRecorded);
    }

    [Theory]
    // what is done to a good record, and what the refusal says
    [InlineData("first line", "is not a Snowy Kitchen record")]
    [InlineData("version", "is a record of version 9")]
    [InlineData("no end", "is cut short after line")]
    [InlineData("half a line", "is cut short in line")]
    [InlineData("end cut in its scene", "is cut short in line")]
    [InlineData("stray line", "line 8: 'jump 3' is not a record line")]
    [InlineData("after the end", "there is more after the end line")]
    [InlineData("empty", "is not a Snowy Kitchen record")]
    [InlineData("frames short of the end", "the last game has 14 frames, not 15")]
    [InlineData("years of frames", "more than 10368000 frames in all")]
    [InlineData("frames before a game", "frames before any game began")]
    [InlineData("a step of ages", "a frame's step is from 0 to 1 s")]
    [InlineData("a place at infinity", "a number is finite")]
    [InlineData("a line without end", "line 8 is longer than 4 MiB characters")]
    public void A_file_that_is_not_a_whole_record_is_refused_with_where_and_why(string damage, string said)
    {
        // Without the trim the last element would be an empty string, and the cases below need
        // lines[^1] to be the end line.
        var lines = Record().Text.TrimEnd('\n').Split('\n').ToList();
        // Says whether the last line gets its line break back. The two cases that cut into the end
        // line leave it off, so the refusal must speak of a cut in a line and not after one.
        var whole = true;
        switch (damage)
        {
            case "first line": lines[0] = "hello"; break;
            case "version": lines[0] = SessionRecord.Magic + " 9"; break;
            case "no end": lines.RemoveAt(lines.Count - 1); break;
            case "half a line": lines[^1] = "end 14 0a1"; whole = false; break;
            case "end cut in its scene": lines[^1] = lines[^1][..^3]; whole = false; break;
            // Index 7 makes this the eighth line, the number that the message has to name.
            case "stray line": lines.Insert(7, "jump 3"); break;
            case "after the end": lines.Add("s 1"); break;
            case "empty": lines.Clear(); break;
            case "frames short of the end": lines[^1] = lines[^1].Replace("end 14 ", "end 15 "); break;
            // A single count of int.MaxValue frames is over the limit of 10368000 by itself.
            case "years of frames": lines.Insert(lines.Count - 1, "s 2147483647"); break;
            // Inserting at the index of the game line pushes that line down, so the frame comes
            // just before it.
            case "frames before a game": lines.Insert(lines.IndexOf("game"), "s 1"); break;
            case "a step of ages": lines.Insert(7, "t 1e30"); break;
            case "a place at infinity": lines.Insert(7, "p Infinity 0 1"); break;
            // With the p and the space the line has MaxLineChars + 2 characters, two over the
            // limit.
            case "a line without end": lines.Insert(7, "p " + new string('1', SessionRecord.MaxLineChars)); break;
        }
        // An emptied list must give an empty text and not a lone line break.
        var text = string.Join('\n', lines) + (whole && lines.Count > 0 ? "\n" : "");
        var e = Assert.Throws<RecordFormatException>(() => SessionRecord.Read(new StringReader(text), "test.record"));
        Assert.Contains(said, e.Message);
        Assert.True(e.Message.Length < 300, "a line is shown by its start only");
    }

    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("../prefs.json")]
    [InlineData("a\\b")]
    [InlineData("a\0b")]
    public void A_data_file_of_a_record_is_only_ever_a_plain_name_in_the_replays_folder(string name)
    {
        var lines = Record().Text.Split('\n').ToList();
        lines.Insert(1, $"file {name} e30=");
        var e = Assert.Throws<RecordFormatException>(() => SessionRecord.Read(new StringReader(string.Join('\n', lines)), "test.record"));
        Assert.Contains("test.record line 2: 'file ", e.Message);
        Assert.Contains("plain name", e.Message);
        Assert.False(e.Message.Contains('\0'), "the name is shown without its control characters");
    }

    [SkippableTheory]
    // what stands where the record should be, and what the refusal says
    [InlineData("a folder", "(it is a folder)")]
    [InlineData("empty", "(it is empty or not a regular file)")]
    [InlineData("a fifo", "(it is empty or not a regular file)")]
    [InlineData("a link to /dev/zero", "(it is empty or not a regular file)")]
    [InlineData("too large", "(it is larger than 128 MiB")]
    [InlineData("nothing", "cannot be read as a record")]
    public void Only_a_regular_file_of_a_bounded_size_is_read_as_a_record(string kind, string said)
    {
        // The or belongs to the pattern after is, so the condition reads as Windows and either of
        // the two kinds. On other systems both cases run.
        Skip.If(OperatingSystem.IsWindows() && kind is "a fifo" or "a link to /dev/zero", "no FIFOs or /dev/zero on Windows");
        var dir = Directory.CreateTempSubdirectory("sk-record-").FullName;
        try
        {
            var path = Path.Combine(dir, "x.record");
            // The kind "nothing" has no case on purpose of the table above: the path stays absent
            // and the read must still end in a RecordFormatException.
            switch (kind)
            {
                case "a folder": Directory.CreateDirectory(path); break;
                case "empty": File.WriteAllText(path, ""); break;
                case "a fifo": System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit(); break;
                case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
                case "too large":
                    // One byte over the limit is enough, and the using closes the file before it
                    // is read.
                    using (var f = File.Create(path)) f.SetLength(SessionRecord.MaxBytes + 1); // sparse: nothing is written
                    break;
            }
            // A FIFO read as a file would wait for ever, /dev/zero would fill the memory.
            var read = Task.Run(() => Assert.Throws<RecordFormatException>(() => SessionRecord.Read(path)));
            // Wait returns false if the read hangs, so the test fails after 20 s and does not
            // block the run. Result is asked for only once the task is known to be done.
            Assert.True(read.Wait(TimeSpan.FromSeconds(20)), "the read came back");
            Assert.Contains(said, read.Result.Message);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
