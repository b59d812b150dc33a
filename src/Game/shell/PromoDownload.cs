using System.Collections;
using System.Text;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The promotion's web GETs, as timed sequences polled from the frame loop: each request has the
/// manager's time-out and size limit, and its body is checked before anything keeps it (text must
/// be UTF-8, a link an http or https address, a picture a whole PNG or JPEG). A failure of any
/// kind keeps nothing and writes one log line.
/// </summary>
internal static class PromoDownload
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static IEnumerator Text(World world, cpManager limits, string what, string? url, Action<string> arrived)
    {
        if (string.IsNullOrWhiteSpace(url)) yield break;
        var request = world.Services.Web.Get(url, limits.Timeout, limits.MaxTextBytes);
        while (!request.IsDone) yield return null;
        if (!request.Succeeded)
        {
            Failed(world, what, url, request.Error ?? "no body");
            yield break;
        }
        string text;
        try
        {
            text = StrictUtf8.GetString(request.Bytes!);
        }
        catch (DecoderFallbackException)
        {
            Failed(world, what, url, "the body is not UTF-8 text");
            yield break;
        }
        arrived(text);
    }

    /// <summary>A link text: kept only when it is an address the game may open.</summary>
    public static IEnumerator Link(World world, cpManager limits, string what, string? url, Action<string> arrived) =>
        Text(world, limits, what, url, text =>
        {
            var address = SafeLinks.Check(text);
            if (address == null)
            {
                Failed(world, what, url!, $"'{text}' is not an http or https address");
                return;
            }
            world.Log.Info(LogText.Clean(text));
            arrived(address);
        });

    public static IEnumerator Picture(World world, cpManager limits, string what, string? url, Action<byte[]> arrived)
    {
        if (string.IsNullOrWhiteSpace(url)) yield break;
        var request = world.Services.Web.Get(url, limits.Timeout, limits.MaxPictureBytes);
        while (!request.IsDone) yield return null;
        if (!request.Succeeded)
        {
            Failed(world, what, url, request.Error ?? "no body");
            yield break;
        }
        if (PictureCheck.Problem(request.Bytes) is { } problem)
        {
            Failed(world, what, url, problem);
            yield break;
        }
        arrived(request.Bytes!);
    }

    private static void Failed(World world, string what, string url, string why) =>
        world.Log.Info($"promotion {what} from {LogText.Clean(url)} not used: {LogText.Clean(why)}");
}
