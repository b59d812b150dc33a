using System.Net.Http;

namespace SnowyKitchen.Engine;

/// <summary>
/// GETs over HTTP(S). Only absolute http and https addresses are fetched; a body larger than the
/// limit, a slow answer past the time-out or a status other than 2xx is a failure.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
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
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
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
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int read;
            while ((read = await stream.ReadAsync(chunk, cts.Token).ConfigureAwait(false)) > 0)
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
        catch (OperationCanceledException)
        {
            request.Fail($"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            request.Fail(e.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
