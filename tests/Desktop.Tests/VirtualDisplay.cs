using System.Diagnostics;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>A private Xvfb server on a display number it picks itself, with extra server options; stopped on dispose.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The value for $DISPLAY, such as ":3".</summary>
    public string Name { get; }

    /// <summary>Null when Xvfb is not installed or does not start.</summary>
    public static VirtualDisplay? Start(params string[] options)
    {
        if (!File.Exists("/usr/bin/Xvfb")) return null;
        var info = new ProcessStartInfo("/usr/bin/Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("-displayfd");
        info.ArgumentList.Add("1");
        foreach (var o in options) info.ArgumentList.Add(o);
        var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            p.Kill();
            p.Dispose();
            return null;
        }
        return new VirtualDisplay(p, ":" + line.Result.Trim());
    }

    public void Dispose()
    {
        try { server.Kill(); server.WaitForExit(5000); }
        catch (InvalidOperationException) { /* already gone */ }
        server.Dispose();
    }
}
