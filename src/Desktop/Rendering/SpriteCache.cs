using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Sprite textures by (sprite, scale bucket) at the window's current pixels per world unit. A
/// sprite drawn up to 1x its natural size uses bucket 1, up to 2x bucket 2, beyond that bucket
/// 4, so enlarged sprites stay crisp; smaller draws use the mipmaps of the texture they have.
/// <see cref="Ensure"/> may rasterise and is called only outside the drawing of a frame;
/// <see cref="TryGet"/> never does. A new window scale drops every texture.
/// </summary>
public sealed class SpriteCache<T> : IDisposable
{
    public static readonly float[] Buckets = [1f, 2f, 4f];

    // Smaller drifts than this (float noise, a one-pixel resize) are not worth a new rasterisation.
    private const float ScaleTolerance = 0.005f;

    private readonly SvgSpriteLibrary library;
    private readonly ITextureUploader<T> uploader;
    private readonly ILog log;
    private readonly Dictionary<string, SpriteCacheEntry<T>> entries = new(StringComparer.Ordinal);

    public SpriteCache(SvgSpriteLibrary library, ITextureUploader<T> uploader, ILog log, float pixelsPerUnit)
    {
        this.library = library;
        this.uploader = uploader;
        this.log = log;
        PixelsPerUnit = pixelsPerUnit;
    }

    public float PixelsPerUnit { get; private set; }

    /// <summary>How many times a sprite was rasterised (and uploaded) since the cache was made.</summary>
    public int Rasterisations { get; private set; }

    public int TextureCount
    {
        get
        {
            var n = 0;
            foreach (var e in entries.Values)
                foreach (var p in e.Present)
                    if (p) n++;
            return n;
        }
    }

    /// <summary>True when textures made for the current scale are right for <paramref name="pixelsPerUnit"/> too.</summary>
    public bool IsCurrent(float pixelsPerUnit) => MathF.Abs(pixelsPerUnit - PixelsPerUnit) <= PixelsPerUnit * ScaleTolerance;

    /// <summary>Moves to a new window scale; true (and every texture released) if it really changed.</summary>
    public bool SetPixelsPerUnit(float pixelsPerUnit)
    {
        if (IsCurrent(pixelsPerUnit)) return false;
        PixelsPerUnit = pixelsPerUnit;
        ReleaseAll();
        return true;
    }

    public static int BucketFor(float drawnScale)
    {
        var s = MathF.Abs(drawnScale);
        for (var i = 0; i < Buckets.Length; i++)
            if (s <= Buckets[i] * 1.001f) return i;
        return Buckets.Length - 1;
    }

    public void Prewarm(IEnumerable<string> names)
    {
        foreach (var n in names) Ensure(n, 1f);
    }

    /// <summary>Makes sure a texture good for <paramref name="drawnScale"/> exists; false if the sprite cannot be had.</summary>
    public bool Ensure(string name, float drawnScale)
    {
        var e = Entry(name);
        if (e.Sprite == null) return false;
        var wanted = BucketFor(drawnScale);
        for (var i = wanted; i < Buckets.Length; i++)
            if (e.Present[i]) return true;
        using var bitmap = e.Sprite.Rasterise(PixelsPerUnit * Buckets[wanted]);
        e.Textures[wanted] = new SpriteTexture<T>(uploader.Upload(bitmap), bitmap.Width, bitmap.Height);
        e.Present[wanted] = true;
        Rasterisations++;
        return true;
    }

    /// <summary>The best texture there is for the scale: the smallest bucket that is big enough, else the biggest one.</summary>
    public bool TryGet(string name, float drawnScale, out SpriteTexture<T> texture)
    {
        texture = default;
        if (!entries.TryGetValue(name, out var e) || e.Sprite == null) return false;
        var wanted = BucketFor(drawnScale);
        for (var i = wanted; i < Buckets.Length; i++)
            if (e.Present[i])
            {
                texture = e.Textures[i];
                return true;
            }
        for (var i = wanted - 1; i >= 0; i--)
            if (e.Present[i])
            {
                texture = e.Textures[i];
                return true;
            }
        return false;
    }

    /// <summary>The sprite's size in world units; parses the file on first use but rasterises nothing.</summary>
    public bool TryGetSize(string name, out Vector2 size)
    {
        var e = Entry(name);
        size = e.Sprite?.Size ?? default;
        return e.Sprite != null;
    }

    private SpriteCacheEntry<T> Entry(string name)
    {
        if (entries.TryGetValue(name, out var e)) return e;
        e = new SpriteCacheEntry<T>();
        try
        {
            e.Sprite = library.Get(name);
        }
        catch (SpriteLoadException ex)
        {
            // Said once; the sprite is then simply not drawn.
            e.Failure = ex.Message;
            log.Error($"sprite \"{name}\" cannot be drawn: {ex.Message}");
        }
        entries.Add(name, e);
        return e;
    }

    private void ReleaseAll()
    {
        foreach (var e in entries.Values)
            for (var i = 0; i < Buckets.Length; i++)
            {
                if (!e.Present[i]) continue;
                uploader.Release(e.Textures[i].Texture);
                e.Present[i] = false;
                e.Textures[i] = default;
            }
    }

    public void Dispose() => ReleaseAll();
}
