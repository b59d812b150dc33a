using System.ComponentModel;
using System.Diagnostics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Opens web addresses in the desktop's browser through xdg-open. Only absolute http and https
/// addresses go out, and the address is passed as a single argument with no shell in between,
/// so nothing in it can run as a command.
/// </summary>
public sealed class DesktopUrlOpener(ILog log, Func<ProcessStartInfo, Process?>? start = null) : IUrlOpener
{
    private readonly Func<ProcessStartInfo, Process?> start = start ?? Process.Start;

    public bool Open(string url)
    {
        if (!IsWebAddress(url))
        {
            log.Error($"not opening '{url}': only http and https addresses are opened");
            return false;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            start(info)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"could not open {url} with xdg-open ({e.Message})");
            return false;
        }
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host);
}
