namespace SnowyKitchen.Desktop;

/// <summary>The texture made from one version of a raw image's picture (none if it would not decode).</summary>
internal sealed class PictureEntry<T>
{
    public int Version;
    public bool HasTexture;
    public SpriteTexture<T> Texture;
    /// <summary>The shown size the texture was decoded for; a side may be smaller when the picture itself is.</summary>
    public (int Width, int Height) DecodedFor;

    /// <summary>
    /// True when a texture decoded for a size <paramref name="growth"/> times smaller than now
    /// shown could be bettered; a side the picture itself limited cannot be. A picture that would
    /// not decode is not tried again.
    /// </summary>
    public bool NeedsMore(int shownWidth, int shownHeight, float growth) =>
        HasTexture
        && ((shownWidth > DecodedFor.Width * growth && Texture.Width >= DecodedFor.Width)
            || (shownHeight > DecodedFor.Height * growth && Texture.Height >= DecodedFor.Height));
}
