using System.Globalization;
using System.Text.RegularExpressions;

namespace SnowyKitchen.Bench;

/// <summary>
/// <c>--headless --autoplay all</c> as a player's machine runs it: the whole command, start to
/// exit, against the game time its recipes took.
/// </summary>
internal static partial class AutoplaySpeedBench
{
    [GeneratedRegex(@"completed in ([0-9.]+) s game time")]
    private static partial Regex Completed();

    public static void Run(ResultTable table, int runs)
    {
        var speeds = new List<double>();
        double gameSeconds = 0, wall = 0;
        for (var i = 0; i < runs; i++)
        {
            var data = Directory.CreateTempSubdirectory("sk-bench-auto-").FullName;
            try
            {
                var (ms, _, output, exit) = Measure.TimeToLine(Measure.Game, ["--headless", "--autoplay", "all", "--seed", "1", "--data-dir", data], null);
                // Recipes not built yet make the exit status 1; a stuck one is a failure of the game.
                if (exit is not (0 or 1) || output.Contains("STUCK", StringComparison.Ordinal))
                    throw new InvalidOperationException($"the headless autoplay failed (exit {exit}):\n{output}");
                gameSeconds = Completed().Matches(output).Sum(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
                wall = ms / 1000;
                speeds.Add(gameSeconds / wall);
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        var speed = Measure.Median(speeds);
        table.Add("6", $"--headless --autoplay all, whole command, median of {runs}", $"{gameSeconds:0} s game in {gameSeconds / speed:0.00} s = {speed:0}x", "180x real time or better", speed >= 180);
    }
}
