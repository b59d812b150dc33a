using SnowyKitchen.Desktop;

namespace SnowyKitchen.Bench;

/// <summary>
/// Start-up, the game against the bare window, each started the same way (<c>dotnet X.dll</c>
/// with one frame to show), runs alternated so the machine's load hits both alike: the time to
/// the first main-menu frame on screen, and the whole process from start to exit, both for a
/// later start (the data folder and its raster cache there from before) and for a player's very
/// first start (an empty data folder).
/// </summary>
internal static class StartupBench
{
    private const string GameSaid = "first frame shown";

    public static void Run(ResultTable table, int runs)
    {
        var data = Directory.CreateTempSubdirectory("sk-bench-start-").FullName;
        try
        {
            string[] game = ["--frames", "1", "--unthrottled", "--mute", "--offline", "--data-dir", data];
            // A window of the game's own size.
            string[] bareWindow = ["--bare-window", "--size", $"{Options.DefaultWidth}x{Options.DefaultHeight}"];
            // One of each first: the file cache, and the game's data folder, are warm from then on.
            Once(Measure.Bench, bareWindow, BareWindow.Said);
            Once(Measure.Game, game, GameSaid);
            var bare = new List<(double First, double Whole)>();
            var later = new List<(double First, double Whole)>();
            var first = new List<(double First, double Whole)>();
            for (var i = 0; i < runs; i++)
            {
                bare.Add(Once(Measure.Bench, bareWindow, BareWindow.Said));
                later.Add(Once(Measure.Game, game, GameSaid));
                Directory.Delete(data, recursive: true);
                first.Add(Once(Measure.Game, game, GameSaid));
            }
            double Median(List<(double First, double Whole)> runs, bool whole) => Measure.Median(runs.Select(r => whole ? r.Whole : r.First));
            var b = Median(bare, false);
            var w = Median(later, false);
            var c = Median(first, false);
            table.Add("1", $"start-up to the first menu frame, median of {runs}: bare window", $"{b:0} ms", "", null);
            table.Add("1", "  the game, a later start (its first scene in the raster cache)", $"{w:0} ms = {w / b:0.00}x", "at most 2x the bare window", w / b <= 2.0);
            table.Add("1", "  the game's first start, an empty data folder", $"{c:0} ms = {c / b:0.00}x", "(for comparison)", null);
            var bw = Median(bare, true);
            var ww = Median(later, true);
            var cw = Median(first, true);
            table.Add("9", $"start to exit with one frame shown, the whole process, median of {runs}: bare window", $"{bw:0} ms", "", null);
            table.Add("9", "  the game's first start, an empty data folder", $"{cw:0} ms = {cw / bw:0.00}x", "at most 2x the bare window", cw / bw <= 2.0);
            table.Add("9", "  the game, a later start", $"{ww:0} ms = {ww / bw:0.00}x", "at most 1.5x the bare window", ww / bw <= 1.5);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static (double First, double Whole) Once(string dll, string[] args, string marker)
    {
        var (ms, whole, output, exit) = Measure.TimeToLine(dll, args, marker);
        if (exit != 0 || double.IsNaN(ms)) throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} failed (exit {exit}):\n{output}");
        return (ms, whole);
    }
}
