using System.Net;

namespace SnowyKitchen.Engine;

/// <summary>
/// GETs over HTTP(S). Only absolute http and https addresses are fetched; a body larger than the
/// limit, a slow answer past the time-out or a status other than 2xx is a failure. A redirect is
/// followed (at most <see cref="MaxRedirects"/>) only when it stays on the address's own scheme,
/// host and port: the addresses a parent listed must not send the game anywhere else, a local
/// address included. A refused redirect fails the request, naming where it pointed.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    public const int MaxRedirects = 3;

    private readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public WebRequest Get(string url, TimeSpan timeout, int maxBytes)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail("not an http or https address");
            return request;
        }
        _ = Run(request, uri, timeout, maxBytes);
        return request;
    }

    private async Task Run(WebRequest request, Uri uri, TimeSpan timeout, int maxBytes)
    {
        using var cts = new CancellationTokenSource(timeout);
        HttpResponseMessage? response = null;
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
                if (!IsRedirect(response.StatusCode)) break;
                var status = (int)response.StatusCode;
                var problem = RedirectProblem(uri, response.Headers.Location, out var next);
                if (problem == null && redirects == MaxRedirects) problem = $"more than {MaxRedirects} redirects";
                if (problem != null)
                {
                    request.Fail(problem, status);
                    return;
                }
                response.Dispose();
                response = null;
                uri = next!;
            }
            await Read(request, response, maxBytes, cts.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            request.Fail($"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            request.Fail(e.Message);
        }
        finally
        {
            response?.Dispose();
        }
    }

    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>Why the redirect from <paramref name="from"/> is not followed, or null with the address to follow.</summary>
    private static string? RedirectProblem(Uri from, Uri? location, out Uri? next)
    {
        next = null;
        if (location == null) return "a redirect without an address";
        var target = location.IsAbsoluteUri ? location : new Uri(from, location);
        var where = $"redirect to {target.OriginalString} refused";
        if (target.Scheme != Uri.UriSchemeHttp && target.Scheme != Uri.UriSchemeHttps) return where + ": not an http or https address";
        if (target.Scheme != from.Scheme) return where + ": it changes http and https";
        if (!string.Equals(target.Host, from.Host, StringComparison.OrdinalIgnoreCase) || target.Port != from.Port) return where + ": another host";
        next = target;
        return null;
    }

    private static async Task Read(WebRequest request, HttpResponseMessage response, int maxBytes, CancellationToken cancel)
    {
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
        {
            request.Fail($"status {status}", status);
            return;
        }
        if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
        {
            request.Fail($"body of {declared} bytes is over the limit of {maxBytes}", status);
            return;
        }
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16384];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                request.Fail($"body is over the limit of {maxBytes} bytes", status);
                return;
            }
            buffer.Write(chunk, 0, read);
        }
        request.Finish(status, buffer.ToArray());
    }

    public void Dispose() => client.Dispose();
}
