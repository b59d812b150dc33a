namespace SnowyKitchen.Bench;

/// <summary>
/// Start-up to the first main-menu frame on screen, the game against the bare window, each
/// started the same way (<c>dotnet X.dll</c>), runs alternated so the machine's load hits both
/// alike. The game's usual start finds its first scene in the raster cache; a cold start (cache
/// emptied before each run) is measured too.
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
            // One of each first: the file cache, and the game's raster cache, are warm from then on.
            Once(Measure.Bench, ["--bare-window"], BareWindow.Said);
            Once(Measure.Game, game, GameSaid);
            var bare = new List<double>();
            var warm = new List<double>();
            var cold = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                bare.Add(Once(Measure.Bench, ["--bare-window"], BareWindow.Said));
                warm.Add(Once(Measure.Game, game, GameSaid));
                var cache = Path.Combine(data, "cache");
                if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
                cold.Add(Once(Measure.Game, game, GameSaid));
            }
            var b = Measure.Median(bare);
            var w = Measure.Median(warm);
            var c = Measure.Median(cold);
            table.Add("1", $"start-up to the first menu frame, median of {runs}: bare window", $"{b:0} ms", "", null);
            table.Add("1", "  the game (its first scene in the raster cache)", $"{w:0} ms = {w / b:0.00}x", "at most 2x the bare window", w / b <= 2.0);
            table.Add("1", "  the game with the raster cache emptied first", $"{c:0} ms = {c / b:0.00}x", "(for comparison)", null);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Once(string dll, string[] args, string marker)
    {
        var (ms, output, exit) = Measure.TimeToLine(dll, args, marker);
        if (exit != 0 || double.IsNaN(ms)) throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} failed (exit {exit}):\n{output}");
        return ms;
    }
}
