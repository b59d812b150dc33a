namespace SnowyKitchen.Game.Shell;

/// <summary>
/// One promotion slot: shows its entry's picture as a button once the picture is known (having
/// the manager ask for it at once when it has not been asked yet), and opens the entry's link
/// when pressed, through the safe opener and its parental gate. Hidden for good when
/// "removeads" is set.
/// </summary>
public sealed class LoadCp : Component
{
    public const string RemoveAdsKey = "removeads";

    public int CpID;
    public RawImage YourRawImage = null!;
    private bool waiting;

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
        else waiting = true;
        manager.AskFor(entry);
    }

    // The picture comes in by the manager's request, whoever made it; until it does, the slot looks for it.
    protected override void Update()
    {
        if (!waiting || Entry?.CpTexture is not { } picture) return;
        waiting = false;
        Show(picture);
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
        var address = Entry?.Link;
        World.Log.Info("link is " + LogText.Clean(address));
        if (address != null) SafeLinks.Open(World, address);
    }
}
