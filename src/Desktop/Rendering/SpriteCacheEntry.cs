namespace SnowyKitchen.Desktop;

/// <summary>What the cache holds for one sprite name: the parsed sprite (or why it failed) and one texture per scale bucket.</summary>
internal sealed class SpriteCacheEntry<T>
{
    public SvgSprite? Sprite;
    public string? Failure;
    public readonly SpriteTexture<T>[] Textures = new SpriteTexture<T>[SpriteCache<T>.Buckets.Length];
    public readonly bool[] Present = new bool[SpriteCache<T>.Buckets.Length];
}
