namespace SnowyKitchen.Desktop;

/// <summary>The texture made from one version of a raw image's picture (none if it would not decode).</summary>
internal sealed class PictureEntry<T>
{
    public int Version;
    public bool HasTexture;
    public SpriteTexture<T> Texture;
}
