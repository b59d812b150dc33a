using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Plays a session record back: fresh games where the record began them, the recorded input
/// before each frame, the recorded step for each frame, and the machine's recorded answers in
/// place of the machine (nothing is fetched, no address opens). Same build, same record: the
/// same frames and the same end.
/// </summary>
public sealed class SessionReplay : IFrameDriver, INetworkStatus, IWebClient, IUrlOpener
{
    private readonly SessionRecord record;
    private readonly Func<Services, World> newGame;
    private readonly Dictionary<int, WebRequest> waiting = new();
    private int next;
    private int runLeft;
    private float delta = HeadlessHost.FixedDelta;
    private bool online;
    private int webRequests;
    private int urlAnswers;
    private World? current;

    /// <param name="services">The log, the data folder and the application; the rest comes from the record.</param>
    /// <param name="newGame">Makes a fresh game, as the recording game made them, over the services it is given.</param>
    public SessionReplay(SessionRecord record, Services services, Func<Services, World> newGame)
    {
        this.record = record;
        this.newGame = newGame;
        var preferences = new MemoryPreferences();
        foreach (var (key, value) in record.Preferences) preferences.SetInt(key, value);
        Services = new Services
        {
            Log = services.Log,
            Preferences = preferences,
            Random = new SeededRandom(record.Seed),
            Network = this,
            Web = this,
            Urls = this,
            Application = services.Application,
            DataDirectory = services.DataDirectory,
        };
        Advance();
        if (current == null) throw new RecordFormatException("the record holds no game");
    }

    public Services Services { get; }
    public World Current => current!;

    /// <summary>Frames played so far, over all games.</summary>
    public int Frames { get; private set; }

    /// <summary>Every frame of the record has been played.</summary>
    public bool Finished { get; private set; }

    /// <summary>Whether the game ended where the recorded one did: the same frame count, scene and fingerprint.</summary>
    public bool SameAsRecorded =>
        Finished && Current.FrameCount == record.EndFrames && Current.ActiveSceneName == record.EndScene && WorldDigest.Of(Current) == record.EndDigest;

    public Vector3 Finger => current?.Input.PointerWorld ?? Vector3.Zero;
    public bool FingerDown => current?.Input.PointerHeld ?? false;

    // The window's size is no part of the game's state: a replay keeps the window as it is.
    public (int Width, int Height)? TakeResize() => null;

    public bool BeforeFrame(ref float dt)
    {
        if (runLeft == 0) Advance();
        if (runLeft == 0)
        {
            Finished = true;
            return false;
        }
        runLeft--;
        Frames++;
        dt = delta;
        return true;
    }

    /// <summary>Plays the whole record (or <paramref name="maxFrames"/> of it) without a window.</summary>
    public void RunHeadless(int? maxFrames = null)
    {
        var dt = HeadlessHost.FixedDelta;
        while ((maxFrames == null || Frames < maxFrames) && BeforeFrame(ref dt)) Current.Step(dt);
    }

    /// <summary>Goes through the record up to its next run of frames, doing what comes before it.</summary>
    private void Advance()
    {
        while (next < record.Items.Count)
        {
            var item = record.Items[next++];
            switch (item.Kind)
            {
                case RecordItemKind.Game: current = newGame(Services); break;
                case RecordItemKind.Delta: delta = item.Delta; break;
                case RecordItemKind.Network: online = item.Online; break;
                case RecordItemKind.Input: if (current != null) item.Input.ApplyTo(current.Input); break;
                case RecordItemKind.WebDone:
                    if (waiting.Remove(item.Count, out var request)) record.Web[item.Count].CompleteInto(request);
                    break;
                case RecordItemKind.Steps:
                    if (current == null) throw new RecordFormatException("the record plays frames before any game began");
                    runLeft = item.Count;
                    return;
            }
        }
    }

    // ---------------- the machine's answers, from the record ----------------

    bool INetworkStatus.IsOnline => online;

    WebRequest IWebClient.Get(string url, TimeSpan timeout, int maxBytes)
    {
        var index = webRequests++;
        var request = new WebRequest(url);
        if (!record.Web.TryGetValue(index, out var result)) waiting[index] = request; // never answered in the recorded game either
        else if (result.AtOnce) result.CompleteInto(request);
        else waiting[index] = request;
        return request;
    }

    bool IUrlOpener.Open(string url) => Recorded(url);

    bool IUrlOpener.OpenFolder(string path) => Recorded(path);

    private bool Recorded(string what)
    {
        var opened = urlAnswers < record.UrlResults.Count && record.UrlResults[urlAnswers];
        urlAnswers++;
        Services.Log.Info($"replay: {what} is not opened; the recorded game {(opened ? "opened it" : "could not open it")}");
        return opened;
    }
}
