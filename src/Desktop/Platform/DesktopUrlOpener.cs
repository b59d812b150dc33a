using System.ComponentModel;
using System.Diagnostics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Opens web addresses in the desktop's browser: on Linux through xdg-open, on macOS through
/// open, each with the address as its one argument; on Windows through the shell's handler for
/// the address itself (what a click on a link does). Only absolute http and https addresses go
/// out, and no command shell is ever in between, so nothing in an address can run as a command.
/// A folder of the game's (the album) opens the same way in the file browser, and only a full
/// path to a folder that exists and is no link, so no name can be taken for a program, an option
/// or an address.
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
        return Start(StartInfo(url), url, "the shell's handler for web addresses");
    }

    public bool OpenFolder(string path)
    {
        // A link could stand for anything the file browser would start (an app bundle on macOS).
        if (!Path.IsPathFullyQualified(path) || !Directory.Exists(path) || new DirectoryInfo(path).LinkTarget != null)
        {
            log.Error($"not opening '{path}': only a full path to a folder that exists, not a link, is opened");
            return false;
        }
        var full = Path.GetFullPath(path);
        // The Windows shell opens a folder given as itself in Explorer (Explorer's own command
        // line would read a comma in the path as a separator); xdg-open and open take it as their one argument.
        ProcessStartInfo info;
        if (os == DesktopOs.Windows) info = new ProcessStartInfo(full) { UseShellExecute = true };
        else
        {
            info = new ProcessStartInfo(os == DesktopOs.MacOS ? "/usr/bin/open" : "xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(full);
        }
        return Start(info, full, "the file browser");
    }

    private bool Start(ProcessStartInfo info, string what, string handler)
    {
        try
        {
            start(info)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            log.Error($"could not open {what} with {(info.UseShellExecute ? handler : info.FileName)} ({e.Message})");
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
