using System.ComponentModel;
using System.Diagnostics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Opens web addresses in the desktop's browser: on Linux through xdg-open, on macOS through
/// open, each with the address as its one argument; on Windows through the shell's handler for
/// the address itself (what a click on a link does). Only absolute http and https addresses go
/// out, and no command shell is ever in between, so nothing in an address can run as a command.
/// </summary>
public sealed class DesktopUrlOpener(ILog log, Func<ProcessStartInfo, Process?>? start = null, DesktopOs? os = null) : IUrlOpener
{
    private readonly Func<ProcessStartInfo, Process?> start = start ?? Process.Start;
    private readonly DesktopOs os = os ?? Machine.Current.Os;

    public bool Open(string url)
    {
        if (!IsWebAddress(url))
        {
            log.Error($"not opening '{url}': only http and https addresses are opened");
            return false;
        }
        var info = StartInfo(url);
        try
        {
            start(info)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            log.Error($"could not open {url} with {(info.UseShellExecute ? "the shell's handler for web addresses" : info.FileName)} ({e.Message})");
            return false;
        }
    }

    private ProcessStartInfo StartInfo(string url)
    {
        // The shell is given the address alone, escaped, so a space or quote in it cannot end it
        // and start an argument; it hands an http address to the default browser.
        if (os == DesktopOs.Windows) return new ProcessStartInfo(new Uri(url).AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(os == DesktopOs.MacOS ? "/usr/bin/open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host);
}
