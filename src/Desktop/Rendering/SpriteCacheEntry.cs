namespace SnowyKitchen.Desktop;

/// <summary>
/// What the cache holds for one sprite name: the file's cheap facts (or why it failed), one
/// texture per scale bucket (and its stand-in) with the scale generation it was made at, and
/// the rasterisation under way for each.
/// </summary>
internal sealed class SpriteCacheEntry<T>
{
    public SvgInfo? Info;
    public string? Failure;
    public bool SlowSaid;
    public readonly SpriteTexture<T>[] Textures = new SpriteTexture<T>[SpriteCache<T>.Slots];
    public readonly bool[] Present = new bool[SpriteCache<T>.Slots];
    public readonly int[] Generation = new int[SpriteCache<T>.Slots];
    public readonly RasterJob?[] Pending = new RasterJob?[SpriteCache<T>.Slots];
}
