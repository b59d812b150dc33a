using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// One promotion slot: shows its entry's picture as a button once the picture is known (fetching
/// it itself when the manager has not yet), and opens the entry's link when pressed, through the
/// safe opener and its parental gate. Hidden for good when "removeads" is set.
/// </summary>
public sealed class LoadCp : Component
{
    public const string RemoveAdsKey = "removeads";

    public int CpID;
    public RawImage YourRawImage = null!;
    private string? link;

    private Links? Entry => cpManager.instance is { IsDestroyed: false } manager ? manager.Entry(CpID) : null;

    /// <summary>The slot's picture is up and pressable.</summary>
    public bool Showing => YourRawImage.Enabled && YourRawImage.Picture != null;

    protected override void Start()
    {
        if (World.Services.Preferences.GetInt(RemoveAdsKey) == 1)
        {
            GameObject.SetActive(false);
            return;
        }
        YourRawImage.Enabled = false;
        var manager = cpManager.instance;
        var entry = Entry;
        if (manager == null || entry == null) return;

        if (entry.CpTexture != null) Show(entry.CpTexture);
        else StartCoroutine(PromoDownload.Picture(World, manager, "picture", entry.ImageUrl, bytes =>
        {
            entry.CpTexture = bytes;
            Show(bytes);
        }));

        if (entry.Link != null) link = entry.Link;
        else StartCoroutine(PromoDownload.Link(World, manager, "link", entry.TextUrl, address =>
        {
            entry.Link = address;
            link = address;
        }));
    }

    private void Show(byte[] picture)
    {
        YourRawImage.Picture = picture;
        YourRawImage.Enabled = true;
        var button = YourRawImage.GetComponent<Button>();
        if (button != null) button.Interactable = true;
        if (YourRawImage.Transform.ChildCount > 0) YourRawImage.Transform.GetChild(0).GameObject.SetActive(true);
    }

    public void OpenLink()
    {
        // The entry is the latest word (another slot or the manager may have filled it since).
        var address = Entry?.Link ?? link;
        World.Log.Info("link is " + LogText.Clean(address));
        if (address != null) SafeLinks.Open(World, address);
    }
}
