using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Textures for pictures that arrive at run time (<see cref="RawImage"/>), decoded at the size
/// they are shown at: each version of the bytes is decoded and uploaded once, and again only
/// when it is shown much larger than that (a bigger window), never for a small wobble. Bytes that
/// are no picture draw nothing and are logged once.
/// </summary>
public sealed class PictureTextures<T>(ITextureUploader<T> uploader, ILog log) : IDisposable
{
    private readonly Dictionary<RawImage, PictureEntry<T>> entries = new();
    private readonly List<RawImage> gone = new();

    /// <summary>How much larger than its texture a picture may be shown before it is decoded again.</summary>
    public const float GrowthBeforeDecode = 1.25f;

    public int Decodes { get; private set; }

    /// <summary>Makes sure the picture has a texture good for <paramref name="shownWidth"/> x <paramref name="shownHeight"/> window pixels.</summary>
    public void Ensure(RawImage image, int shownWidth, int shownHeight)
    {
        shownWidth = Math.Max(1, shownWidth);
        shownHeight = Math.Max(1, shownHeight);
        if (entries.TryGetValue(image, out var e) && e.Version == image.PictureVersion && !e.NeedsMore(shownWidth, shownHeight, GrowthBeforeDecode)) return;
        if (e == null)
        {
            e = new PictureEntry<T>();
            entries.Add(image, e);
        }
        Release(e);
        e.Version = image.PictureVersion;
        if (image.Picture == null) return;

        Decodes++;
        using var bitmap = PictureDecoder.Decode(image.Picture, shownWidth, shownHeight);
        if (bitmap == null)
        {
            log.Error($"picture of \"{image.Name}\" ({image.Picture.Length} bytes) is not an image that can be shown; it is left out");
            return;
        }
        e.Texture = new SpriteTexture<T>(uploader.Upload(bitmap), bitmap.Width, bitmap.Height);
        e.HasTexture = true;
        e.DecodedFor = (shownWidth, shownHeight);
    }

    public bool TryGet(RawImage image, out SpriteTexture<T> texture)
    {
        if (entries.TryGetValue(image, out var e) && e.HasTexture && e.Version == image.PictureVersion)
        {
            texture = e.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    /// <summary>Frees the pictures of images that no longer exist.</summary>
    public void Prune()
    {
        gone.Clear();
        foreach (var (image, e) in entries)
            if (image.IsDestroyed)
            {
                Release(e);
                gone.Add(image);
            }
        foreach (var image in gone) entries.Remove(image);
    }

    private void Release(PictureEntry<T> e)
    {
        if (!e.HasTexture) return;
        uploader.Release(e.Texture.Texture);
        e.HasTexture = false;
        e.Texture = default;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Release(e);
        entries.Clear();
    }
}
