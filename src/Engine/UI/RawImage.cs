namespace SnowyKitchen.Engine;

/// <summary>An image showing a picture that arrived at run time (a downloaded texture), by its bytes.</summary>
public sealed class RawImage : UiGraphic
{
    private byte[]? picture;

    public byte[]? Picture
    {
        get => picture;
        set { picture = value; PictureVersion++; }
    }

    /// <summary>Raised on every change so the renderer uploads a new texture once.</summary>
    public int PictureVersion { get; private set; }
}
