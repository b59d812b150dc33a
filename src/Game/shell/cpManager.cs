using System.Collections;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The cross-promotion manager, kept for the whole process from scene 0: holds the promotion
/// table and, once, downloads every entry's status, picture and link in three independent
/// sequences, one request at a time each (a slot on screen may have its own asked sooner, and
/// nothing is asked twice). The table is configuration: empty in the scene data,
/// filled from promo.json in the data folder, so a fresh game contacts nobody. A later copy
/// destroys itself and the first keeps its table.
/// </summary>
public sealed class cpManager : Component
{
    public static cpManager? instance;

    public Links[] _links = [];

    /// <summary>Seconds a request may take, all of its body included.</summary>
    public float TimeoutSeconds = 10f;
    public int MaxTextBytes = 4 * 1024;
    public int MaxPictureBytes = 2 * 1024 * 1024;

    /// <summary>Download sequences not finished yet (three at the start, then none).</summary>
    public int SequencesRunning { get; private set; }

    internal TimeSpan Timeout => TimeSpan.FromSeconds(TimeoutSeconds);

    protected override void Awake()
    {
        if (!PersistentCopy.KeepFirst(ref instance, this)) return;
        if (_links.Length == 0) _links = PromoFile.Load(World.Services);
    }

    protected override void Start()
    {
        if (_links.Length == 0) return;
        SequencesRunning = 3;
        StartCoroutine(Statuses());
        StartCoroutine(Pictures());
        StartCoroutine(LinkTexts());
    }

    /// <summary>The entry at <paramref name="index"/>, or null when the table has none there.</summary>
    public Links? Entry(int index) => index >= 0 && index < _links.Length ? _links[index] : null;

    public void loadScene(string sceneToLoad) => World.LoadScene(sceneToLoad);

    // The engine's sequences do not nest, so each request's own sequence is stepped here.
    private IEnumerator Statuses()
    {
        foreach (var entry in _links)
        {
            if (entry == null) continue;
            var request = PromoDownload.Text(World, this, "status", entry.statusUrl, text =>
            {
                World.Log.Info(LogText.Clean(text));
                entry.shouldShow = text;
            });
            while (request.MoveNext()) yield return null;
        }
        SequencesRunning--;
    }

    private IEnumerator Pictures()
    {
        foreach (var entry in _links)
        {
            if (entry == null || entry.PictureAsked) continue;
            var request = PictureOf(entry);
            while (request.MoveNext()) yield return null;
        }
        SequencesRunning--;
    }

    private IEnumerator LinkTexts()
    {
        foreach (var entry in _links)
        {
            if (entry == null || entry.LinkAsked) continue;
            var request = LinkOf(entry);
            while (request.MoveNext()) yield return null;
        }
        SequencesRunning--;
    }

    /// <summary>
    /// A slot on screen wants its picture and link before this manager's turn for them has come:
    /// each is asked now unless it was asked already (it may be on its way, or have failed). The
    /// request runs here, so a slot that goes with its scene leaves it to finish.
    /// </summary>
    internal void AskFor(Links entry)
    {
        if (!entry.PictureAsked) StartCoroutine(PictureOf(entry));
        if (!entry.LinkAsked) StartCoroutine(LinkOf(entry));
    }

    private IEnumerator PictureOf(Links entry)
    {
        entry.PictureAsked = true;
        return PromoDownload.Picture(World, this, "picture", entry.ImageUrl, bytes => entry.CpTexture = bytes);
    }

    private IEnumerator LinkOf(Links entry)
    {
        entry.LinkAsked = true;
        return PromoDownload.Link(World, this, "link", entry.TextUrl, link => entry.Link = link);
    }
}
