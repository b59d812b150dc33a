namespace SnowyKitchen.Engine;

/// <summary>
/// Writes a session as it is played: the header, then every input event, the step of every
/// frame, and what the machine answered that a replay cannot ask again (whether there is a
/// network, how each web request ended, whether an address opened). It stands between the game
/// and those services, and hands each answer to the game only at a frame's start (a web request
/// that ends at once, inside the call, is the exception, recorded as such), so a replay can give
/// the same answers at the same moments.
/// </summary>
public sealed class SessionRecorder : INetworkStatus, IWebClient, IUrlOpener
{
    private readonly TextWriter writer;
    private readonly ILog log;
    private readonly List<(int Index, WebRequest Inner, WebRequest Outer)> waiting = new();
    private INetworkStatus network = new FixedNetworkStatus(false);
    private IWebClient web = new OfflineWebClient();
    private IUrlOpener urls = new RecordingUrlOpener();
    private World? world;
    private float delta = HeadlessHost.FixedDelta;
    private bool? online;
    private int pendingSteps;
    private int webRequests;
    private bool failed;

    public SessionRecorder(TextWriter writer, SessionRecord header, ILog log)
    {
        this.writer = writer;
        this.log = log;
        Write(header.WriteHeader);
    }

    /// <summary>Every frame recorded so far, over all games.</summary>
    public int Frames { get; private set; }

    /// <summary>The game's services with this recorder in front of the network, the web and the browser.</summary>
    public Services Wrap(Services services)
    {
        network = services.Network;
        web = services.Web;
        urls = services.Urls;
        return new Services
        {
            Log = services.Log,
            Preferences = services.Preferences,
            Random = services.Random,
            Network = this,
            Web = this,
            Urls = this,
            Application = services.Application,
            DataDirectory = services.DataDirectory,
        };
    }

    /// <summary>A fresh game begins: made by <paramref name="create"/>, then recorded from its first frame.</summary>
    public World NewGame(Func<World> create)
    {
        Detach();
        SampleNetwork();
        Line("game");
        var w = create();
        world = w;
        w.Input.Heard += OnInput;
        w.Stepping += OnStepping;
        return w;
    }

    /// <summary>The session is over: the end line with the state it ended in.</summary>
    public void Finish(World last)
    {
        Detach();
        Line(EndLine(last));
        Flush();
    }

    /// <summary>What <see cref="Finish"/> would add now, without ending: for a copy of the record so far.</summary>
    public string Ending(World last)
    {
        var text = pendingSteps > 0 ? $"s {pendingSteps}\n" : "";
        return text + EndLine(last) + "\n";
    }

    private static string EndLine(World w) => SessionRecord.EndLine((int)w.FrameCount, WorldDigest.Of(w), w.ActiveSceneName);

    private void Detach()
    {
        if (world == null) return;
        world.Input.Heard -= OnInput;
        world.Stepping -= OnStepping;
        world = null;
    }

    private void OnInput(InputEvent e) => Line(SessionRecord.Line(e));

    private void OnStepping(World w, float dt)
    {
        SampleNetwork();
        for (var i = 0; i < waiting.Count; i++)
        {
            var (index, inner, outer) = waiting[i];
            if (!inner.IsDone) continue;
            waiting.RemoveAt(i--);
            Line(SessionRecord.Line(index, Complete(inner, outer, atOnce: false)));
        }
        if (dt != delta)
        {
            delta = dt;
            Line("t " + SessionRecord.Number(dt));
        }
        pendingSteps++;
        Frames++;
        // Now and then the record reaches the disk, so a game that is killed leaves most of it.
        if (Frames % 600 == 0) Flush();
    }

    private void SampleNetwork()
    {
        var now = network.IsOnline;
        if (now == online) return;
        online = now;
        Line(now ? "n 1" : "n 0");
    }

    // ---------------- the services, as the game sees them ----------------

    bool INetworkStatus.IsOnline
    {
        get
        {
            if (online == null) SampleNetwork();
            return online!.Value;
        }
    }

    WebRequest IWebClient.Get(string url, TimeSpan timeout, int maxBytes)
    {
        var index = webRequests++;
        var inner = web.Get(url, timeout, maxBytes);
        var outer = new WebRequest(url);
        if (inner.IsDone) Line(SessionRecord.Line(index, Complete(inner, outer, atOnce: true)));
        else waiting.Add((index, inner, outer));
        return outer;
    }

    bool IUrlOpener.Open(string url) => Opened(urls.Open(url));

    bool IUrlOpener.OpenFolder(string path) => Opened(urls.OpenFolder(path));

    private bool Opened(bool opened)
    {
        Line(opened ? "o 1" : "o 0");
        return opened;
    }

    private static RecordedWeb Complete(WebRequest inner, WebRequest outer, bool atOnce)
    {
        var result = new RecordedWeb(atOnce, inner.StatusCode, inner.Error == null ? inner.Bytes ?? [] : null, inner.Error);
        result.CompleteInto(outer);
        return result;
    }

    // ---------------- writing ----------------

    private void Line(string line)
    {
        Write(w =>
        {
            if (pendingSteps > 0) w.WriteLine($"s {pendingSteps}");
            pendingSteps = 0;
            w.WriteLine(line);
        });
    }

    private void Flush() => Write(w => w.Flush());

    // A record that cannot be written must not stop the game: it says so once and stops recording.
    private void Write(Action<TextWriter> write)
    {
        if (failed) return;
        try
        {
            write(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            failed = true;
            log.Error($"the session record could not be written ({e.Message}); the game goes on without it");
        }
    }
}
