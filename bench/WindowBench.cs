/*
 * Plays the game in a real window under a driver that moves through several parts, and turns what
 * each frame cost into table rows. Play's loop reads the driver's part before each frame and picks
 * the work from it: ordinary frames are measured for time and allocated bytes, the find part
 * weighs recorded draw lists, and the heavy part stops at the frames found and times them against
 * a plain replay. Find must therefore come before heavy. Figures gather per scene name, memory
 * peaks per part in a static dictionary, and both are reported once the window is closed.
 */
using System.Diagnostics;
using SnowyKitchen.Desktop;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game;

namespace SnowyKitchen.Bench;

/// <summary>
/// The window, in this process, as a player gets it (counted frames at a fixed 1/60 s step, not
/// throttled): the worst frame on entering each scene, the bytes every steady frame allocates
/// (a frame in which nothing is made, switched, started or ended; a sequence that keeps running
/// is steady), and each scene's heaviest moment drawn the game's way against a plain replay of
/// the same frame the way it was drawn before (outlines as twelve copies, a blended background).
/// </summary>
internal static class WindowBench
{
    /// <summary>
    /// Counted from the frame that enters the scene, which is number 0, so frames 0 to 59 belong to
    /// the entry.
    /// </summary>
    private const int EntryFrames = 60;
    private const int Pairs = 25;
    /// <summary>
    /// The find part weighs frames 8, 16, 24 and so on, so a peak between two of them is not seen.
    /// </summary>
    private const int LookEvery = 8;

    /// <summary>
    /// One scene's figures, filled by different parts of the run; a scene that a part never reached
    /// keeps the starting values, and Report leaves out its rows for that part.
    /// </summary>
    private sealed class SceneFigures
    {
        public double WorstEntryMs;
        public FrameTimes WorstEntry;
        public int NotYetDrawn;
        public readonly List<long> SteadyBytes = new();
        public long WorstSteadyBytes;
        public FrameTimes WorstSteady;
        public string WorstSteadyWhen = "";
        public double Weight;
        /// <summary>
        /// NaN marks a scene that the heavy part never timed; Report tests BareMs for it.
        /// </summary>
        public double RealMs = double.NaN, BareMs = double.NaN, PrepareMs, Ratio;
    }

    public static void Run(ResultTable table, bool quick)
    {
        // Without a display the part adds one failed row and returns, so the other benchmarks'
        // rows still get printed.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            table.Add("2 3 5", "the window's figures", "not measured", "need a display: run under xvfb-run", false);
            return;
        }
        var data = Directory.CreateTempSubdirectory("sk-bench-window-").FullName;
        try
        {
            Play(table, quick, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Play(ResultTable table, bool quick, string data)
    {
        // The frame limit is set as high as it goes so that the driver ends the run, not the
        // count; the fresh data folder keeps earlier runs' files out of the figures.
        var options = Options.Parse(["--frames", int.MaxValue.ToString(), "--unthrottled", "--mute", "--offline", "--seed", "1", "--data-dir", data]);
        var assets = AssetFolder.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no assets folder");
        using var library = new SvgSpriteLibrary(assets.Sprites);
        var log = new QuietLog();
        using var noise = new CounterNoise();
        var catalogue = GameScenes.Create();
        // Checked before the window opens, so a sprite problem stops the benchmark with its full
        // list; the same result also tells the art which sprites the scenes use.
        var check = SpriteCheck.Run(catalogue, library, ArtAhead.BuiltOnDemand);
        if (check.Problems.Count > 0) throw new InvalidOperationException(string.Join("\n", check.Problems));
        // Each set of services starts its random numbers from seed 1 again. The heavy part relies
        // on this: a frame number noted in the find part has to show the same moment when it comes
        // round again.
        Services Fresh() => new() { Log = log, Random = new SeededRandom(1) };
        World NewGame(Services services, int scene)
        {
            var w = GameHost.CreateWorld(services, scene);
            ClipLengths.Tell(w.Audio, assets.Sounds, log);
            w.Audio.Muted = true;
            return w;
        }

        int[] recipes = quick ? [1, 3] : [1, 2, 3, 4, 5, 6, 7, 8];
        var scenes = catalogue.All.Select(s => s.Index).Order().ToArray();
        var driver = new BenchDriver(Fresh, NewGame, recipes, scenes, quick ? 120 : 300);
        using var art = new WindowArt(library, assets.BoldFont(), options, log, SpriteRasteriser.WorkersForThisMachine) { SceneSprites = check.SceneSprites, SceneShown = check.SceneShown };
        var window = new GameWindow(options, assets, art, log);
        var figures = new Dictionary<string, SceneFigures>();
        // Makes a scene's record on first use, so a scene appears in the report only once
        // something has asked for its figures.
        SceneFigures Of(string scene) => figures.TryGetValue(scene, out var f) ? f : figures[scene] = new SceneFigures();
        try
        {
            if (!window.Begin(driver.Current, driver)) throw new InvalidOperationException("the window could not be opened");
            // Declared inside the try, so it is disposed before the finally closes the window; the
            // art is declared outside and outlives the window.
            using var grey = GreyShader.Load(log);
            var recording = new DrawList();
            var clock = new Stopwatch();
            var sinceEntry = 0;
            var first = true;
            // Each scene's heaviest moment, found in one pass and drawn in the next.
            var heaviest = new Dictionary<string, (long Frame, double Weight)>();
            // The heaviest frames turned round, from frame number to scene, for the heavy part to
            // look up as it counts.
            var at = new Dictionary<long, string>();
            var framesSeen = 0L;
            while (true)
            {
                var part = driver.Now;
                // Every pass through the recipes plays the same; the memory it leaves should not grow from one to the next.
                if (framesSeen++ % 60 == 0) Resident(part, art.Sprites.ResidentPixels);
                // These values are read before the frame runs; comparing them with the same ones
                // afterwards tells whether the frame changed scene, changed the world or asked for
                // sprites.
                var world = window.World;
                var scene = world.ActiveSceneName;
                var changes = world.Changes;
                var requests = art.Sprites.Requests;
                var notYet = art.Sprites.NotYetDrawn;
                var logLines = log.Lines;
                // Filled on the heavy part's first pass through the loop, when the find part has
                // finished and its results no longer change.
                if (part == BenchDriver.Part.Heavy && at.Count == 0)
                    foreach (var (name, (frame, _)) in heaviest) at[frame] = name;
                if (part is BenchDriver.Part.Find or BenchDriver.Part.Heavy)
                {
                    // The next frame's number in the part: the find part looks at every few, the heavy part draws where it found them.
                    var next = driver.FrameOfPart + 1;
                    // With a step of 8, frames 1 to 7 of the find part are only advanced and frame
                    // 8 is drawn and weighed. The heavy part stops only at the frames noted, one
                    // for each scene.
                    var look = part == BenchDriver.Part.Find ? next % LookEvery == 0 : at.ContainsKey(next);
                    if (!look)
                    {
                        if (!window.Advance()) break;
                        continue;
                    }
                    if (part == BenchDriver.Part.Find)
                    {
                        recording.Clear();
                        // Recording is a static switch, so it is on just for this one frame and
                        // off again before anything else draws.
                        DrawList.Recording = recording;
                    }
                    if (!window.Frame()) break;
                    DrawList.Recording = null;
                    // Read after the frame, because the frame itself may have moved on to another
                    // scene, and the weight belongs to the scene that was drawn.
                    var here = window.World.ActiveSceneName;
                    if (part == BenchDriver.Part.Find)
                    {
                        var weight = BareReplay.Weight(recording.Ops);
                        // Only a strictly greater weight replaces the best, so the earliest of
                        // equally heavy frames is kept.
                        if (!heaviest.TryGetValue(here, out var best) || weight > best.Weight) heaviest[here] = (driver.FrameOfPart, weight);
                        continue;
                    }
                    Time(window, grey, recording, clock, Of(at[driver.FrameOfPart]));
                    continue;
                }
                // The counter covers this thread alone, so allocations by background workers are
                // not in the figure. It is read just before and just after the frame, so the
                // bench's own bookkeeping below stays out too.
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                var more = window.Frame();
                var ms = clock.Elapsed.TotalMilliseconds;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                if (!more) break;
                // The frame that carried the driver over into the find part belongs to neither
                // side and is not counted.
                if (driver.Now == BenchDriver.Part.Find)
                    continue;

                var now = window.World;
                // A new game can start in the scene the last one ended in, so a different world
                // counts as an entry even when the name is the same.
                var entered = now != world || now.ActiveSceneName != scene;
                var f = Of(now.ActiveSceneName);
                sinceEntry = entered ? 0 : sinceEntry + 1;
                // The first frame is the start's (its own figure); the idle scenes are entered as fresh games, which no player does.
                if (sinceEntry < EntryFrames && part == BenchDriver.Part.Play && !first)
                {
                    if (ms > f.WorstEntryMs)
                    {
                        f.WorstEntryMs = ms;
                        f.WorstEntry = window.Times;
                    }
                    // The count only grows over the run, so the difference from before the frame
                    // is this frame's share.
                    f.NotYetDrawn += art.Sprites.NotYetDrawn - notYet;
                }
                // All four conditions must hold. A frame that enters a scene, changes the world or
                // asks for a sprite may allocate for good reason and would hide what a quiet frame
                // costs.
                var steady = !first && !entered && now.Changes == changes && art.Sprites.Requests == requests;
                first = false;
                if (!steady) continue;
                f.SteadyBytes.Add(bytes);
                if (bytes > f.WorstSteadyBytes)
                {
                    f.WorstSteadyBytes = bytes;
                    f.WorstSteady = window.Times;
                    // Whatever the laps did not see (between frames) is the rest of the frame's bytes.
                    var rest = bytes - window.Times.Bytes;
                    f.WorstSteadyWhen = $"frame {sinceEntry} of the scene in the {part.ToString().ToLowerInvariant()} pass, {log.Lines - logLines} log lines" + (rest != 0 ? $", {rest} B outside the laps" : "");
                }
            }
        }
        finally
        {
            // Needed when a frame throws while recording, since the static switch would otherwise
            // outlast this run.
            DrawList.Recording = null;
            window.Close();
        }
        Report(table, figures, noise);
        ReportResident(table, art.Sprites.PeakResidentPixels, art.Sprites.BudgetPixels);
    }

    /// <summary>
    /// The highest working set and sprite pixels seen in each part, sampled every 60 frames.
    /// </summary>
    private static readonly Dictionary<BenchDriver.Part, (double Mb, long Pixels)> MostResident = new();

    private static void Resident(BenchDriver.Part part, long pixels)
    {
        var mb = Environment.WorkingSet / (1024.0 * 1024.0);
        MostResident.TryGetValue(part, out var most);
        MostResident[part] = (Math.Max(most.Mb, mb), Math.Max(most.Pixels, pixels));
    }

    private static void ReportResident(ResultTable table, long peakPixels, long budget)
    {
        BenchDriver.Part[] passes = [BenchDriver.Part.Play, BenchDriver.Part.Again, BenchDriver.Part.Find, BenchDriver.Part.Heavy];
        // A run that ended before all four passes were sampled has nothing to compare, so no rows
        // are added.
        if (!passes.All(MostResident.ContainsKey)) return;
        var mb = passes.Select(p => MostResident[p].Mb).ToArray();
        var px = passes.Select(p => MostResident[p].Pixels / 1e6).ToArray();
        // A first pass of 200 MB allows the second up to 210 MB.
        table.Add("7", "the autoplayer through the recipes twice in this window, drawn as played: the most resident memory in each pass", $"{mb[0]:0} / {mb[1]:0} MB", "flat: the second at most 5 % above the first", mb[1] <= mb[0] * 1.05);
        table.Add("7", "  then twice more, finding the heaviest frames and timing them against their replay", $"{mb[2]:0} / {mb[3]:0} MB", "", null);
        table.Add("1", "  the art held, the most in each of the four passes / the budget (first levels)", $"{px[0]:0.0} / {px[1]:0.0} / {px[2]:0.0} / {px[3]:0.0} / {budget / 1e6:0.0} Mpx", "within the budget", peakPixels <= budget);
    }

    /// <summary>The frame on screen drawn the game's way and replayed the plain way, taking turns.</summary>
    private static void Time(GameWindow window, GreyShader grey, DrawList recording, Stopwatch clock, SceneFigures f)
    {
        // Redraws the frame on screen once with recording on; the copied list is what every replay
        // below draws, while the timed redraws run without recording.
        recording.Clear();
        DrawList.Recording = recording;
        window.Redraw();
        DrawList.Recording = null;
        var ops = recording.Ops.ToArray();
        var realMs = new List<double>();
        var bareMs = new List<double>();
        var prepareMs = new List<double>();
        for (var i = 0; i < Pairs; i++)
        {
            // Both halves end with the same Finish inside the timed span, so neither leaves its
            // drawing to be paid for by the other.
            clock.Restart();
            window.Redraw();
            BareReplay.Finish();
            realMs.Add(clock.Elapsed.TotalMilliseconds);
            prepareMs.Add(window.Times.Prepare);
            clock.Restart();
            BareReplay.Draw(ops, grey.Shader);
            BareReplay.Finish();
            bareMs.Add(clock.Elapsed.TotalMilliseconds);
        }
        f.Weight = BareReplay.Weight(ops);
        // The ratio below is the median of the pairs' ratios, not the ratio of these two medians.
        // Real times 2, 6, 5 against bare 4, 8, 5 give 0.5, 0.75 and 1, so 0.75, where the medians
        // alone would give 5 / 5 = 1.
        f.RealMs = Measure.Median(realMs);
        f.BareMs = Measure.Median(bareMs);
        // Each pair ran back to back, so the machine's other load weighs on both alike.
        f.Ratio = Measure.Median(realMs.Select((r, i) => r / bareMs[i]));
        f.PrepareMs = Measure.Median(prepareMs);
    }

    private static void Report(ResultTable table, Dictionary<string, SceneFigures> figures, CounterNoise noise)
    {
        var worstEntry = 0.0;
        foreach (var (scene, f) in figures.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (f.WorstEntryMs <= 0) continue;
            worstEntry = Math.Max(worstEntry, f.WorstEntryMs);
            table.Add("2", $"entering {scene}: worst of its first {EntryFrames} frames ({f.WorstEntry})", $"{f.WorstEntryMs:0.0} ms" + (f.NotYetDrawn > 0 ? $", {f.NotYetDrawn} sprite draws waited" : ""), "", null);
        }
        table.Add("2", "  worst frame on entering any scene", $"{worstEntry:0.0} ms", "no frame longer than 50 ms", worstEntry <= 50);

        // Sorted by the replay's time, so the first one is the scene judged against the 0.8x
        // target; the rows themselves are listed by name.
        var heaviest = figures.Where(p => !double.IsNaN(p.Value.BareMs)).OrderByDescending(p => p.Value.BareMs).ToArray();
        foreach (var (scene, f) in heaviest.OrderBy(p => p.Key, StringComparer.Ordinal))
            table.Add("3", $"{scene}'s heaviest frame: the game's drawing (of it preparing {f.PrepareMs:0.00} ms) / plain replay", $"{f.RealMs:0.00} / {f.BareMs:0.00} ms: {f.Ratio:0.00}x", "", null);
        if (heaviest.Length > 0)
        {
            var (scene, f) = heaviest[0];
            table.Add("3", $"  the heaviest frame of all ({scene})", $"{f.Ratio:0.00}x", "at most 0.8x the plain replay", f.Ratio <= 0.8);
        }

        long worstBytes = 0;
        var steadyFrames = 0;
        foreach (var (scene, f) in figures.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (f.SteadyBytes.Count == 0) continue;
            var max = f.SteadyBytes.Max();
            // A single allocating frame is enough to miss the 0 B target, while the median may
            // still read 0; this count shows how common such frames are.
            var allocating = f.SteadyBytes.Count(b => b > 0);
            worstBytes = Math.Max(worstBytes, max);
            steadyFrames += f.SteadyBytes.Count;
            table.Add("5", $"{scene}: bytes per steady frame, max / median ({f.SteadyBytes.Count} frames)",
                $"{max} / {Measure.Median(f.SteadyBytes.Select(b => (double)b)):0} B" + (allocating > 0 ? $", {allocating} frames allocate" : ""), "", null);
            if (allocating > 0)
                table.Add("5", $"  {scene}'s worst steady frame ({f.WorstSteadyWhen}): {f.WorstSteady.Allocations()}; {f.WorstSteady} ms", $"{f.WorstSteadyBytes} B", "", null);
        }
        table.Add("5", $"  every steady frame of every scene ({steadyFrames} frames)", $"max {worstBytes} B", "0 B", worstBytes == 0);
        table.Add("5", $"  the count itself: rises read meanwhile on a thread of the bench's that allocates nothing ({noise.Reads} reads)", $"{noise.Rises}, the largest {noise.Largest} B", "", null);
    }
}
