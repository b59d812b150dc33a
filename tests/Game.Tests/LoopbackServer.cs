/*
 * Serves canned answers over a real socket for tests of downloading code. The constructor starts
 * listening and sets AcceptLoop going in the background; each connection then gets its own Answer,
 * which reads the request path, counts the hit, looks up the route and writes the response. Tests
 * fill the routes with Serve or Redirect while the server runs, so routes and hits are concurrent
 * dictionaries. A connection carries one request and is then closed.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that writes raw responses, so a test decides exactly what
/// comes back: the status, the body, whether its length is declared, and how long the headers
/// or the body take, and where a redirect points. Unknown paths answer 404.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    public sealed record Route(int Status, byte[] Body, TimeSpan HeaderDelay, TimeSpan BodyDelay, bool DeclareLength, string? Location = null);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. The
    /// number is known only after Start, hence the order in the constructor.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Route> routes = new();
    private readonly ConcurrentDictionary<string, int> hits = new();
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public int Hits(string path) => hits.TryGetValue(path, out var n) ? n : 0;

    /// <summary>
    /// Serving a path again replaces its earlier route, so a test can change the answer between two
    /// requests. Delays are in seconds.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200, double headerDelay = 0, double bodyDelay = 0, bool declareLength = true) =>
        routes[path] = new Route(status, body, TimeSpan.FromSeconds(headerDelay), TimeSpan.FromSeconds(bodyDelay), declareLength);

    public void Serve(string path, string text, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(text), status);

    public void Redirect(string path, string location, int status = 302) =>
        routes[path] = new Route(status, [], TimeSpan.Zero, TimeSpan.Zero, true, location);

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a slow route does not hold up the next connection.
            _ = Answer(client);
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                if (path == null) return;
                // Counted before the route is looked up and before its delays, so a 404 or a
                // request the client gives up on is a hit too.
                hits.AddOrUpdate(path, 1, (_, n) => n + 1);
                var route = routes.TryGetValue(path, out var r) ? r : new Route(404, "not here"u8.ToArray(), TimeSpan.Zero, TimeSpan.Zero, true);
                if (route.HeaderDelay > TimeSpan.Zero) await Task.Delay(route.HeaderDelay, stop.Token);
                var head = new StringBuilder($"HTTP/1.1 {route.Status} {(route.Status == 200 ? "OK" : "Error")}\r\n");
                // Without this header the client learns where the body ends only from the
                // connection closing.
                if (route.DeclareLength) head.Append($"Content-Length: {route.Body.Length}\r\n");
                if (route.Location != null) head.Append($"Location: {route.Location}\r\n");
                head.Append("Content-Type: application/octet-stream\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop.Token);
                // The headers go out before the body delay, so a client can be left waiting in the
                // middle of a response.
                await stream.FlushAsync(stop.Token);
                if (route.BodyDelay > TimeSpan.Zero) await Task.Delay(route.BodyDelay, stop.Token);
                await stream.WriteAsync(route.Body, stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up (a time-out or a size limit): that is what some tests want.
            }
        }
    }

    /// <summary>
    /// Reads until the blank line that ends the headers and takes the second word of the first
    /// line: "GET /a.bin HTTP/1.1" gives "/a.bin", query included. Gives null if the client closes
    /// early, if 8192 bytes hold no blank line, or if the line has fewer than two words.
    /// </summary>
    private static async Task<string?> ReadRequestPath(NetworkStream stream)
    {
        var buffer = new byte[8192];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length));
            if (read == 0) return null;
            length += read;
            var text = Encoding.ASCII.GetString(buffer, 0, length);
            if (!text.Contains("\r\n\r\n", StringComparison.Ordinal)) continue;
            var parts = text[..text.IndexOf('\r')].Split(' ');
            return parts.Length >= 2 ? parts[1] : null;
        }
        return null;
    }

    public void Dispose()
    {
        // Cancelling first ends the pending accept and any running delay; both loops take the
        // resulting exception as the signal to finish.
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
