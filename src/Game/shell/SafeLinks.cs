namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The one way the game opens an outside address (the store page, a promotion link). Only
/// absolute http and https addresses with a host get through; anything else is logged and
/// dropped. A link may have come off the network, so it is never trusted to name a file, a
/// script or a program. Before anything opens, a grown-up has to pass the parental gate (unless
/// the data folder's settings turn it off); closing the gate opens nothing.
/// </summary>
public static class SafeLinks
{
    /// <summary>The address in the form that is handed on, or null when it must not be opened.</summary>
    public static string? Check(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    /// <summary>
    /// Opens <paramref name="url"/> once a grown-up has passed the gate; <paramref name="opened"/>
    /// runs only when the address actually went to the browser.
    /// </summary>
    public static void Open(World world, string? url, Action? opened = null)
    {
        var address = Check(url);
        if (address == null)
        {
            world.Log.Error($"not opening '{LogText.Clean(url)}': only http and https addresses are opened");
            return;
        }
        void Go()
        {
            if (world.Services.Urls.Open(address)) opened?.Invoke();
        }
        if (!ParentalGateSetting.IsOn(world.Services))
        {
            Go();
            return;
        }
        ParentalGate.Ask(world, Go);
    }
}
