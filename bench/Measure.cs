using System.Diagnostics;

namespace SnowyKitchen.Bench;

internal static class Measure
{
    public static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        // Without values the result is NaN, which fails every goal comparison. An even count takes
        // the mean of the middle two: 1, 2, 4, 9 gives 3.
        if (v.Length == 0) return double.NaN;
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }

    /// <summary>The repository's root, found from the benchmark's own folder.</summary>
    public static string Repository
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "SnowyKitchen.slnx"))) return dir.FullName;
            throw new InvalidOperationException($"no repository above {AppContext.BaseDirectory}");
        }
    }

    /// <summary>The game as built beside the benchmark (same configuration).</summary>
    public static string Game
    {
        get
        {
            // The running folder is taken to end in configuration and then framework, and both
            // names are reused in the game's path.
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = here.Parent?.Name ?? "Release";
            return Path.Combine(Repository, "src", "Desktop", "bin", configuration, here.Name, "SnowyKitchen.dll");
        }
    }

    public static string Bench => typeof(Measure).Assembly.Location;

    /// <summary>
    /// Starts <c>dotnet DLL args</c> and returns the milliseconds until a line containing
    /// <paramref name="marker"/> is printed (with no marker: until it exits), until it exits, and all it printed.
    /// </summary>
    public static (double Ms, double WholeMs, string Output, int Exit) TimeToLine(string dll, IEnumerable<string> args, string? marker)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        var at = double.NaN;
        while (p.StandardOutput.ReadLine() is { } line)
        {
            if (double.IsNaN(at) && marker != null && line.Contains(marker, StringComparison.Ordinal)) at = clock.Elapsed.TotalMilliseconds;
            output.AppendLine(line);
        }
        p.WaitForExit();
        var whole = clock.Elapsed.TotalMilliseconds;
        if (marker == null) at = whole;
        return (at, whole, output + err.Result, p.ExitCode);
    }
}
