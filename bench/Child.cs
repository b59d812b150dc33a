using System.Diagnostics;

namespace SnowyKitchen.Bench;

/// <summary>
/// A program the benchmark starts (<c>dotnet DLL args</c>) and watches while it runs: what it
/// has printed, its resident memory and the processor time it has used, until it is stopped.
/// </summary>
internal sealed class Child : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public Child(string dll, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => Heard(e.Data);
        process.ErrorDataReceived += (_, e) => Heard(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (lines) return string.Join("\n", lines);
        }
    }

    private void Heard(string? line)
    {
        if (line == null) return;
        lock (lines)
        {
            lines.Add($"{clock.Elapsed.TotalMilliseconds:0} {line}");
            Monitor.PulseAll(lines);
        }
    }

    /// <summary>Waits up to <paramref name="limit"/> from now until a line containing <paramref name="marker"/> is printed; the milliseconds since the start, or NaN if the program ended or the time ran out first.</summary>
    public double WaitFor(string marker, TimeSpan limit)
    {
        var seen = 0;
        var end = clock.Elapsed + limit;
        lock (lines)
        {
            while (true)
            {
                for (; seen < lines.Count; seen++)
                    if (lines[seen].Contains(marker, StringComparison.Ordinal))
                        return double.Parse(lines[seen][..lines[seen].IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture);
                if (process.HasExited || clock.Elapsed > end) return double.NaN;
                Monitor.Wait(lines, 100);
            }
        }
    }

    /// <summary>Resident memory now, in MB.</summary>
    public double ResidentMb()
    {
        process.Refresh();
        return process.HasExited ? double.NaN : process.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>Processor time used so far (every thread), in seconds.</summary>
    public double CpuSeconds()
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>The most resident memory seen over <paramref name="span"/>, sampled every 100 ms.</summary>
    public double MostResidentOver(TimeSpan span)
    {
        var most = 0.0;
        var end = clock.Elapsed + span;
        while (clock.Elapsed < end && !process.HasExited)
        {
            var mb = ResidentMb();
            if (mb > most) most = mb;
            Thread.Sleep(100);
        }
        return most;
    }

    /// <summary>Cores' worth of processor time used over <paramref name="span"/> (1 = one core busy throughout).</summary>
    public double CoresOver(TimeSpan span)
    {
        var cpu = CpuSeconds();
        var start = clock.Elapsed;
        Thread.Sleep(span);
        return (CpuSeconds() - cpu) / (clock.Elapsed - start).TotalSeconds;
    }

    public bool HasExited => process.HasExited;

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
            // Ended on its own meanwhile.
        }
        process.Dispose();
    }
}
