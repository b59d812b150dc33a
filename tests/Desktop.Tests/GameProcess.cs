using System.Diagnostics;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>Runs the built game as its own process, the way a player or CI starts it.</summary>
public static class GameProcess
{
    /// <summary>The program as built next to the tests (same configuration), found from the repository root.</summary>
    public static string Program
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = here.Parent?.Name ?? "Debug";      // .../bin/<configuration>/<framework>/
            var framework = here.Name;
            for (var dir = here; dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "SnowyKitchen.slnx")))
                    return Path.Combine(dir.FullName, "src", "Desktop", "bin", configuration, framework, "SnowyKitchen.dll");
            throw new InvalidOperationException($"no repository above {AppContext.BaseDirectory}");
        }
    }

    public static (int ExitCode, string Output) Run(IEnumerable<string> args, TimeSpan timeout, IDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Program);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment) info.Environment[k] = v;

        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            // What it said before it was stopped tells where it was waiting.
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s; its output until then:\n{stdout.Result}{stderr.Result}");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
